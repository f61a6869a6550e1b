using SunnysideDays.Engine.Packages.House;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A door key lying flat where it was left (in a bowl, on a shelf): a ring, a shaft and its bit.
/// Whoever comes close enough to touch it takes it, and every door locked by its name opens to
/// them from then on. It must be a piece: it is gone once taken.
/// </summary>
internal sealed class DoorKeyKit : Kit<DoorKeyKit.Style, DoorKeyKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Metal = Color.Hex("#e0b84f");
        public Color Tag = Color.Hex("#e5636f");

        /// <summary>The jingle as it is taken (a sound asset's name); none when empty.</summary>
        public string Sound = "";
    }

    public sealed class Params
    {
        /// <summary>The name of the lock it opens (a swinging door's "lockedBy").</summary>
        public string Opens = "";

        /// <summary>How near counts as touching it: the area round it, across, up and deep, from the floor under it.</summary>
        public Vector3 Reach = new(0.9f, 1.4f, 0.9f);

        /// <summary>How high the key lies above the floor, so the area reaches down to it.</summary>
        [Within(0f, 3f)] public float Above = 0.8f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (p.Opens.Length == 0) { context.Problem("a key must name the lock it opens"); return; }
        if (!context.IsPiece) { context.Problem("a key must be a piece (\"piece\": true, with a name): it is gone once taken"); return; }
        var at = context.At;
        at.Add(KitShapes.Cylinder(10), new Vector3(0, 0.004f, -0.035f), new Vector3(0.03f, 0.008f, 0.03f), style.Metal);
        at.Span(new Vector3(-0.004f, 0, -0.02f), new Vector3(0.004f, 0.007f, 0.04f), style.Metal);
        at.Span(new Vector3(0.004f, 0, 0.022f), new Vector3(0.014f, 0.007f, 0.03f), style.Metal);
        at.Span(new Vector3(0.004f, 0, 0.034f), new Vector3(0.012f, 0.007f, 0.04f), style.Metal);
        at.Span(new Vector3(-0.015f, 0, -0.075f), new Vector3(0.015f, 0.006f, -0.05f), style.Tag);
        var reach = p.Reach;
        float above = p.Above;
        string opens = p.Opens;
        context.Alive(piece =>
        {
            piece.AddComponent(new BoxCollider { IsTrigger = true, Size = reach, Center = new Vector3(0, reach.Y / 2 - above, 0) });
            piece.AddComponent(new DoorKey { KeyName = opens, Sound = LiveParts.Sound(piece, style.Sound) });
        });
    }
}
