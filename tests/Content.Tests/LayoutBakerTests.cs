/*
 * Bakes small layouts written to a temporary assets folder and checks the meshes, colliders,
 * pieces and anchors that come out, or the problems reported. Each test passes JSON to the Bake
 * helper, which writes it beside a style book, starts a headless host on that folder, loads an
 * empty scene and runs the real baker. Problems are read from the area's own list or from the
 * host's log through Errors, which works only after Bake has made the host. Disposal closes the
 * host and then removes the folder.
 */
using System.Numerics;
using SunnysideDays.Content.World.Kit;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>How a layout asset becomes meshes, solids and places, and how a bad one is reported.</summary>
public sealed class LayoutBakerTests : IDisposable
{
    /// <summary>
    /// A folder of its own for each test instance, so cases running side by side do not overwrite
    /// each other's Room and Styles files.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("layouts-").FullName;
    /// <summary>
    /// Null until Bake runs, because the host is started only after the files it reads are in
    /// place.
    /// </summary>
    private HeadlessHost? _host;

    /// <summary>
    /// The default book for these tests. It holds broken styles on purpose (the loop, the stray,
    /// the tree without leaves), and they give no error until an entry uses them, as the first
    /// test's empty log shows. "wood" names another palette colour, so a rug's colour takes two
    /// steps to reach #a0703a.
    /// </summary>
    private const string Styles = """
        { "assetType": "KitStyleBook",
          "palette": { "oak": "#a0703a", "wood": "oak" },
          "materials": { "painted": {}, "glass": { "color": "#ffffff29" } },
          "styles": {
            "rug": { "kit": "block", "color": "wood" },
            "plinth": { "kit": "block", "color": "#808080", "solid": true },
            "red-plinth": { "like": "plinth", "color": "#ff0000" },
            "loop-a": { "like": "loop-b" }, "loop-b": { "like": "loop-a" },
            "stray": { "like": "nothing" },
            "bare-tree": { "kit": "tree", "leaves": [] },
            "window": { "kit": "facade-window" } } }
        """;

