/*
 * Checks the game's own style books and kits against the real assets folder, through a headless
 * host with one empty scene. One theory walks the shipped books and resolves their styles; another
 * bakes a small in-memory layout holding a good block and a bad entry; the last builds single
 * pieces without a layout. Problems come back in two ways: style reading hands them to a callback,
 * while baking and piece building write error lines to the host's log, which the tests read
 * through Errors. A scene must be active before anything is baked or built, so the constructor
 * loads one.
 */
using System.Text.Json;
using SunnysideDays.Content.World.Kit;
using SunnysideDays.Content.World.Kit.Kits;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>The shared kits as the shipped style books dress them: every style reads, a bad copy is reported, a piece stands alone.</summary>
public sealed class KitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with its own host and log, and
    /// errors from one case cannot be counted in another.
    /// </summary>
    private readonly HeadlessHost _host = new(assetsFolder: ResourceStore.DefaultFolder);

    public KitTests()
    {
        // The scene is registered with an empty build step, so it holds only what a test puts in
        // it.
        _host.Runtime.Scenes.Register("Kits", _ => { });
        _host.Runtime.Scenes.LoadSceneNow("Kits");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A query, not a snapshot: each enumeration reads the log again, so the same property gives
    /// more lines after a later build has failed.
    /// </summary>
    private IEnumerable<string> Errors => _host.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>The style books the game ships, by asset name.</summary>
    public static IEnumerable<object[]> ShippedStyleBooks()
    {
        var root = ResourceStore.DefaultFolder;
        // Ordinal order keeps the sequence of cases the same whatever order the file system lists
        // them in. It is static because xUnit asks for the cases before a test instance, and so a
        // host, exists.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "Layouts"), "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // JsonDocument refuses comments and trailing commas unless told otherwise, and one
            // such file would stop the whole list of cases from being made.
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.TryGetProperty("assetType", out var t) && t.GetString() == nameof(KitStyleBook))
                yield return [Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/')];
        }
    }

    [Theory]
    [MemberData(nameof(ShippedStyleBooks))]
    public void Every_style_of_a_shipped_book_reads_as_its_kits_style(string name)
    {
        // Styles only pieces use (a staging's chair, the place marker) are read here, not by the layout lint.
        var problems = new List<string>();
        // Loading and the style reads below add to the same list, which is checked only at the
        // end, so one run names all the faults collected in a book.
        var sheet = StyleSheet.Load(_host.Runtime.Resources, name, problems.Add);
        Assert.NotNull(sheet);
        var book = _host.Runtime.Resources.Load<KitStyleBook>(name)!;
        // A style that is like another names its kit there.
        string KitOf(JsonElement json)
        {
            // Walks the "like" chain until a style names a kit, with json moved on to the next
            // style by the lookup. The limit of 8 looks at the style itself and up to seven it
            // leans on, so a circle of styles ends with "" instead of hanging; the kit assertion
            // below then fails with the style's name.
            for (int depth = 0; depth < 8; depth++)
            {
                if (json.TryGetProperty("kit", out var k)) return k.GetString() ?? "";
                if (!json.TryGetProperty("like", out var like) || !book.Styles.TryGetValue(like.GetString() ?? "", out json)) break;
            }
            return "";
        }
        foreach (var (style, json) in book.Styles)
        {
            string kitName = KitOf(json);
            var kit = KitLibrary.Game.Find(kitName);
            Assert.True(kit != null, $"{name}: style '{style}' names no kit the game has ('{kitName}')");
            sheet!.Style(kit!, style, p => problems.Add($"{style}: {p}"));
        }
        Assert.True(problems.Count == 0, $"{name}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Each row is an entry and a fragment of the error it must give. Some messages name a derived
    /// number: a carcass from 2 to 1 has length 1 - 2 = -1, and 14 risers with a going of 0.235
    /// need about 3 m, so a run of 1 is refused.
    /// </summary>
    public static TheoryData<string, string> BadCopies => new()
    {
        { """{ "kit": "room-shell", "style": "hall-shell", "params": { "size": [3, 4], "front": { "openings": [ { "at": 1.4, "width": 1 } ] } } }""",
            "front wall: an opening at 1.4 (1 wide, 0 to 2.1) does not fit the wall" },
        { """{ "kit": "room-shell", "style": "hall-shell", "params": { "size": [3, 4], "left": { "openings": [ { "at": 0, "width": 1 }, { "at": 0.5, "width": 1 } ] } } }""",
            "left wall: two openings overlap at 0" },
        { """{ "kit": "room-shell", "style": "hall-shell", "params": { "size": [0.1, 4] } }""", "width 0.1 is outside 0.3 to 100" },
        { """{ "kit": "stairs", "style": "stairs", "params": { "risers": 14, "going": 0.235, "run": 1 } }""", "run 1 is outside" },
        { """{ "kit": "window-frame", "style": "window-frame", "params": { "wall": 0 } }""", "wall 0 is outside 0.02 to 2" },
        { """{ "kit": "chair", "style": "kitchen-chair", "params": { "scale": 0 } }""", "scale 0 is outside 0.2 to 3" },
        { """{ "kit": "cabinet-run", "style": "kitchen-units", "params": { "carcass": [2, 1] } }""", "carcass length -1 is outside 0.1 to 30" },
        { """{ "kit": "clock", "style": "clock", "params": { "hour": 25 } }""", "hour 25 is outside 0 to 23" },
        { """{ "kit": "coat-pegs", "style": "hall-pegs", "params": { "pegs": 1 } }""", "pegs 1 is outside 2 to 60" },
        { """{ "kit": "picture", "style": "landscape", "params": { "width": 0 } }""", "width 0 is outside 0.02 to 10" },
        // A size's parts are each checked under their own name.
        { """{ "kit": "table", "style": "kitchen-table", "params": { "size": [1.2, 4, 0.8] } }""", "height 4 is outside 0.1 to 3" },
        { """{ "kit": "shoe-bench", "style": "shoe-bench", "params": { "size": [1, 0.46, 0.1] } }""", "depth 0.1 is outside 0.15 to 1" },
    };

    [Theory]
    [MemberData(nameof(BadCopies))]
    public void A_copy_with_numbers_its_kit_cannot_build_is_one_error_line_and_is_left_out(string entry, string expected)
    {
        // With two dollar signs only the doubled braces are filled in, so the single ones stay
        // plain JSON. The three meshes are declared so that an entry is not refused for want of a
        // mesh before its numbers are judged.
        var layout = JsonSerializer.Deserialize<AreaLayout>($$"""
            { "styles": "Layouts/House/Styles", "meshes": [ { "name": "Painted", "material": "painted" }, { "name": "Ceiling", "material": "ceiling" },
              { "name": "Glass", "material": "glass" } ],
              "items": [ { "kit": "block", "style": "sub-floor", "params": { "size": [1, 0.1, 1] } }, {{entry}} ] }
            """, _host.Runtime.Resources.JsonOptions)!;
        // Registering the object under a name lets the baker load it like an asset, with no file
        // written.
        _host.Runtime.Resources.Register("Layouts/Test/Bad", layout);

        var area = LayoutBaker.Bake(_host.Runtime.Scenes.ActiveScene, "Layouts/Test/Bad", "Bad");

        // Exactly one error is allowed, so a bad entry may not set off further lines. Entries
        // count from 0: the good block is 0 and the one under test is 1.
        var error = Assert.Single(Errors);
        Assert.StartsWith("Layout 'Layouts/Test/Bad' entry 1 (", error);
        Assert.Contains(expected, error);
        // The good entry is built, the bad one is not: only the block's 24 corners are drawn.
        Assert.Equal(24, area.Root.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.VertexCount));
    }

    [Fact]
    public void A_piece_built_outside_a_layout_has_its_mesh_and_material_and_a_bad_one_is_an_error_line()
    {
        var scene = _host.Runtime.Scenes.ActiveScene;
        // The chair is first built with valid input, and the empty log after it shows that the
        // later errors belong to the later builds.
        var chair = KitPiece.Build(scene, null, "Chair", "Layouts/House/Styles", "chair", "staging-chair");
        var renderer = chair.GetComponent<MeshRenderer>()!;
        Assert.NotNull(renderer.Mesh);
        // A plain chair: a seat 0.455 m high, its back up to 0.97 m.
        Assert.Equal(0.97f, renderer.Mesh!.Bounds.Max.Y, 3);
        Assert.Equal("Chair", renderer.Material.Name);
        Assert.Empty(chair.GetComponentsInChildren<BoxCollider>());
        Assert.Empty(Errors);

        // The misspelt style is deliberate. Building still returns an object with a renderer, but
        // its mesh is null, so callers get something to hold and the log says why it is bare.
        var nothing = KitPiece.Build(scene, null, "Stool", "Layouts/House/Styles", "chair", "stoool");
        Assert.Null(nothing.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(["Piece 'Stool' (chair 'stoool'): style 'stoool' is not in style book 'Layouts/House/Styles'"], Errors);

        // A piece's numbers are held to their kit's ranges as a layout's are.
        int before = Errors.Count();
        // The log already holds the stool's line, so it is skipped by the count taken before. The
        // style is good here; only the scale of 0.1, under the minimum of 0.2, is refused.
        var tiny = KitPiece.Build(scene, null, "Tiny Chair", "Layouts/House/Styles", "chair", "staging-chair", new ChairKit.Params { Scale = 0.1f });
        Assert.Null(tiny.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(["Piece 'Tiny Chair' (chair 'staging-chair'): scale 0.1 is outside 0.2 to 3"], Errors.Skip(before));
    }
}
