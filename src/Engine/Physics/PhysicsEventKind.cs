namespace SunnysideDays.Engine.Physics;

/// <summary>The phase of a trigger overlap or a contact, as reported to components.</summary>
internal enum PhysicsEventKind : byte
{
    Enter,
    Stay,
    Exit,
}
