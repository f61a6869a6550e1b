using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The toaster the morning is about: a coral two-slice toaster with a chrome band, two dark slots
/// on top, the lever and the browning dial on its right end. Built around its own foot with its
/// front towards +Z, as one small mesh, so it can stand as an object of its own and be picked out.
/// </summary>
internal static class ToasterBuilder
{
    public const float Length = 0.28f;
    public const float Depth = 0.17f;
    public const float Height = 0.2f;

    /// <summary>Where the two slots open on top, across the toaster's depth.</summary>
    public static readonly float[] SlotOffsets = [-0.032f, 0.032f];

    public static Mesh Build()
    {
        var b = new MeshBuilder("Toaster");
        var p = new Placement(b, Vector3.Zero);
        var body = InteriorPalette.Toaster;
        var chrome = InteriorPalette.Steel;
        float hl = Length / 2, hd = Depth / 2;

        foreach (float x in (ReadOnlySpan<float>)[-hl + 0.03f, hl - 0.03f])
        foreach (float z in (ReadOnlySpan<float>)[-hd + 0.03f, hd - 0.03f])
            p.Span(new Vector3(x - 0.012f, 0, z - 0.012f), new Vector3(x + 0.012f, 0.014f, z + 0.012f), InteriorPalette.Black);
        p.Span(new Vector3(-hl, 0.014f, -hd), new Vector3(hl, 0.04f, hd), chrome);
        p.Span(new Vector3(-hl + 0.004f, 0.04f, -hd + 0.004f), new Vector3(hl - 0.004f, 0.15f, hd - 0.004f), body);
        // The top rounds off towards the slots.
        p.Add(LowPolyShapes.Tapered(0.93f, 0.72f), new Vector3(0, 0.175f, 0), new Vector3(Length - 0.008f, 0.05f, Depth - 0.008f),
            InteriorPalette.ToasterShade);
        foreach (float z in SlotOffsets)
        {
            p.Span(new Vector3(-0.085f, Height - 0.004f, z - 0.019f), new Vector3(0.085f, Height + 0.002f, z + 0.019f), chrome);
            p.Span(new Vector3(-0.077f, Height - 0.003f, z - 0.012f), new Vector3(0.077f, Height + 0.004f, z + 0.012f), InteriorPalette.Slot);
        }

        // Lever in its groove and the browning dial on the right end; a cancel button beside them.
        p.Span(new Vector3(hl - 0.006f, 0.06f, -0.012f), new Vector3(hl + 0.003f, 0.17f, 0.012f), InteriorPalette.Slot);
        p.Span(new Vector3(hl, 0.135f, -0.02f), new Vector3(hl + 0.035f, 0.155f, 0.02f), InteriorPalette.Black);
        p.Add(InteriorShapes.Cylinder(10), new Vector3(hl + 0.008f, 0.085f, 0.05f), new Vector3(0.036f, 0.016f, 0.036f), chrome,
            new Vector3(0, 0, 90));
        p.Span(new Vector3(hl + 0.015f, 0.08f, 0.046f), new Vector3(hl + 0.019f, 0.1f, 0.054f), InteriorPalette.Black);
        p.Span(new Vector3(hl - 0.002f, 0.08f, -0.065f), new Vector3(hl + 0.01f, 0.1f, -0.045f), Color.Hex("#7cc96b"));

        // A chrome badge on the front, the crumb tray below it and the cord to the socket.
        p.Span(new Vector3(-0.05f, 0.09f, hd - 0.004f), new Vector3(0.05f, 0.1f, hd + 0.002f), chrome);
        p.Span(new Vector3(-0.1f, 0.02f, hd), new Vector3(0.1f, 0.032f, hd + 0.01f), InteriorPalette.SteelDark);
        p.Span(new Vector3(-0.09f, 0.004f, -hd - 0.12f), new Vector3(-0.08f, 0.014f, -hd), InteriorPalette.Black);
        return b.Build();
    }
}
