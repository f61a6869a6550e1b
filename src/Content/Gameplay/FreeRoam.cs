using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using Trevolk.Utilities;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// What free mode adds to the family's house so Mom can roam outside it: the house seen from the
/// garden (its walls, windows, front door and roof, drawn facing outwards only, so the windows
/// still look out from inside), the porch with its steps and the path to the gate, the ground
/// and the edges of the garden and the street as solids, and the front door as a passage both
/// ways. Everything hangs under one root that free mode switches on with its own objects.
/// </summary>
public static class FreeRoam
{
    public const string RootName = "Free Roam";
    public const string DoorInsideName = "Front Door Inside Passage";
    public const string DoorOutsideName = "Front Door Outside Passage";
    public const string PorchName = "Front Porch";
    public const string HallName = "Hall Behind Front Door";

    // Where the house stands, as its rooms are laid out: the outer walls' inside faces, their
    // thickness, the front door's middle and size, the windows' sills and heads, the floor upstairs.
    private const float RoomsX = 6f, RoomsZ = 4.5f, OuterWall = 0.25f;
    private const float FrontDoorX = 0.05f, FrontDoorWidth = 1.0f, FrontDoorHeight = 2.15f;
    private const float WindowSill = 0.85f, WindowHead = 2.2f, UpperFloorLevel = 2.82f;

    /// <summary>The lawn's height: the ground floor stands on a plinth above the garden.</summary>
    public const float Lawn = -0.55f;

    public const float EaveHeight = 5.6f;
    public const float UpperSill = 3.75f;
    public const float UpperHead = 4.95f;

    // The garden's hedges (centre lines) and the gate in the low front one, where the path runs.
    public const float FrontHedgeZ = -10.5f;
    public const float BackHedgeZ = 12f;
    public const float SideHedgeX = 12.5f;
    public const float GateHalfWidth = 0.8f;

    /// <summary>The far pavement's outer edge and the street's ends: the limits of her walk.</summary>
    public const float StreetFarZ = -18.8f;
    public const float StreetEndX = 32f;

    // The outside is laid a little proud of the outer walls, whose own outer faces carry the rooms' paint.
    private const float WallX = RoomsX + OuterWall + 0.03f;
    private const float WallZ = RoomsZ + OuterWall + 0.03f;
    private const float LandingTop = -0.02f;
    private const float LandingFrontZ = -WallZ - 1.2f;
    private const float StepDepth = 0.35f;

    /// <summary>The garden doors in the living room's back wall: their middle and width.</summary>
    private const float GardenDoorsX = -4.3f, GardenDoorsWidth = 1.5f;

    /// <summary>What stands on the lawn and cannot be walked through: the trees' trunks, the bushes and the slide, with a reach each.</summary>
    private static readonly (Vector3 Foot, float Radius)[] Obstacles =
    [
        (new(8.2f, 0, 9.6f), 0.45f), (new(-8.8f, 0, 9.2f), 0.4f), (new(10.5f, 0, -8.5f), 0.4f), (new(-10.0f, 0, -6.5f), 0.35f),
        (new(3.2f, 0, 6.6f), 0.5f), (new(-2.4f, 0, 6.4f), 0.4f), (new(-8.2f, 0, -1.5f), 0.55f), (new(8.4f, 0, 1.5f), 0.45f),
        (new(-3.0f, 0, -7.0f), 0.45f), (new(4.5f, 0, -6.8f), 0.4f), (new(-4.6f, 0, 9.0f), 0.9f),
    ];

    // The outside's colours, those of the house the menus show.
    private static readonly Color Render = Color.Hex("#f7dcbc");
    private static readonly Color Trim = Color.Hex("#fbf7f0");
    private static readonly Color GlassTop = Color.Hex("#d9f0fb");
    private static readonly Color GlassBottom = Color.Hex("#8fbfdc");
    private static readonly Color Door = Color.Hex("#3f8c95");
    private static readonly Color DoorPanel = Color.Hex("#367b84");
    private static readonly Color Brass = Color.Hex("#e0b84f");
    private static readonly Color Stone = Color.Hex("#e3d6c3");
    private static readonly Color StepEdge = Color.Hex("#c4b9ac");
    private static readonly Color Tile = Color.Hex("#c9643f");
    private static readonly Color TileDark = Color.Hex("#a9502f");

    /// <summary>A glow like the garden's, which is in full sun: the house's outside is lit as brightly.</summary>
    private static readonly Color SunGlow = Color.Hex("#1c1e16");

    public static GameObject Build(Scene scene, GameObject parent)
    {
        var root = scene.CreateObject(RootName, parent);
        var outside = new MeshBuilder("House Outside");
        Walls(outside);
        Porch(outside);
        Roof(outside);
        outside.BuildInto(scene.CreateObject("House Outside", root), new Material { Name = "House Outside", Emission = SunGlow });

        Solids(scene, root);
        Doors(scene, root);
        return root;
    }

