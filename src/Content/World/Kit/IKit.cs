namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// A builder of one kind of thing (a chair, a cabinet run, a window frame) from a placement, a
/// style and the parameters of one copy. Kits are found by <see cref="Name"/>, the name layouts use.
/// </summary>
internal interface IKit
{
    string Name { get; }
    Type StyleType { get; }
    Type ParamsType { get; }
    void Build(KitContext context, KitStyle style, object parameters);
}
