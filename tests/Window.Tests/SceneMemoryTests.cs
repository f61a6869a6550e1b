using System.Numerics;
using System.Runtime.CompilerServices;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using Xunit;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// What a scene change gives back in the real window: the scene left behind, its meshes and their
/// GPU copies are gone once the next scene has been drawn, without anyone asking for a collection.
/// </summary>
public sealed class SceneMemoryTests : IClassFixture<WindowFixture>
{
    private const string Heavy = "MemoryTestHeavy";
    private readonly WindowFixture _window;

    public SceneMemoryTests(WindowFixture window) => _window = window;

    // The window test scene with a street of 2000 boxes in view, merged into one mesh.
    private static void BuildHeavy(Scene scene, List<WeakReference> made)
    {
        TestScene.Build(scene);
        var builder = new MeshBuilder("Street");
        for (int i = 0; i < 2000; i++)
            builder.Box(new Vector3(-6 + (i % 40) * 0.3f, 0.2f, 2 + (i / 40) * 0.3f), new Vector3(0.2f, 0.4f, 0.2f), Color.Hex("#c08040"));
        var mesh = builder.Build();
        var street = scene.CreateObject("Street");
        street.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material() });
        made.Add(new WeakReference(mesh));
        made.Add(new WeakReference(street));
    }

    [SkippableTheory]
    [InlineData(false)] // swapped between frames, as a host opens a scene
    [InlineData(true)]  // swapped at the end of a frame, as the game's scene changes are
    public void A_scene_left_behind_is_freed_with_its_meshes_once_the_next_scene_is_drawn(bool duringAFrame)
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        var host = _window.Host!;
        var scenes = host.Runtime.Scenes;
        var made = new List<WeakReference>();
        scenes.Register(Heavy, scene => BuildHeavy(scene, made));
        try
        {
            int meshesBefore = host.Uploaded.Meshes;
            scenes.LoadSceneNow(Heavy);
            host.RunFrames(3);
            Assert.Equal(meshesBefore + 1, host.Uploaded.Meshes);
            Assert.All(made, w => Assert.True(w.IsAlive));

            if (duringAFrame) scenes.LoadScene(TestScene.Name);
            else scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(2);

            // The street's GPU copy went at the swap; the street itself with the first frames drawn after it.
            Assert.Equal(meshesBefore, host.Uploaded.Meshes);
            Assert.All(made, w => Assert.False(w.IsAlive, "the street is still in memory"));
        }
        finally
        {
            if (scenes.ActiveSceneName != TestScene.Name) scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(2);
        }
    }
}