    // ----- the house from outside -----

    private static void Walls(MeshBuilder b)
    {
        var centre = new Vector3(0, 2, 0);
        const float bottom = 0f;
        // Front and back (facing -Z and +Z), left and right (facing -X and +X).
        b.Quad(new(-WallX, bottom, -WallZ), new(WallX, bottom, -WallZ), new(WallX, EaveHeight, -WallZ), new(-WallX, EaveHeight, -WallZ), centre, Render);
        b.Quad(new(-WallX, bottom, WallZ), new(WallX, bottom, WallZ), new(WallX, EaveHeight, WallZ), new(-WallX, EaveHeight, WallZ), centre, Render);
        b.Quad(new(-WallX, bottom, -WallZ), new(-WallX, bottom, WallZ), new(-WallX, EaveHeight, WallZ), new(-WallX, EaveHeight, -WallZ), centre, Render);
        b.Quad(new(WallX, bottom, -WallZ), new(WallX, bottom, WallZ), new(WallX, EaveHeight, WallZ), new(WallX, EaveHeight, -WallZ), centre, Render);

        // A white band where the upper floor begins, on every side.
        var band = new Wall[] { new(0, -1), new(0, 1), new(-1, 0), new(1, 0) };
        foreach (var w in band) w.Panel(b, -w.HalfLength, w.HalfLength, UpperFloorLevel - 0.06f, UpperFloorLevel + 0.06f, 0.012f, Trim);

        var front = new Wall(0, -1);
        var back = new Wall(0, 1);
        var left = new Wall(-1, 0);
        var right = new Wall(1, 0);
        // The ground floor's windows where the rooms have them (a side wall counts along z from the front).
        Window(b, front, -3.6f, 1.6f, WindowSill, WindowHead);   // the living room
        Window(b, front, 3.7f, 1.5f, WindowSill, WindowHead);    // the kitchen
        Window(b, left, -3.3f, 1.1f, WindowSill, WindowHead);
        Window(b, left, 2.2f, 1.1f, WindowSill, WindowHead);
        Window(b, right, -2.2f, 1.2f, WindowSill, WindowHead);
        Window(b, back, 4.0f, 1.2f, 1.16f, WindowHead);          // over the sink
        Window(b, back, GardenDoorsX, GardenDoorsWidth, 0.02f, WindowHead);
        // Upstairs: bedrooms over the living room and the kitchen, a small window over the door.
        foreach (float x in (ReadOnlySpan<float>)[-3.6f, 3.7f]) Window(b, front, x, 1.4f, UpperSill, UpperHead);
        Window(b, front, FrontDoorX, 0.8f, UpperSill + 0.25f, UpperHead);
        foreach (float x in (ReadOnlySpan<float>)[-3.4f, 3.4f]) Window(b, back, x, 1.3f, UpperSill, UpperHead);
        foreach (var side in new[] { left, right }) Window(b, side, 0f, 1.1f, UpperSill, UpperHead);
        FrontDoor(b, front);
    }

    /// <summary>
    /// A gable roof with its ridge along the house: two tiled slabs over the eaves and the front
    /// and back, a darker ridge cap, and the walls' triangles filling the gables.
    /// </summary>
    private static void Roof(MeshBuilder b)
    {
        const float rise = 3.0f, overhang = 0.45f, verge = 0.35f, slab = 0.14f;
        float pitch = MathF.Atan2(rise, WallZ) * 180f / MathF.PI;
        float slope = (WallZ + overhang) / MathF.Cos(pitch * MathF.PI / 180f);
        float length = 2 * WallX + 2 * verge;
        for (int side = -1; side <= 1; side += 2)
        {
            // The slab's middle, half way down the slope from the ridge and lifted by half its thickness.
            float along = slope / 2;
            var down = new Vector3(0, -MathF.Sin(pitch * MathF.PI / 180f), side * MathF.Cos(pitch * MathF.PI / 180f));
            var up = new Vector3(0, MathF.Cos(pitch * MathF.PI / 180f), side * MathF.Sin(pitch * MathF.PI / 180f));
            var centre = new Vector3(0, EaveHeight + rise, 0) + down * along + up * (slab / 2);
            b.Box(centre, new Vector3(length, slab, slope), side < 0 ? Tile : TileDark, new Vector3(side * pitch, 0, 0));
        }
        b.Box(new Vector3(0, EaveHeight + rise + slab * 0.6f, 0), new Vector3(length, 0.12f, 0.3f), TileDark);
        // The gable walls: triangles on both ends, facing out.
        for (int end = -1; end <= 1; end += 2)
        {
            float x = end * WallX;
            b.Triangle(new Vector3(x, EaveHeight, -WallZ), new Vector3(x, EaveHeight, WallZ), new Vector3(x, EaveHeight + rise, 0),
                new Vector3(0, EaveHeight + 1, 0), Render);
        }
    }

