/*
 * Draws a post, a box with a rounded top, a door and a flag at fixed sizes, and adds a solid only
 * when the style asks for one.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A mailbox on a wooden post by the pavement, its door to the street (-Z) and its red flag up: there is post today.</summary>
internal sealed class MailboxKit : Kit<MailboxKit.Style>
{
    public override string Name => "mailbox";

    public sealed class Style : KitStyle
    {
        public Color Post = Color.White;
        public Color Box = Color.White;
        public Color Flag = Color.White;
        public bool Solid;
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        at.Box(new Vector3(0, 0.5f, 0), new Vector3(0.09f, 1.0f, 0.09f), style.Post);
        // The lid, door and flag are offset from this centre, so moving it moves them together;
        // the post and the solid stay put.
        var box = new Vector3(0, 1.1f, -0.06f);
        at.Box(box, new Vector3(0.3f, 0.22f, 0.52f), style.Box);
        // Turned 90 degrees about X, its 0.52 height runs along Z to match the box; centred on the
        // box's top, only its upper half shows.
        at.Add(Primitives.Cylinder, box + new Vector3(0, 0.11f, 0), new Vector3(0.3f, 0.52f, 0.3f), style.Box, new Vector3(90, 0, 0));
        at.Box(box + new Vector3(0, 0.04f, -0.265f), new Vector3(0.2f, 0.2f, 0.02f), Color.Lerp(style.Box, Color.Black, 0.2f));
        at.Box(box + new Vector3(-0.17f, 0.16f, 0.12f), new Vector3(0.02f, 0.42f, 0.03f), style.Flag);
        at.Box(box + new Vector3(-0.17f, 0.31f, 0.03f), new Vector3(0.02f, 0.12f, 0.16f), style.Flag);
        if (style.Solid) context.Solid("", new Vector3(-0.15f, 0, -0.32f), new Vector3(0.15f, 1.25f, 0.2f));
    }
}
