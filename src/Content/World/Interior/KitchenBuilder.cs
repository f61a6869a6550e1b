using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The kitchen: sage units in an L along the back and the right-hand wall under an oak worktop,
/// the sink under the window, the cooker and its hood, a cream fridge covered in drawings, wall
/// cupboards, a tiled splashback, and the family's table with four chairs by the front window.
/// The toaster is not here: it is its own object, so it can be picked out later.
/// </summary>
internal static partial class KitchenBuilder
{
    private static readonly WallSkin BackWall = new(true, BackZ, -1, OuterWall, KitchenMinX, RightX);
    private static readonly WallSkin SideWall = new(false, RightX, -1, OuterWall, FrontZ, BackZ);
    private static readonly WallSkin HallSide = new(false, KitchenMinX, 1, InnerWall / 2, FrontZ, BackZ);

    /// <summary>Where the units start along the back wall, beside the fridge, and where the side run ends.</summary>
    public const float BackRunStart = 2.1f;
    public const float SideRunStart = 0.6f;
    public const float FridgeMinX = KitchenMinX + 0.03f;
    public const float FridgeMaxX = BackRunStart - 0.02f;

    /// <summary>The hole in the worktop the sink drops into.</summary>
    private const float SinkMinX = 3.62f, SinkMaxX = 4.38f, SinkFrontZ = 4.0f, SinkBackZ = 4.4f;

    private const float Carcass = WorktopDepth - 0.04f;
    private const float Plinth = 0.1f;
    private const float WorktopThickness = 0.04f;

    /// <summary>Where the toaster stands on the worktop, left of the kettle and the sink.</summary>
    public static readonly Vector3 ToasterFoot = new(2.74f, WorktopHeight, BackZ - 0.3f);


    public static void Build(MeshBuilder b, SolidSet solids)
    {
        AddBackRun(b);
        AddSideRun(b);
        AddWorktops(b);
        AddSink(b);
        AddSplashback(b);
        AddWallCabinets(b);
        AddFridge(b);
        AddCooker(b);
        AddCountertopThings(b);
        foreach (var (foot, yaw) in Chairs) AddChair(new Placement(b, foot, yaw));
        AddWallThings(b);
        AddIsland(b, solids);
        AddCalendar(b);

        solids.Add("Back Worktops", new Vector3(BackRunStart - 0.02f, 0, BackZ - WorktopDepth), new Vector3(RightX, WorktopHeight, BackZ));
        solids.Add("Side Worktops", new Vector3(RightX - WorktopDepth, 0, SideRunStart), new Vector3(RightX, WorktopHeight, BackZ));
        solids.Add("Fridge", new Vector3(FridgeMinX, 0, BackZ - 0.76f), new Vector3(FridgeMaxX, 1.86f, BackZ));
        solids.Add("Table", TableCentre - new Vector3(TableLength / 2, 0, TableWidth / 2),
            TableCentre + new Vector3(TableLength / 2, TableHeight, TableWidth / 2));
    }

    private static void AddBackRun(MeshBuilder b)
    {
        var wall = BackWall;
        float end = RightX - WorktopDepth + 0.02f;
        // Carcass, with a lower top under the sink so the bowl has room, and the recessed plinth.
        wall.Span(b, BackRunStart, SinkMinX - 0.1f, Plinth, WorktopHeight - WorktopThickness, -0.001f, Carcass, InteriorPalette.Cabinet);
        wall.Span(b, SinkMinX - 0.1f, SinkMaxX + 0.1f, Plinth, 0.68f, -0.001f, Carcass, InteriorPalette.Cabinet);
        wall.Span(b, SinkMaxX + 0.1f, RightX, Plinth, WorktopHeight - WorktopThickness, -0.001f, Carcass, InteriorPalette.Cabinet);
        wall.Span(b, BackRunStart, RightX, 0, Plinth, -0.001f, Carcass - 0.05f, Color.Lerp(InteriorPalette.Cabinet, Color.Black, 0.35f));
        // The end of the run beside the fridge.
        wall.Span(b, BackRunStart, BackRunStart + 0.02f, 0, WorktopHeight - WorktopThickness, -0.001f, Carcass + 0.022f, InteriorPalette.CabinetPanel);

        float[] edges = [BackRunStart + 0.02f, 2.6f, 3.1f, SinkMinX - 0.1f, 4.0f, SinkMaxX + 0.1f, 5.0f, end];
        for (int i = 0; i < edges.Length - 1; i++)
        {
            float from = edges[i], to = edges[i + 1];
            Front(b, wall, from, to, 0.72f, 0.86f, Carcass, drawer: true);
            Front(b, wall, from, to, Plinth, 0.72f, Carcass, drawer: false, knobLeft: i % 2 == 1);
        }
    }