    /// <summary>A window seen from the garden: a white frame, the glass and its bars, a stone sill.</summary>
    private static void Window(MeshBuilder b, Wall w, float along, float width, float sill, float head)
    {
        float l = along - width / 2, r = along + width / 2;
        w.Panel(b, l - 0.07f, r + 0.07f, sill - 0.04f, head + 0.07f, 0.01f, Trim);
        w.Panel(b, l, r, sill, head, 0.016f, GlassBottom);
        w.Panel(b, l, r, sill + (head - sill) * 0.45f, head, 0.018f, GlassTop);
        w.Panel(b, along - 0.03f, along + 0.03f, sill, head, 0.022f, Trim);
        w.Panel(b, l, r, sill + (head - sill) * 0.64f - 0.025f, sill + (head - sill) * 0.64f + 0.025f, 0.022f, Trim);
        if (sill > 0.1f) w.Panel(b, l - 0.1f, r + 0.1f, sill - 0.1f, sill - 0.02f, 0.04f, StepEdge);
    }

    private static void FrontDoor(MeshBuilder b, Wall front)
    {
        float x = FrontDoorX, half = FrontDoorWidth / 2;
        front.Panel(b, x - half - 0.09f, x + half + 0.09f, 0f, FrontDoorHeight + 0.09f, 0.01f, Trim);
        front.Panel(b, x - half, x + half, 0.01f, FrontDoorHeight, 0.016f, Door);
        front.Panel(b, x - half + 0.12f, x + half - 0.12f, 0.16f, 0.98f, 0.022f, DoorPanel);
        front.Panel(b, x - half + 0.13f, x + half - 0.13f, 1.32f, 1.95f, 0.022f, GlassTop);
        // The lever on the lock side and the letter flap, in brass.
        front.Panel(b, x - half + 0.08f, x - half + 0.2f, 1.04f, 1.07f, 0.03f, Brass);
        front.Panel(b, x - 0.13f, x + 0.13f, 1.12f, 1.16f, 0.026f, Brass);
    }

    /// <summary>The landing before the door and the steps down to the lawn, and the path from them to the gate.</summary>
    private static void Porch(MeshBuilder b)
    {
        float x = FrontDoorX;
        Slab(b, new Vector3(x - 0.95f, Lawn, LandingFrontZ), new Vector3(x + 0.95f, LandingTop, -WallZ), Stone);
        for (int i = 0; i < 3; i++)
        {
            float top = LandingTop - (i + 1) * (LandingTop - Lawn) / 3f;
            float z1 = LandingFrontZ - i * StepDepth;
            if (i < 2) Slab(b, new Vector3(x - 0.85f, Lawn, z1 - StepDepth), new Vector3(x + 0.85f, top, z1), StepEdge);
        }
        // Flagstones to the gate.
        for (float z = LandingFrontZ - 2 * StepDepth - 0.1f; z > FrontHedgeZ - 0.5f; z -= 0.62f)
            Slab(b, new Vector3(x - 0.55f, Lawn, z - 0.52f), new Vector3(x + 0.55f, Lawn + 0.02f, z), Stone);
    }

    private static void Slab(MeshBuilder b, Vector3 min, Vector3 max, Color color) =>
        b.Box((min + max) / 2, max - min, color);

    // ----- what she cannot walk through -----

