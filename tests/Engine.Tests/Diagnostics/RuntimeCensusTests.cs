using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Diagnostics;

// Meshes and pictures are counted for the whole process: these tests run when no other test is building any.
[CollectionDefinition(nameof(RuntimeCensusTests), DisableParallelization = true)]
public sealed class CensusCollection;

/// <summary>
/// The runtime's own count of what it holds, taken at one place before and after a visit to a
/// scene: a scene that cleans up after itself leaves no difference, one that leaves something
/// behind (an object, a mesh, a picture, a running sequence, a delayed call) shows it by name.
/// </summary>
[Collection(nameof(RuntimeCensusTests))]
public sealed class RuntimeCensusTests
{
    // Holds on to what it made after its scene is gone, as a careless cache would.
    private static readonly List<object> Kept = new();

    private sealed class Busy : Component
    {
        public string? Keep;

        protected internal override void Start()
        {
            StartSequence(Forever());
            Invoke(nameof(Later), 100f);
            var mesh = new Mesh("Busy Mesh", [default, default, default], [default, default, default], [Color.White, Color.White, Color.White], null, [0, 1, 2]);
            GameObject.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(Color.White) });
            var picture = Texture.FromPixels("Busy Picture", 1, 1, [1, 2, 3, 4]);
            if (Keep == "mesh") Kept.Add(mesh);
            if (Keep == "picture") Kept.Add(picture);
            if (Keep == "sequence") Runtime.Scenes.Persistent.CreateObject("Survivor").AddComponent<Busy>(); // goes on running after its scene
        }

        public void Later() { }

        private static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.NextFrame;
        }
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Empty", scene => scene.CreateObject("Camera"));
        foreach (var keep in new[] { "nothing", "mesh", "picture", "sequence" })
            host.Runtime.Scenes.Register($"Busy {keep}", scene =>
            {
                var go = scene.CreateObject("Busy");
                go.AddComponent(new BoxCollider());
                go.AddComponent<Busy>().Keep = keep;
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
            });
        return host;
    }

    private static RuntimeCensus Visit(HeadlessHost host, string scene)
    {
        host.Runtime.Scenes.LoadSceneNow(scene);
        host.Frames(3);
        host.Runtime.Scenes.LoadSceneNow("Empty");
        host.Frames(2);
        return RuntimeCensus.Take(host.Runtime);
    }

    [Theory]
    [InlineData("nothing", new string[0])]
    [InlineData("mesh", new[] { "Meshes" })]
    [InlineData("picture", new[] { "Textures" })]
    [InlineData("sequence", new[] { "ObjectsAlive", "ObjectsInScenes", "ComponentsAlive", "Sequences", "DelayedCalls", "Meshes" })]
    public void A_visit_to_a_scene_leaves_behind_only_what_it_kept(string keep, string[] grown)
    {
        Kept.Clear();
        using var host = Host();
        host.Runtime.Scenes.LoadSceneNow("Empty");
        Visit(host, "Busy nothing"); // the first visit may fill the engine's own caches
        var before = RuntimeCensus.Take(host.Runtime);
        var after = Visit(host, $"Busy {keep}");
        Assert.Equal(grown, after.DifferencesFrom(before).Select(d => d.Split(' ')[0]).ToArray());
        Assert.Equal(0, after.ObjectsOutsideScenes);
        Kept.Clear();
    }

    [Fact]
    public void The_census_of_a_busy_scene_counts_what_it_runs()
    {
        using var host = Host();
        host.Runtime.Scenes.LoadSceneNow("Busy nothing");
        host.Frames(2);
        var census = RuntimeCensus.Take(host.Runtime);
        Assert.Equal(2, census.ObjectsAlive);
        Assert.Equal(2, census.ObjectsInScenes);
        Assert.Equal(1, census.Sequences);
        Assert.Equal(1, census.DelayedCalls);
        Assert.Equal(1, census.Colliders);
        Assert.Equal(1, census.Canvases);
        var line = census.DifferencesFrom(census with { Meshes = census.Meshes - 1 }).Single();
        Assert.Equal($"Meshes {census.Meshes - 1} -> {census.Meshes}", line);
    }
}