    private static void AddSideRun(MeshBuilder b)
    {
        var wall = SideWall;
        float end = BackZ - WorktopDepth + 0.02f;
        wall.Span(b, SideRunStart, end + 0.1f, Plinth, WorktopHeight - WorktopThickness, -0.001f, Carcass, InteriorPalette.Cabinet);
        wall.Span(b, SideRunStart + 0.02f, end, 0, Plinth, -0.001f, Carcass - 0.05f, Color.Lerp(InteriorPalette.Cabinet, Color.Black, 0.35f));
        // The run ends in a panel facing the table.
        wall.Span(b, SideRunStart - 0.02f, SideRunStart + 0.02f, 0, WorktopHeight - WorktopThickness, -0.001f, Carcass + 0.022f,
            InteriorPalette.CabinetPanel);

        float[] edges = [SideRunStart + 0.02f, 1.3f, CookerFrom, CookerTo, 3.0f, end];
        for (int i = 0; i < edges.Length - 1; i++)
        {
            if (edges[i] == CookerFrom) continue;
            Front(b, wall, edges[i], edges[i + 1], 0.72f, 0.86f, Carcass, drawer: true);
            Front(b, wall, edges[i], edges[i + 1], Plinth, 0.72f, Carcass, drawer: false, knobLeft: i % 2 == 0);
        }
    }

    private static void AddWorktops(MeshBuilder b)
    {
        var top = InteriorPalette.Worktop;
        float y0 = WorktopHeight - WorktopThickness, y1 = WorktopHeight;
        var back = BackWall;
        back.Span(b, BackRunStart - 0.02f, SinkMinX, y0, y1, -0.001f, WorktopDepth, top);
        back.Span(b, SinkMaxX, RightX, y0, y1, -0.001f, WorktopDepth, top);
        back.Span(b, SinkMinX, SinkMaxX, y0, y1, -0.001f, BackZ - SinkBackZ, top);
        back.Span(b, SinkMinX, SinkMaxX, y0, y1, BackZ - SinkFrontZ, WorktopDepth, top);
        SideWall.Span(b, SideRunStart - 0.02f, BackZ - WorktopDepth, y0, y1, -0.001f, WorktopDepth, top);
        // A darker edge strip along the front, so the worktop reads as a thick slab of oak.
        var edge = Color.Lerp(top, Color.Black, 0.12f);
        back.Span(b, BackRunStart - 0.02f, RightX - WorktopDepth, y0 - 0.004f, y0 + 0.012f, WorktopDepth - 0.004f, WorktopDepth + 0.003f, edge);
        SideWall.Span(b, SideRunStart - 0.02f, BackZ - WorktopDepth, y0 - 0.004f, y0 + 0.012f, WorktopDepth - 0.004f, WorktopDepth + 0.003f, edge);
    }

