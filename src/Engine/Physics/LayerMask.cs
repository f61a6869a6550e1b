namespace SunnysideDays.Engine.Physics;

/// <summary>Layer masks for queries: one bit per scene-object layer (0 to 31).</summary>
public static class LayerMask
{
    public const int Everything = ~0;

    public const int Nothing = 0;

    public static int Of(int layer) => (uint)layer < 32 ? 1 << layer : 0;

    /// <summary>Every layer but one (the tools' rays skip the layer that holds the tools themselves).</summary>
    public static int AllBut(int layer) => ~Of(layer);

    public static bool Contains(int mask, int layer) => (mask & Of(layer)) != 0;
}
