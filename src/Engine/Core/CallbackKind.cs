namespace SunnysideDays.Engine.Core;

/// <summary>The per-frame callbacks a component type can opt into by overriding them.</summary>
[Flags]
internal enum CallbackKind
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Gui = 8,
}