    private static void AddSink(MeshBuilder b)
    {
        var steel = InteriorPalette.Steel;
        float top = WorktopHeight + 0.004f, bottom = 0.7f;
        float cx = (SinkMinX + SinkMaxX) / 2, cz = (SinkFrontZ + SinkBackZ) / 2, w = SinkMaxX - SinkMinX, d = SinkBackZ - SinkFrontZ;
        b.Box(new Vector3(cx, bottom, cz), new Vector3(w, 0.02f, d), InteriorPalette.SteelDark);
        b.Box(new Vector3(cx, (bottom + top) / 2, SinkFrontZ + 0.01f), new Vector3(w, top - bottom, 0.02f), steel);
        b.Box(new Vector3(cx, (bottom + top) / 2, SinkBackZ - 0.01f), new Vector3(w, top - bottom, 0.02f), steel);
        b.Box(new Vector3(SinkMinX + 0.01f, (bottom + top) / 2, cz), new Vector3(0.02f, top - bottom, d), steel);
        b.Box(new Vector3(SinkMaxX - 0.01f, (bottom + top) / 2, cz), new Vector3(0.02f, top - bottom, d), steel);
        b.Add(InteriorShapes.Disc(8), MeshBuilder.Trs(new Vector3(cx, bottom + 0.012f, cz), Vector3.Zero, new Vector3(0.06f, 1, 0.06f)),
            InteriorPalette.Black);

        // The tap: a swan neck rising from the back, with a handle each side.
        var tap = new Placement(b, new Vector3(cx, WorktopHeight, BackZ - 0.085f));
        tap.Post(Vector3.Zero, 0.03f, 0.04f, steel, 8);
        tap.Post(new Vector3(0, 0.04f, 0), 0.016f, 0.26f, steel, 8);
        tap.Box(new Vector3(0, 0.3f, -0.09f), new Vector3(0.03f, 0.03f, 0.2f), steel);
        tap.Post(new Vector3(0, 0.25f, -0.18f), 0.014f, 0.05f, steel, 8);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            tap.Post(new Vector3(side * 0.1f, 0, 0), 0.02f, 0.06f, steel, 8);
            tap.Box(new Vector3(side * 0.1f, 0.07f, 0), new Vector3(0.07f, 0.018f, 0.018f), steel);
        }

