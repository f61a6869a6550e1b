namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A room itself: its four walls (the room's own side of each, as thick as its share) with holes
/// for the doorways and windows, skirting and a cornice, an optional painted band with a rail, the
/// floor (plain, boards or tiles), the ceiling (with a hole for a stairwell), and the solids of the
/// walls and the floor. The entry stands at the middle of the floor; the room's front wall is
/// towards -Z. Openings, skirting and cornice runs are given along each wall in the room's frame:
/// X for the front and back walls, Z for the left and right ones.
/// </summary>
internal sealed class RoomShellKit : Kit<RoomShellKit.Style, RoomShellKit.Params>
{
    public enum FloorKind { Plain, Boards, Tiles }

    public sealed class Style : KitStyle
    {
        public Color Paint = Color.Hex("#f4ecdc");
        public Color Skirting = Color.White;
        public float SkirtingHeight = 0.11f;
        public float SkirtingProud = 0.018f;
        public Color Cornice = Color.White;
        public float CorniceDepth = 0.07f;
        public float CorniceProud = 0.03f;

        /// <summary>How far past a doorway's edge the skirting and the band stop (the architrave's width).</summary>
        public float CasingWidth = 0.075f;

        /// <summary>How far the boards lining a doorway narrow the way through it.</summary>
        public float LiningInset = 0.02f;

        /// <summary>A painted band low on the walls, up to <see cref="BandHeight"/>, with a rail along its top; none when unset.</summary>
        public Color? Band;
        public float BandHeight = 1.0f;
        public Color Rail = Color.White;

        public FloorKind Floor = FloorKind.Plain;
        public Color FloorColor = Color.Hex("#ccb99d");

        /// <summary>Board shades, one picked at random per board.</summary>
        public List<Color> Boards = new();
        public float BoardWidth = 0.21f;

        /// <summary>Each row starts with a cut board of a length in this range, so joints do not line up; whole boards follow.</summary>
        public Vector2 FirstBoard = new(0.4f, 2.0f);
        public Vector2 WholeBoard = new(2.4f, 3.6f);

        /// <summary>Tiles: a border strip along the front and back walls, then a checker of <see cref="TilesAcross"/> tiles between them.</summary>
        public float TileBorder = 0.3f;
        public Color TileBorderColor = Color.Hex("#8fa3b8");
        public int TilesAcross = 4;
        public List<Color> Tiles = new();

        public Color Ceiling = Color.Hex("#fffaf2");
        public float CeilingThickness = 0.12f;

        /// <summary>The area mesh the ceiling goes into (it glows a little of its own); the entry's own mesh when empty.</summary>
        public string CeilingMesh = "";

        /// <summary>The bars of a suspended tile ceiling seen from below, every <see cref="GridTile"/>; none when unset.</summary>
        public Color? Grid;
        public float GridTile = 0.6f;
        public float GridBar = 0.025f;
    }

    public sealed class Params
    {
        /// <summary>Width (X) and depth (Z) of the floor between the walls' faces.</summary>
        [Within("width, depth", 0.3f, 100f, 0.3f, 100f)] public Vector2 Size = new(4, 4);
        [Within(1f, 20f)] public float Height = 2.7f;
        public WallParams Front = new();
        public WallParams Back = new();
        public WallParams Left = new();
        public WallParams Right = new();

        /// <summary>Seed of the boards' random lengths and shades.</summary>
        public int Seed = 1;
        public bool Ceiling = true;

        /// <summary>A hole in the ceiling (a stairwell), between two corners (X, Z) in the room's frame.</summary>
        public Vector2? HoleMin;
        public Vector2? HoleMax;
    }

    public sealed class WallParams
    {
        /// <summary>The room's share of the wall: all of an outside wall, half of a partition.</summary>
        public float Thickness = 0.12f;
        public List<OpeningParams> Openings = new();
        public bool Skirting = true;
        public float? SkirtingFrom;
        public float? SkirtingTo;
        public bool Cornice = true;
        public float? CorniceFrom;
        public float? CorniceTo;
        public bool Band = true;

        /// <summary>Whether the wall is a solid the player bumps into.</summary>
        public bool Solid = true;
    }

    public sealed class OpeningParams
    {
        /// <summary>The middle of the opening along the wall.</summary>
        public float At, Width = 1f, Bottom, Top = 2.1f;

        /// <summary>A door that stays shut: the wall's solid runs on across it.</summary>
        public bool Shut;
    }

    private enum Side { Front, Back, Left, Right }

    protected override void Build(KitContext context, Style style, Params p)
    {
        float hw = p.Size.X / 2, hd = p.Size.Y / 2;
        var at = context.At;
        // Every wall is checked before anything is drawn, so a bad room is left out whole.
        var walls = new List<(Side Side, WallParams Wall, WallRun Run, List<WallOpening> Openings)>();
        foreach (var (side, wall) in Walls(p))
        {
            if (!context.InRange($"{side.ToString().ToLowerInvariant()} wall thickness", wall.Thickness, 0.01f, 2f)) continue;
            var run = Run(side, wall, hw, hd);
            walls.Add((side, wall, run, Openings(context, side, wall, run, p.Height)));
        }
        if (context.ProblemCount > 0) return;
        foreach (var (side, wall, run, openings) in walls)
        {
            run.Build(at, style.Paint, p.Height, openings);
            Trims(at, style, wall, run, openings, p.Height);
            if (wall.Solid) Solids(context, style, side, run, openings, p.Height);
        }
        Floor(at, style, p, hw, hd);
        if (p.Ceiling) Ceiling(context, style, p, hw, hd);
        Room(context, style, p, walls.Select(w => (w.Run, w.Openings)), hw, hd);
        var thick = Walls(p).ToDictionary(w => w.Side, w => w.Wall.Thickness);
        context.Solid("Floor", new Vector3(-hw - thick[Side.Left], -0.3f, -hd - thick[Side.Front]),
            new Vector3(hw + thick[Side.Right], 0, hd + thick[Side.Back]));

        // A named room has a light of its own, which its switch can put out (the switch names the room).
        if (!context.Named) return;
        var min = new Vector3(-hw - thick[Side.Left], -0.3f, -hd - thick[Side.Front]);
        var max = new Vector3(hw + thick[Side.Right], p.Height + style.CeilingThickness, hd + thick[Side.Back]);
        context.Alive(room => room.AddComponent(new RoomLight { Min = min, Max = max, Area = room.Parent }));
    }

    /// <summary>
    /// The room for the world pass: its inside between the walls' faces, the box its own shell
    /// fills, and every hole it can be seen out of: the doorways and windows (a
    /// shut door too, its leaf being a thing of its own), the stairwell, or the whole top where
    /// it has no ceiling.
    /// </summary>
    private static void Room(KitContext context, Style style, Params p, IEnumerable<(WallRun Run, List<WallOpening> Openings)> walls, float hw, float hd)
    {
        var openings = new List<RoomOpening>();
        foreach (var (run, list) in walls)
            foreach (var o in list)
                openings.Add(new RoomOpening(run.Point(o.From, o.Bottom, 0), run.Point(o.From, o.Top, 0), run.Point(o.To, o.Top, 0), run.Point(o.To, o.Bottom, 0)));
        float h = p.Height;
        if (!p.Ceiling)
            openings.Add(new RoomOpening(new Vector3(-hw, h, -hd), new Vector3(-hw, h, hd), new Vector3(hw, h, hd), new Vector3(hw, h, -hd)));
        else if (p.HoleMin is { } hole0 && p.HoleMax is { } hole1)
        {
            var lo = Vector2.Max(Vector2.Min(hole0, hole1), new Vector2(-hw, -hd));
            var hi = Vector2.Min(Vector2.Max(hole0, hole1), new Vector2(hw, hd));
            if (hi.X > lo.X && hi.Y > lo.Y)
                openings.Add(new RoomOpening(new Vector3(lo.X, h, lo.Y), new Vector3(lo.X, h, hi.Y), new Vector3(hi.X, h, hi.Y), new Vector3(hi.X, h, lo.Y)));
        }
        // The shell: the room's share of each wall, the ceiling's slab, and the ground under the
        // floor (the joints of the boards and tiles let a speck of it through here and there, and
        // without it the specks would show the sky). A partition's far share is the next room's,
        // so the shell stops a little short of it.
        const float Short = 0.002f, Under = 0.7f;
        float Share(WallParams? wall) => MathF.Max(0, (wall?.Thickness ?? 0) - Short);
        var shell = new BoundingBox(new Vector3(-hw - Share(p.Left), -Under, -hd - Share(p.Front)),
            new Vector3(hw + Share(p.Right), h + (p.Ceiling ? style.CeilingThickness : 0), hd + Share(p.Back)));
        context.Room(new BoundingBox(new Vector3(-hw, 0, -hd), new Vector3(hw, h, hd)), shell, openings);
    }

    private static IEnumerable<(Side Side, WallParams Wall)> Walls(Params p) =>
        [(Side.Front, p.Front ?? new()), (Side.Back, p.Back ?? new()), (Side.Left, p.Left ?? new()), (Side.Right, p.Right ?? new())];

    private static WallRun Run(Side side, WallParams wall, float hw, float hd) => side switch
    {
        Side.Front => new WallRun(true, -hd, 1, wall.Thickness, -hw, hw),
        Side.Back => new WallRun(true, hd, -1, wall.Thickness, -hw, hw),
        Side.Left => new WallRun(false, -hw, 1, wall.Thickness, -hd, hd),
        _ => new WallRun(false, hw, -1, wall.Thickness, -hd, hd),
    };

    private static List<WallOpening> Openings(KitContext context, Side side, WallParams wall, WallRun run, float height)
    {
        var list = new List<WallOpening>();
        foreach (var o in wall.Openings ?? new())
        {
            var opening = WallOpening.Centred(o.At, o.Width, o.Bottom, o.Top, o.Shut);
            if (opening.From < run.From - 1e-3f || opening.To > run.To + 1e-3f || o.Width <= 0.05f || o.Bottom < 0 || o.Top > height ||
                o.Top - o.Bottom < 0.05f)
            {
                context.Problem($"{side.ToString().ToLowerInvariant()} wall: an opening at {o.At} ({o.Width} wide, {o.Bottom} to {o.Top}) does not fit the wall");
                continue;
            }
            list.Add(opening);
        }
        list.Sort((a, b) => a.From.CompareTo(b.From));
        for (int i = 1; i < list.Count; i++)
            if (list[i].From < list[i - 1].To) context.Problem($"{side.ToString().ToLowerInvariant()} wall: two openings overlap at {list[i].From}");
        return list;
    }

    /// <summary>Skirting broken at the doorways, the band with its rail, and the cornice under the ceiling.</summary>
    private static void Trims(Placement at, Style style, WallParams wall, WallRun run, List<WallOpening> openings, float height)
    {
        if (wall.Skirting)
            foreach (var (from, to) in run.Clear(wall.SkirtingFrom ?? run.From, wall.SkirtingTo ?? run.To, openings, 0.001f, style.CasingWidth))
                run.Flush(at, from, to, 0, style.SkirtingHeight, -0.01f, style.SkirtingProud, style.Skirting);
        if (wall.Band && style.Band is { } band)
            // The band stops at doorways; windows start above it.
            foreach (var (from, to) in run.Clear(run.From, run.To, openings, style.BandHeight, style.CasingWidth))
            {
                run.Panel(at, from, to, 0.1f, style.BandHeight, 0.002f, band);
                run.Flush(at, from, to, style.BandHeight - 0.015f, style.BandHeight + 0.035f, -0.005f, 0.022f, style.Rail);
            }
        if (wall.Cornice)
            run.Flush(at, wall.CorniceFrom ?? run.From, wall.CorniceTo ?? run.To, height - style.CorniceDepth, height, -0.01f,
                style.CorniceProud, style.Cornice);
    }

    /// <summary>The wall as solids, from its face out through its thickness, open only where a doorway lets the player through.</summary>
    private static void Solids(KitContext context, Style style, Side side, WallRun run, List<WallOpening> openings, float height)
    {
        int n = 0;
        float from = run.From;
        void Piece(float to)
        {
            if (to - from < 1e-3f) return;
            n++;
            var a = run.Point(from, 0, 0);
            var b = run.Point(to, height, -run.Thickness);
            context.Solid(n == 1 ? $"{side} Wall" : $"{side} Wall {n}", Vector3.Min(a, b), Vector3.Max(a, b));
        }
        foreach (var o in openings)
        {
            if (o.Bottom > 0.001f || o.Shut) continue;
            Piece(o.From + style.LiningInset);
            from = o.To - style.LiningInset;
        }
        Piece(run.To);
    }

    private static void Floor(Placement at, Style style, Params p, float hw, float hd)
    {
        switch (style.Floor)
        {
            case FloorKind.Boards when style.Boards is { Count: > 0 }:
                Boards(at, style, -hw, hw, -hd, hd, p.Seed);
                break;
            case FloorKind.Tiles when style.Tiles is { Count: > 0 }:
                Tiles(at, style, -hw, hw, -hd, hd);
                break;
            default:
                at.Flat(Vector3.Zero, 2 * hw, 2 * hd, style.FloorColor);
                break;
        }
    }

    /// <summary>Boards running front to back, their joints staggered the way a floor is laid.</summary>
    private static void Boards(Placement at, Style style, float x0, float x1, float z0, float z1, int seed)
    {
        float width = style.BoardWidth;
        var random = new Random(seed);
        int rows = (int)MathF.Ceiling((x1 - x0) / width);
        for (int row = 0; row < rows; row++)
        {
            float left = x0 + row * width, right = MathF.Min(left + width, x1);
            float z = z0;
            float length = style.FirstBoard.X + (float)random.NextDouble() * (style.FirstBoard.Y - style.FirstBoard.X);
            while (z < z1 - 1e-3f)
            {
                float end = MathF.Min(z + length, z1);
                var shade = style.Boards[random.Next(style.Boards.Count)];
                at.Flat(new Vector3((left + right) / 2, 0, (z + end) / 2), right - left, end - z, shade);
                z = end;
                length = style.WholeBoard.X + (float)random.NextDouble() * (style.WholeBoard.Y - style.WholeBoard.X);
            }
        }
    }

    /// <summary>Big square tiles in alternating shades between a border strip along the front and the back wall.</summary>
    private static void Tiles(Placement at, Style style, float x0, float x1, float z0, float z1)
    {
        float border = style.TileBorder;
        at.Flat(new Vector3((x0 + x1) / 2, 0, z0 + border / 2), x1 - x0, border, style.TileBorderColor);
        at.Flat(new Vector3((x0 + x1) / 2, 0, z1 - border / 2), x1 - x0, border, style.TileBorderColor);
        float t0 = z0 + border, t1 = z1 - border;
        int across = Math.Max(1, style.TilesAcross);
        float size = (t1 - t0) / across;
        int along = (int)MathF.Ceiling((x1 - x0) / size);
        for (int i = 0; i < along; i++)
        {
            float x = x0 + i * size, xe = MathF.Min(x + size, x1);
            for (int j = 0; j < across; j++)
                at.Flat(new Vector3((x + xe) / 2, 0, t0 + j * size + size / 2), xe - x, size, style.Tiles[(i + j) % style.Tiles.Count]);
        }
    }

    /// <summary>
    /// The ceiling over the room and its share of the walls, in up to four slabs round the hole.
    /// The slabs' edges stop inside the walls round the hole, so no edge shares a plane with a
    /// wall's face and flickers against it.
    /// </summary>
    private static void Ceiling(KitContext context, Style style, Params p, float hw, float hd)
    {
        var at = style.CeilingMesh.Length > 0 ? context.On(style.CeilingMesh) : context.At;
        float t = style.CeilingThickness, y = p.Height + t / 2;
        float x0 = -hw - (p.Left?.Thickness ?? 0), x1 = hw + (p.Right?.Thickness ?? 0);
        float z0 = -hd - (p.Front?.Thickness ?? 0), z1 = hd + (p.Back?.Thickness ?? 0);
        void Slab(float ax, float az, float bx, float bz)
        {
            if (bx - ax < 1e-4f || bz - az < 1e-4f) return;
            at.Box(new Vector3((ax + bx) / 2, y, (az + bz) / 2), new Vector3(bx - ax, t, bz - az), style.Ceiling);
        }
        if (p.HoleMin is { } hole0 && p.HoleMax is { } hole1)
        {
            var lo = Vector2.Max(Vector2.Min(hole0, hole1), new Vector2(x0, z0));
            var hi = Vector2.Min(Vector2.Max(hole0, hole1), new Vector2(x1, z1));
            Slab(x0, z0, lo.X, z1);
            Slab(hi.X, z0, x1, z1);
            Slab(lo.X, z0, hi.X, lo.Y);
            Slab(lo.X, hi.Y, hi.X, z1);
        }
        else Slab(x0, z0, x1, z1);

        if (style.Grid is not { } grid) return;
        float tile = MathF.Max(0.1f, style.GridTile), bar = style.GridBar, gy = p.Height - 0.004f;
        for (float x = -hw + tile; x < hw - 0.1f; x += tile)
            at.Add(Primitives.Plane, new Vector3(x, gy, 0), new Vector3(bar, 1, 2 * hd), grid, new Vector3(180, 0, 0));
        for (float z = -hd + tile; z < hd - 0.1f; z += tile)
            at.Add(Primitives.Plane, new Vector3(0, gy - 0.001f, z), new Vector3(2 * hw, 1, bar), grid, new Vector3(180, 0, 0));
    }
}
