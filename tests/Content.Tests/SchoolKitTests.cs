/*
 * Bakes layouts in a headless host and checks the outcome for deliberately bad entries, for the
 * geometry of one letter, and for a classroom given an extra pupil. The first two go through Bake,
 * which writes a style book and a one-room layout to a temporary folder, starts the host on it and
 * returns the baked area. The classroom test opens its own host on the default assets folder,
 * edits the loaded layout in memory, and only then builds the scene. Dispose closes the host Bake
 * made and deletes the folder.
 */
using System.Numerics;
using SunnysideDays.Content.World.Kit;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>The school's own kits: bad copies are reported by entry, words read the right way round, and a desk added to the classroom's layout is a place for a child.</summary>
public sealed class SchoolKitTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("school-kits-").FullName;
    /// <summary>
    /// Stays null in the classroom test, which never calls Bake, so Dispose has to allow for that.
    /// </summary>
    private HeadlessHost? _host;

    /// <summary>
    /// The argument is the inside of the JSON items array, so a single entry is reported as entry
    /// 0. Call this once per test: a second call would overwrite _host and leave the first host
    /// undisposed.
    /// </summary>
    private BakedArea Bake(string items)
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Layouts"));
        // The "bare" style has an empty flag list on purpose; the bunting case needs it to provoke
        // its error.
        File.WriteAllText(Path.Combine(_assets, "Layouts", "Styles.json"), """
            { "assetType": "KitStyleBook", "materials": { "painted": {} }, "styles": { "bare": { "kit": "bunting", "flags": [] } } }
            """);
        File.WriteAllText(Path.Combine(_assets, "Layouts", "Room.json"), $$"""
            { "assetType": "AreaLayout", "styles": "Layouts/Styles", "meshes": [ { "name": "Things", "material": "painted" } ],
              "items": [ {{items}} ] }
            """);
        _host = new HeadlessHost(assetsFolder: _assets);
        // The builder is empty: the scene exists only so that there is an active one to bake into.
        _host.Runtime.Scenes.Register("Test", _ => { });
        _host.Runtime.Scenes.LoadSceneNow("Test");
        return LayoutBaker.Bake(_host.Runtime.Scenes.ActiveScene, "Layouts/Room", "Room");
    }

    /// <summary>
    /// Each row pairs an entry with the start of its message. An entry without a name is expected
    /// under its kit's name, as in (sign 'sign').
    /// </summary>
    public static TheoryData<string, string> BadCopies => new()
    {
        { """{ "kit": "lettering", "name": "Sign", "params": { "text": "CAFÉ" } }""", "(lettering 'Sign'): text 'CAFÉ' is empty or has a letter with no strokes" },
        { """{ "kit": "lettering", "params": { "text": "  " } }""", "(lettering 'lettering'): text '  ' is empty" },
        { """{ "kit": "sign", "params": { "text": "EXIT", "height": 0.1, "letterHeight": 0.2 } }""", "(sign 'sign'): letter height 0.2 is outside" },
        { """{ "kit": "card-row", "params": { "labels": [] } }""", "(card-row 'card-row'): a row needs labels" },
        { """{ "kit": "chalk-board", "params": { "bottom": 1.5, "top": 1.2 } }""", "(chalk-board 'chalk-board'): top 1.2 is outside" },
        { """{ "kit": "chalk-board", "params": { "lines": [ { "text": "2 × 3", "at": [0, 1.5] } ] } }""", "(chalk-board 'chalk-board'): line '2 × 3' cannot be written" },
        { """{ "kit": "desk", "name": "Desk 9", "params": { "size": [0.05, 0.76, 0.45] } }""", "(desk 'Desk 9'): length 0.05 is outside" },
        { """{ "kit": "locker", "params": { "count": 0 } }""", "(locker 'locker'): count 0 is outside" },
        { """{ "kit": "bunting", "style": "bare" }""", "(bunting 'bunting'): the style has no flag colours" },
        { """{ "kit": "notice-board", "params": { "width": 30 } }""", "(notice-board 'notice-board'): width 30 is outside" },
    };

    [Theory]
    [MemberData(nameof(BadCopies))]
    public void A_bad_copy_is_one_error_line_naming_its_entry(string entry, string expected)
    {
        var area = Bake(entry);
        var problem = Assert.Single(area.Problems);
        Assert.StartsWith("Layout 'Layouts/Room' entry 0 " + expected, problem);
        // The problem must also reach the log, as exactly one error line.
        Assert.Single(_host!.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Words_on_a_wall_read_left_to_right_as_seen_from_the_room()
    {
        // An L facing +Z: seen from the front its upright is on the left, which is +X, and its foot runs to the right.
        var area = Bake("""{ "kit": "lettering", "params": { "text": "L", "height": 0.6, "stroke": 0.02, "out": 0.01 } }""");
        Assert.Empty(area.Problems);
        var mesh = area.Root.GetComponentsInChildren<MeshRenderer>().Single().Mesh!;
        // Only the upright reaches full height, so the X of the highest vertex tells which side it
        // stands on.
        var top = mesh.Positions.MaxBy(p => p.Y);
        Assert.True(top.X > mesh.Positions.Average(p => p.X) + 0.05f, $"The L's upright stands at {top.X}, not on its left.");
        Assert.All(mesh.Positions, p => Assert.Equal(0.01f, p.Z, 3));
        // Centred on the foot: half its 0.4 m width either side (a letter is four units of six wide).
        Assert.Equal(0.2f + 0.01f, mesh.Positions.Max(p => p.X), 3);
        // The extra 0.01 is half the 0.02 stroke, so the mesh spans -0.21 to 0.21.
        Assert.Equal(-0.2f - 0.01f, mesh.Positions.Min(p => p.X), 3);
    }

    [Fact]
    public void A_desk_added_to_the_classroom_layout_is_one_more_place_for_a_child()
    {
        using var host = new HeadlessHost(assetsFolder: ResourceStore.DefaultFolder);
        var resources = host.Runtime.Resources;
        var layout = resources.Load<AreaLayout>(SchoolBuilding.ClassroomLayout)!;
        int before = layout.Items.Count(e => e.Name.StartsWith("Pupil Chair ", StringComparison.Ordinal));
        Assert.Equal(6, before);
        // The seventh child's chair, desk and aisle place, copied from the sixth and moved a metre back.
        var chair = layout.Items.Single(e => e.Name == "Pupil Chair 6");
        var desk = layout.Items.Single(e => e.Name == "Desk 6");
        var side = layout.Anchors.Single(a => a.Name == "DeskSides 6");
        var back = new Vector3(0, 0, -1.0f);
        // These additions live only in memory, so they must come before the scene is loaded and
        // built.
        layout.Items.Add(new LayoutEntry { Kit = chair.Kit, Name = "Pupil Chair 7", Style = chair.Style, At = chair.At + back, Params = chair.Params });
        layout.Items.Add(new LayoutEntry { Kit = desk.Kit, Name = "Desk 7", Style = desk.Style, At = desk.At + back, Params = desk.Params });
        layout.Anchors.Add(new LayoutAnchor { Name = "DeskSides 7", At = side.At + back, Yaw = side.Yaw });

        SchoolInterior? school = null;
        host.Runtime.Scenes.Register("School", scene => school = SchoolBuilding.Build(scene));
        host.Runtime.Scenes.LoadSceneNow("School");
        host.Frame();

        Assert.Equal(7, school!.StudentSeats.Length);
        Assert.Equal(7, school.DeskSides.Length);
        // Index 6 is the seventh seat; taking off the building's origin gives a position
        // comparable with the layout's.
        var seat = school.StudentSeats[6].Position - SchoolBuilding.Origin;
        Assert.Equal(new Vector3(-2.19f, 0, 5.2f), seat, new Near(0.01f));
        // Its desk is a solid the teacher finds straight ahead from the aisle.
        Assert.True(host.Runtime.Physics.Raycast(school.DeskSides[6].Position + new Vector3(0, 0.4f, 0), school.DeskSides[6].Forward, out var hit, 1f));
        Assert.Equal("Collider Desk 7", hit.GameObject.Name);
        Assert.All(school.Rooms, r => Assert.Empty(r.Problems));
    }

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within tolerance may differ in every component, so only a constant hash
        /// keeps equal values hashing alike.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