    /// <summary>
    /// Writes the files, then starts the host and bakes. A test can pass its own book in place of
    /// the default, or null to write none. Call it once per test: the host is kept in a single
    /// field, and Dispose releases only the one held there.
    /// </summary>
    private BakedArea Bake(string layoutJson, string? styles = Styles)
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Layouts"));
        if (styles != null) File.WriteAllText(Path.Combine(_assets, "Layouts", "Styles.json"), styles);
        File.WriteAllText(Path.Combine(_assets, "Layouts", "Room.json"), layoutJson);
        _host = new HeadlessHost(resources: null, assetsFolder: _assets);
        _host.Runtime.Scenes.Register("Test", _ => { });
        _host.Runtime.Scenes.LoadSceneNow("Test");
        // Assets are named by their path under the assets folder without the extension, so this
        // reads Layouts/Room.json. The error messages repeat the same name.
        return LayoutBaker.Bake(_host.Runtime.Scenes.ActiveScene, "Layouts/Room", "Room");
    }

    private IEnumerable<string> Errors => _host!.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    [Fact]
    public void A_layout_bakes_its_entries_into_its_meshes_with_solids_pieces_and_places()
    {
        // Covers the two ways an entry can end up: the rug is merged into the area's "Floor
        // Things" mesh, while the plinth, marked as a piece, becomes an object of its own. The
        // camera takes its direction from the Door anchor instead of a yaw.
        var area = Bake("""
            { "assetType": "AreaLayout", "styles": "Layouts/Styles",
              "meshes": [ { "name": "Floor Things", "material": "painted" } ],
              "items": [
                { "kit": "block", "style": "rug", "at": [1, 0, 2], "yaw": 90, "params": { "size": [2, 0.02, 1] } },
                { "kit": "block", "style": "plinth", "name": "Plinth", "at": [-3, 0, 0], "piece": true, "params": { "size": [1, 0.5, 1] } } ],
              "solids": [ { "name": "Wall", "min": [0, 0, 5], "max": [4, 2.7, 5.2] } ],
              "anchors": [
                { "name": "Door", "at": [2, 0, 4], "yaw": 180 },
                { "name": "Camera", "at": [0, 1.6, 0], "lookAtAnchor": "Door" } ] }
            """);

        Assert.Empty(area.Problems);
        Assert.Empty(Errors);
        var floor = area.Root.Find("Floor Things");
        Assert.NotNull(floor);
        var mesh = Assert.Single(floor!.GetComponentsInChildren<MeshRenderer>()).Mesh!;
        // A block has six faces with four corners each, so 24 means the rug alone is in this mesh
        // and the plinth was kept out.
        Assert.Equal(24, mesh.VertexCount);
        // The rug, 2 wide and turned a quarter, lies 1 m either side of its foot along Z.
        Assert.Equal(1f, mesh.Positions.Min(p => p.Z), 3);
        Assert.Equal(3f, mesh.Positions.Max(p => p.Z), 3);
        // The palette colour as fractions: a0 is 160/255 = 0.627, 70 is 112/255 = 0.439 and 3a is
        // 58/255 = 0.227.
        Assert.Equal(new Vector3(0.627f, 0.439f, 0.227f), new Vector3(mesh.Colors[0].R, mesh.Colors[0].G, mesh.Colors[0].B), new Vector3Comparer(0.003f));

        var plinth = area.Piece("Plinth");
        Assert.Equal(new Vector3(-3, 0, 0), plinth.Transform.LocalPosition);
        Assert.NotNull(plinth.GetComponent<MeshRenderer>()!.Mesh);

        var boxes = area.Colliders.GetComponentsInChildren<BoxCollider>();
        // One box from the layout's own "solids" and one from the plinth, whose style is solid.
        // The rug's style is not, so it adds none.
        Assert.Equal(2, boxes.Count);
        // A solid is given by two corners and its size is their difference, here 5.2 - 5 = 0.2
        // deep. Float rounding makes the small tolerance necessary.
        Assert.Contains(boxes, b => b.GameObject.Name == "Collider Wall" && Vector3.Distance(b.Size, new Vector3(4, 2.7f, 0.2f)) < 1e-4f);
        // An entry stands on its foot but a box is placed by its centre, so a plinth 0.5 high at
        // ground level has its collider at 0.25.
        Assert.Contains(boxes, b => b.GameObject.Name == "Collider Plinth" && Vector3.Distance(b.Transform.LocalPosition, new Vector3(-3, 0.25f, 0)) < 1e-4f);

        Assert.Equal(new Vector3(2, 0, 4), area.Anchor("Door").LocalPosition);
        // Forward is +Z, so turning that axis by the anchor's rotation gives the view direction.
        // From (0, 1.6, 0) to the door at (2, 0, 4) that is (2, -1.6, 4) before normalising.
        var look = Vector3.Transform(Vector3.UnitZ, area.Anchor("Camera").LocalRotation);
        Assert.Equal(Vector3.Normalize(new Vector3(2, -1.6f, 4)), look, new Vector3Comparer(0.001f));
    }

    /// <summary>
    /// Each row is an entry and the start of its error after the layout's name. The quoted label is
    /// the entry's name, or its kit when it has none, even if a style is given. Among the parameter
    /// rows, a misspelt key, a short array, a null and a list in place of an object are refused
    /// when read, while a height of -2 reads well and fails the range check after it.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { """{ "kit": "chiar", "at": [0, 0, 0] }""", "entry 1 (chiar 'chiar'): unknown kit 'chiar'" },
        { """{ "kit": "block", "style": "sofa", "at": [0, 0, 0] }""", "entry 1 (block 'block'): style 'sofa' is not in style book 'Layouts/Styles'" },
        { """{ "kit": "block", "name": "Mat", "params": { "sise": [1, 1, 1] } }""", "entry 1 (block 'Mat'): params do not read" },
        { """{ "kit": "block", "params": { "size": [1, 1] } }""", "entry 1 (block 'block'): params do not read" },
        { """{ "kit": "block", "params": { "size": null } }""", "entry 1 (block 'block'): params do not read" },
        { """{ "kit": "block", "params": [1, 1, 1] }""", "entry 1 (block 'block'): params do not read" },
        { """{ "kit": "block", "params": { "size": [1, -2, 1] } }""", "entry 1 (block 'block'): height -2 is outside" },
        { """{ "kit": "block", "at": [0, 0, 90000] }""", "entry 1 (block 'block'): position or yaw out of range" },
        { """{ "kit": "block", "style": "rug", "mesh": "Attic" }""", "entry 1 (block 'block'): the area has no mesh 'Attic'" },
        { """{ "kit": "block", "parent": "Shelf" }""", "entry 1 (block 'block'): no piece 'Shelf' before it to stand in" },
        // Ranges a kit declares on its parameters and its style's lists.
        { """{ "kit": "hedge", "params": { "length": 0 } }""", "entry 1 (hedge 'hedge'): length 0 is outside 0.2 to 1000" },
        { """{ "kit": "lawn", "params": { "size": [10, 3000] } }""", "entry 1 (lawn 'lawn'): size.y 3000 is outside 0.1 to 2000" },
        { """{ "kit": "strip", "params": { "marks": { "count": -1 } } }""", "entry 1 (strip 'strip'): marks.count -1 is outside 0 to 5000" },
        { """{ "kit": "model" }""", "entry 1 (model 'model'): parts count 0 is outside 1 to 500" },
        { """{ "kit": "tree", "style": "bare-tree" }""", "entry 1 (tree 'tree'): leaves count 0 is outside 1 to 64" },
        { """{ "kit": "vehicle" }""", "entry 1 (vehicle 'vehicle'): the body style has no wheels" },
        // Things that move or go in play need an object of their own.
        { """{ "kit": "block", "style": "rug", "name": "Mat", "loose": { "pickable": true } }""", "entry 1 (block 'Mat'): a loose thing must be a piece" },
        { """{ "kit": "door-key", "name": "Key", "params": { "opens": "Shed" } }""", "entry 1 (door-key 'Key'): a key must be a piece" },
        { """{ "kit": "door-key", "name": "Key", "piece": true }""", "entry 1 (door-key 'Key'): a key must name the lock it opens" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_one_error_line_naming_the_layout_and_the_entry_and_the_rest_is_built(string entry, string expected)
    {
        // The good rug comes first as entry 0, so the entry under test is always entry 1 in the
        // message.
        var area = Bake($$"""
            { "assetType": "AreaLayout", "styles": "Layouts/Styles",
              "meshes": [ { "name": "Things", "material": "painted" } ],
              "items": [ { "kit": "block", "style": "rug", "at": [0, 0, 0] }, {{entry}} ] }
            """);

        var error = Assert.Single(Errors);
        Assert.StartsWith("Layout 'Layouts/Room' " + expected, error);
        // The same text goes to the log and to the area's list, so a caller can find out what went
        // wrong without the log.
        Assert.Equal(new[] { error }, area.Problems);
        // Only the rug's 24 corners may be drawn: fewer would mean the good entry was lost, more
        // that part of the bad one got in.
        Assert.Equal(24, area.Root.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.VertexCount));
    }

    /// <summary>
    /// Three ways for a whole file to fail: JSON cut off midway, a valid asset of another type, and
    /// a layout whose style book does not exist. The first two share one message.
    /// </summary>
    [Theory]
    [InlineData("{ \"assetType\": \"AreaLayout\", \"items\": [ { \"kit\": ", "Layout 'Layouts/Room': missing, malformed, or not an AreaLayout")]
    [InlineData("{ \"assetType\": \"GameSettings\" }", "Layout 'Layouts/Room': missing, malformed, or not an AreaLayout")]
    [InlineData("{ \"assetType\": \"AreaLayout\", \"styles\": \"Layouts/Nowhere\" }", "Layout 'Layouts/Room': style book 'Layouts/Nowhere' is missing or is not a KitStyleBook")]
    public void A_file_that_does_not_read_is_reported_not_built_in_silence(string json, string expected)
    {
        // Baking still returns an area with a root, only an empty one. The expected line is looked
        // for among the errors, so others beside it do not fail the test.
        var area = Bake(json);
        Assert.Contains(expected, Errors);
        Assert.Empty(area.Root.GetComponentsInChildren<MeshRenderer>());
    }

    [Fact]
    public void Asking_for_a_place_or_piece_the_layout_lacks_is_an_error_line()
    {
        // The layout itself is valid, so the two errors can come only from the lookups below.
        // Neither lookup throws; each logs one line, in the order of the calls.
        var area = Bake("""{ "assetType": "AreaLayout", "styles": "Layouts/Styles", "anchors": [ { "name": "Door" } ] }""");
        area.Anchor("Dor");
        area.Piece("Toaster");
        Assert.Equal(new[] { "Layout 'Layouts/Room': no anchor 'Dor'", "Layout 'Layouts/Room': no piece 'Toaster'" }, Errors);
    }

    [Fact]
    public void An_unknown_colour_or_a_style_for_another_kit_is_reported()
    {
        // The second argument replaces the default book with one whose faults are an unnamed
        // colour and a style made for chairs.
        var area = Bake("""
            { "assetType": "AreaLayout", "styles": "Layouts/Styles",
              "meshes": [ { "name": "Things", "material": "painted" } ],
              "items": [ { "kit": "block", "style": "odd" }, { "kit": "block", "style": "other" } ] }
            """, """
            { "assetType": "KitStyleBook", "materials": { "painted": {} },
              "styles": { "odd": { "kit": "block", "color": "mauve" }, "other": { "kit": "chair" } } }
            """);
        // Problems are listed in the order of the entries, so index 0 is the colour and index 1
        // the wrong kit.
        Assert.Equal(2, area.Problems.Count);
        Assert.Contains("unknown colour 'mauve'", area.Problems[0]);
        Assert.EndsWith("style 'other' is for kit 'chair', not 'block'", area.Problems[1]);
    }

    [Fact]
    public void A_style_like_another_takes_its_fields_and_overrides_what_it_names()
    {
        // The red plinth names only its colour and takes its kit and solidity from "plinth". The
        // other two entries cannot be resolved: loop-a leads to loop-b and back, and "stray"
        // points to a style that does not exist.
        var area = Bake("""
            { "assetType": "AreaLayout", "styles": "Layouts/Styles",
              "meshes": [ { "name": "Things", "material": "painted" } ],
              "items": [ { "kit": "block", "style": "red-plinth", "name": "Red" },
                         { "kit": "block", "style": "loop-a" }, { "kit": "block", "style": "stray" } ] }
            """);

        // Only one renderer exists, and its first corner is pure red, so the style's own colour
        // won over the grey #808080 it would have inherited.
        var mesh = Assert.Single(area.Root.GetComponentsInChildren<MeshRenderer>()).Mesh!;
        Assert.Equal(new Vector3(1, 0, 0), new Vector3(mesh.Colors[0].R, mesh.Colors[0].G, mesh.Colors[0].B));
        // The solid comes from the style it is like.
        Assert.Single(area.Colliders.GetComponentsInChildren<BoxCollider>());
        Assert.Equal(2, area.Problems.Count);
        Assert.EndsWith("style 'loop-a' is like itself", area.Problems[0]);
        Assert.EndsWith("style 'stray' is like 'nothing', which is not in style book 'Layouts/Styles'", area.Problems[1]);
    }

    [Fact]
    public void A_piece_keeps_what_it_draws_in_other_meshes_as_children_that_move_with_it()
    {
        // The same window twice, once as a piece and once merged, so the two routes for its glass
        // can be compared within one area.
        var area = Bake("""
            { "assetType": "AreaLayout", "styles": "Layouts/Styles",
              "meshes": [ { "name": "Walls", "material": "painted" }, { "name": "Glass", "material": "glass" } ],
              "items": [ { "kit": "facade-window", "style": "window", "name": "Window", "piece": true, "at": [5, 1, -3], "yaw": 90 },
                         { "kit": "facade-window", "style": "window", "at": [-5, 1, 0] } ] }
            """);
        Assert.Empty(area.Problems);

        var window = area.Piece("Window");
        // The range tells the two frames apart: measured from the area's origin, glass at (5, 1,
        // -3) would lie nearly 6 m away, far over the 1.5 allowed.
        var glass = window.Find("Glass")!.GetComponent<MeshRenderer>()!;
        // In the piece's own frame, about its foot, in a material of its own made from the area's glass.
        Assert.InRange(glass.Mesh!.Positions.Max(p => p.Length()), 0.3f, 1.5f);
        // The alpha comes from the last two digits of the area's glass colour #ffffff29, where 29
        // is 41 of 255, about 0.16. The piece's material keeps that value although it is a
        // separate object.
        Assert.Equal(0x29 / 255f, glass.Material.Color.A, 3);
        Assert.NotSame(area.Root.Find("Glass")!.GetComponentInChildren<MeshRenderer>()!.Material, glass.Material);
        // The other window's glass went into the area's glass mesh, where it stands.
        var merged = area.Root.Find("Glass")!.GetComponentInChildren<MeshRenderer>()!.Mesh!;
        // The average sits near x = -5 only if the merged window alone is in this mesh. Had the
        // piece's glass at x = 5 been added too, it would pull the average towards 0.
        Assert.InRange(merged.Positions.Average(p => p.X), -5.2f, -4.8f);
    }

    [Fact]
    public void Kits_mark_what_they_draw_whole_in_boxes_square_with_the_area()
    {
        // The quarter turn matters here: it swaps the hedge's length and thickness between the
        // axes, yet the box must still line up with the area.
        var area = Bake("""
            { "assetType": "AreaLayout", "styles": "Layouts/Styles",
              "meshes": [ { "name": "Things", "material": "painted" } ],
              "items": [ { "kit": "hedge", "at": [2, 0, 4], "yaw": 90, "params": { "length": 10, "height": 1 } } ] }
            """);
        // Along Z the box runs 4 - 5 = -1 to 4 + 5 = 9, and along X 2 - 0.45 = 1.55 to 2 + 0.45 =
        // 2.45. In height it goes from 0.05 below the foot to 0.75, lower than the hedge's full 1
        // m.
        var (min, max) = Assert.Single(area.OpaqueBoxes);
        // A hedge of 10 m along its X, turned a quarter: 10 m along the area's Z, 0.9 m thick across.
        Assert.Equal(new Vector3(1.55f, -0.05f, -1f), min, new Vector3Comparer(0.001f));
        Assert.Equal(new Vector3(2.45f, 0.75f, 9f), max, new Vector3Comparer(0.001f));
    }

    public void Dispose()
    {
        // The host goes first, so that it is no longer using the folder when that is deleted. It
        // may be null if a test failed before Bake had made it.
        _host?.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    /// <summary>
    /// Compares vectors by the distance between them, since rotations and colour fractions seldom
    /// give exact floats.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within tolerance count as equal though their values differ, so they must share a
        /// hash; one constant for all keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