        // Drainer grooves beside the bowl, washing-up liquid and a sponge.
        for (int i = 0; i < 6; i++)
            b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3(SinkMaxX + 0.06f + i * 0.06f, WorktopHeight + 0.003f, cz), Vector3.Zero,
                new Vector3(0.03f, 1, d - 0.04f)), InteriorPalette.SteelDark);
        var bottle = new Placement(b, new Vector3(SinkMinX - 0.1f, WorktopHeight, BackZ - 0.12f));
        bottle.Post(Vector3.Zero, 0.03f, 0.17f, Color.Hex("#7cc96b"), 8);
        bottle.Post(new Vector3(0, 0.17f, 0), 0.012f, 0.04f, Color.Hex("#f7f7f4"), 6);
        bottle.Span(new Vector3(-0.12f, 0, 0.02f), new Vector3(-0.04f, 0.035f, 0.07f), Color.Hex("#f6d44d"));
        bottle.Span(new Vector3(-0.12f, 0.035f, 0.02f), new Vector3(-0.04f, 0.045f, 0.07f), Color.Hex("#6fae6a"));
    }

    private static void AddSplashback(MeshBuilder b)
    {
        float y0 = WorktopHeight, y1 = WallCabinetBottom;
        var window = RoomShell.SinkWindow;
        Tiles(b, BackWall, BackRunStart - 0.02f, window.From - 0.1f, y0, y1);
        Tiles(b, BackWall, window.From - 0.1f, window.To + 0.1f, y0, window.Bottom - 0.09f);
        Tiles(b, BackWall, window.To + 0.1f, RightX, y0, y1);
        Tiles(b, SideWall, SideRunStart - 0.02f, CookerFrom - 0.02f, y0, y1);
        Tiles(b, SideWall, CookerTo + 0.02f, BackZ - 0.005f, y0, y1);
        // Brushed steel behind the hob.
        SideWall.Span(b, CookerFrom - 0.02f, CookerTo + 0.02f, y0, 1.62f, -0.002f, 0.008f, InteriorPalette.Steel);
    }

    /// <summary>Square-set white tiles with grey joints and a band of teal ones.</summary>
    private static void Tiles(MeshBuilder b, WallSkin wall, float from, float to, float bottom, float top)
    {
        const float tileWidth = 0.15f, tileHeight = 0.075f;
        wall.Panel(b, from, to, bottom, top, 0.003f, InteriorPalette.Tile);
        var joint = Color.Hex("#dcd8cf");
        float band = bottom + tileHeight * 4;
        if (band + tileHeight < top) wall.Panel(b, from, to, band, band + tileHeight, 0.005f, InteriorPalette.TileAccent);
        int rows = (int)((top - bottom) / tileHeight);
        for (int r = 1; r <= rows; r++)
        {
            float y = bottom + r * tileHeight;
            if (y > top - 0.01f) break;
            wall.Panel(b, from, to, y - 0.002f, y + 0.002f, 0.007f, joint);
        }
        // Joints run straight up the whole splashback, so each column costs one strip.
        for (float a = from + tileWidth; a < to - 0.02f; a += tileWidth)
            wall.Panel(b, a - 0.002f, a + 0.002f, bottom, top, 0.007f, joint);
    }

    private static void AddWallCabinets(MeshBuilder b)
    {
        var window = RoomShell.SinkWindow;
        WallCabinets(b, BackWall, BackRunStart - 0.02f, window.From - 0.1f, 2);
        WallCabinets(b, BackWall, window.To + 0.1f, RightX, 2);
        WallCabinets(b, SideWall, SideRunStart - 0.02f, CookerFrom - 0.08f, 2);
        WallCabinets(b, SideWall, CookerTo + 0.08f, BackZ - WallCabinetDepth, 2);
        // A shallow cupboard above the fridge.
        BackWall.Span(b, FridgeMinX, FridgeMaxX, 1.98f, WallCabinetTop, -0.001f, WallCabinetDepth, InteriorPalette.Cabinet);
        Front(b, BackWall, FridgeMinX, FridgeMaxX, 1.98f, WallCabinetTop, WallCabinetDepth, drawer: true);
    }

    private static void WallCabinets(MeshBuilder b, WallSkin wall, float from, float to, int perCabinet)
    {
        wall.Flush(b, from, to, WallCabinetBottom, WallCabinetTop, -0.001f, WallCabinetDepth, InteriorPalette.Cabinet);
        // A pelmet under the cupboards and a cornice on top, a shade lighter.
        wall.Flush(b, from, to, WallCabinetBottom - 0.012f, WallCabinetBottom + 0.01f, -0.001f, WallCabinetDepth + 0.02f, InteriorPalette.CabinetPanel);
        wall.Flush(b, from, to, WallCabinetTop - 0.01f, WallCabinetTop + 0.03f, -0.001f, WallCabinetDepth + 0.025f, InteriorPalette.CabinetPanel);
        int doors = Math.Max(1, (int)MathF.Round((to - from) / 0.5f));
        float width = (to - from) / doors;
        for (int i = 0; i < doors; i++)
            Front(b, wall, from + i * width, from + (i + 1) * width, WallCabinetBottom + 0.01f, WallCabinetTop - 0.01f,
                WallCabinetDepth, drawer: false, knobLeft: i % perCabinet == 1, knobLow: true);
    }

    /// <summary>
    /// A shaker door or drawer on a unit whose front is <paramref name="face"/> out from the wall:
    /// drawers get a brass bar in the middle, doors a knob at the corner away from their hinge.
    /// </summary>
    private static void Front(MeshBuilder b, WallSkin wall, float from, float to, float bottom, float top, float face, bool drawer,
        bool knobLeft = false, bool knobLow = false)
    {
        const float gap = 0.004f;
        wall.Flush(b, from + gap, to - gap, bottom + gap, top - gap, face - 0.004f, face + 0.018f, InteriorPalette.CabinetPanel);
        float inset = MathF.Min(0.055f, (top - bottom) * 0.25f);
        wall.Panel(b, from + inset, to - inset, bottom + inset, top - inset, face + 0.021f, InteriorPalette.Cabinet);
        if (drawer)
        {
            float mid = (from + to) / 2, y = (bottom + top) / 2;
            wall.Span(b, mid - 0.07f, mid + 0.07f, y - 0.008f, y + 0.008f, face + 0.022f, face + 0.045f, Palette.Brass);
            return;
        }
        float along = knobLeft ? from + 0.05f : to - 0.05f;
        b.Add(LowPolyShapes.Gem, MeshBuilder.Trs(wall.Point(along, knobLow ? bottom + 0.07f : top - 0.07f, face + 0.04f),
            new Vector3(0, 45, 0), new Vector3(0.04f, 0.04f, 0.04f)), Palette.Brass);
    }
}