    private static void Solids(Scene scene, GameObject root)
    {
        var solids = scene.CreateObject("Free Roam Solids", root);
        void Solid(string name, Vector3 min, Vector3 max)
        {
            var go = scene.CreateObject(name, solids);
            go.Transform.Position = (min + max) / 2;
            go.AddComponent(new BoxCollider { Size = max - min });
        }
        const float tall = 2.4f;
        float x = FrontDoorX;

        Solid("Ground", new Vector3(-StreetEndX - 2, Lawn - 1f, StreetFarZ - 2), new Vector3(StreetEndX + 2, Lawn, 14f));
        Solid("Plinth", new Vector3(-WallX - 0.06f, Lawn, -WallZ - 0.06f), new Vector3(WallX + 0.06f, 0f, WallZ + 0.06f));
        Solid("Landing", new Vector3(x - 0.95f, Lawn, LandingFrontZ), new Vector3(x + 0.95f, LandingTop, -WallZ));
        for (int i = 0; i < 2; i++)
        {
            float top = LandingTop - (i + 1) * (LandingTop - Lawn) / 3f;
            float z1 = LandingFrontZ - i * StepDepth;
            Solid($"Step {i + 1}", new Vector3(x - 0.85f, Lawn, z1 - StepDepth), new Vector3(x + 0.85f, top, z1));
        }

        // The hedges round the garden, with the gate in the front one.
        float side = SideHedgeX, front = FrontHedgeZ, back = BackHedgeZ;
        Solid("Front Hedge Left", new Vector3(-side - 0.5f, Lawn, front - 0.5f), new Vector3(x - GateHalfWidth, Lawn + tall, front + 0.5f));
        Solid("Front Hedge Right", new Vector3(x + GateHalfWidth, Lawn, front - 0.5f), new Vector3(side + 0.5f, Lawn + tall, front + 0.5f));
        Solid("Back Hedge", new Vector3(-side - 0.5f, Lawn, back - 0.5f), new Vector3(side + 0.5f, Lawn + tall, back + 0.5f));
        Solid("Left Hedge", new Vector3(-side - 0.5f, Lawn, front), new Vector3(-side + 0.5f, Lawn + tall, back));
        Solid("Right Hedge", new Vector3(side - 0.5f, Lawn, front), new Vector3(side + 0.5f, Lawn + tall, back));

        // The street: between the front hedge's line and the far pavement, up to where it leaves the picture.
        Solid("Street Far Side", new Vector3(-StreetEndX, Lawn, StreetFarZ - 0.5f), new Vector3(StreetEndX, Lawn + tall, StreetFarZ));
        Solid("Street Left End", new Vector3(-StreetEndX - 0.5f, Lawn, StreetFarZ - 0.5f), new Vector3(-StreetEndX, Lawn + tall, front + 0.5f));
        Solid("Street Right End", new Vector3(StreetEndX, Lawn, StreetFarZ - 0.5f), new Vector3(StreetEndX + 0.5f, Lawn + tall, front + 0.5f));
        Solid("Neighbours Left", new Vector3(-StreetEndX, Lawn, front - 0.5f), new Vector3(-side - 0.5f, Lawn + tall, front + 0.5f));
        Solid("Neighbours Right", new Vector3(side + 0.5f, Lawn, front - 0.5f), new Vector3(StreetEndX, Lawn + tall, front + 0.5f));

        // The deck outside the garden doors and its step, the trees' trunks, the bushes and the slide.
        float deck = GardenDoorsX;
        Solid("Deck", new Vector3(deck - 1.4f, Lawn, WallZ), new Vector3(deck + 1.4f, -0.12f, WallZ + 1.7f));
        Solid("Deck Step", new Vector3(deck - 0.6f, Lawn, WallZ + 1.7f), new Vector3(deck + 0.6f, Lawn + 0.215f, WallZ + 2.1f));
        foreach (var (foot, radius) in Obstacles)
            Solid("Garden Obstacle", new Vector3(foot.X - radius, Lawn, foot.Z - radius), new Vector3(foot.X + radius, Lawn + tall, foot.Z + radius));
    }

    // ----- the front door, both ways -----

    private static void Doors(Scene scene, GameObject root)
    {
        float x = FrontDoorX;
        var porch = Place(scene, root, PorchName, new Vector3(x, LandingTop, LandingFrontZ + 0.45f), 180f);
        var hall = Place(scene, root, HallName, new Vector3(x, 0f, -RoomsZ + 1.35f), 0f);
        Passage(scene, root, DoorInsideName, new Vector3(x, 1f, -RoomsZ + 0.2f), porch);
        Passage(scene, root, DoorOutsideName, new Vector3(x, LandingTop + 1f, -WallZ - 0.2f), hall);
    }

    private static Transform Place(Scene scene, GameObject root, string name, Vector3 at, float yaw)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return go.Transform;
    }

    private static void Passage(Scene scene, GameObject root, string name, Vector3 at, Transform destination)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(FrontDoorWidth - 0.1f, 2f, 0.4f) });
        go.AddComponent(new DoorPassage { destination = destination });
    }

    /// <summary>One outer wall seen from outside: positions along it run left to right as the rooms count them.</summary>
    private readonly record struct Wall(int X, int Z)
    {
        public float HalfLength => X != 0 ? WallZ : WallX;

        /// <summary>A flat panel on the wall's outside, <paramref name="out"/> metres proud of it.</summary>
        public void Panel(MeshBuilder b, float from, float to, float bottom, float top, float @out, Color color)
        {
            int x = X, z = Z;
            Vector3 P(float along, float y) => x != 0
                ? new Vector3(x * (WallX + @out), y, along)
                : new Vector3(along, y, z * (WallZ + @out));
            b.Quad(P(from, bottom), P(to, bottom), P(to, top), P(from, top), new Vector3(0, (bottom + top) / 2, 0), color);
        }
    }
}
