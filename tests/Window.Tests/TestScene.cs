using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Ui;
using Image = SunnysideDays.Engine.Ui.Image;
using Text = SunnysideDays.Engine.Ui.Text;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// A small scene that shows at a glance whether the window draws what the engine describes: a red
/// box on the right (+X) and a blue one on the left, a cube whose faces say which side faces the
/// camera, a lawn in the sun, and an interface with a rounded panel, text, a picture and fills.
/// </summary>
internal static class TestScene
{
    public const string Name = "WindowTest";

    public static readonly Color Yellow = new(1f, 0.95f, 0f);
    public static readonly Color Magenta = new(1f, 0f, 1f);
    public static readonly Color Panel = new(1f, 0.97f, 0.92f);
    public static readonly Color Ink = Color.Hex("#3b2a20");

    /// <summary>The panel's box in canvas units (1920x1080 reference).</summary>
    public static readonly Rect PanelRect = new(40, 40, 820, 230);

    public static void Build(Scene scene)
    {
        scene.RenderSettings.SkyColor = Color.Hex("#9fd3f0");
        scene.RenderSettings.AmbientColor = new Color(0.45f, 0.45f, 0.5f);

        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 4, -10);
        camera.Transform.LookAt(new Vector3(0, 0.5f, 0));
        camera.AddComponent(new Camera { FieldOfView = 50 });

        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent(new DirectionalLight { Intensity = 0.9f });

        Renderer(scene, "Lawn", Primitives.Plane, new Vector3(0, 0, 0), new Vector3(30, 1, 30), new Material(Color.Hex("#7cc36a")));
        Renderer(scene, "Red box", Primitives.Cube, new Vector3(3, 0.75f, 0), new Vector3(1.5f, 1.5f, 1.5f), new Material(new Color(0.9f, 0.1f, 0.1f)));
        Renderer(scene, "Blue box", Primitives.Cube, new Vector3(-3, 0.75f, 0), new Vector3(1.5f, 1.5f, 1.5f), new Material(new Color(0.15f, 0.25f, 0.95f)));
        Renderer(scene, "Facing cube", FacingCube(), new Vector3(0, 1f, 0), new Vector3(1.6f, 1.6f, 1.6f), new Material { Unlit = true });

        BuildInterface(scene);
    }

    private static void Renderer(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var go = scene.CreateObject(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }

    /// <summary>
    /// A cube whose face towards -Z (the camera) is yellow and whose face towards +Z (away) is
    /// magenta: drawn inside out, the camera would see the magenta face's inside instead.
    /// </summary>
    private static Mesh FacingCube()
    {
        var cube = Primitives.Cube;
        var colors = new Color[cube.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            var n = cube.Normals[i];
            colors[i] = n.Z < -0.5f ? Yellow : n.Z > 0.5f ? Magenta : n.Y > 0.5f ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.4f, 0.4f, 0.4f);
        }
        return new Mesh("Facing cube", cube.Positions, cube.Normals, colors, cube.Uvs, cube.Indices);
    }

    private static void BuildInterface(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 0.5f });
        canvas.AddComponent<RectTransform>();

        var panel = Element(scene, canvas, "Panel", Vector2.Zero, PanelRect.Position, PanelRect.Size);
        panel.AddComponent(new Image { Color = Panel, CornerRadius = 28, BorderWidth = 5, BorderColor = Color.Hex("#ff8a4c") });
        var label = Element(scene, panel, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        label.GetComponent<RectTransform>()!.Stretch(24, 16, 24, 16);
        label.AddComponent(new Text
        {
            Value = "Sunnyside Days\nCafé ✓ — 12 € ★ <color=green>ready</color>",
            FontSize = 60,
            Color = Ink,
            Alignment = TextAnchor.MiddleCenter,
            Bold = true,
        });

        // Along the bottom, below the world's middle band: a picture, a bar filled from the left and a radial fill.
        var picture = Element(scene, canvas, "Picture", new Vector2(0, 1), new Vector2(40, -40), new Vector2(360, 160));
        picture.AddComponent(new Image { Sprite = Checkerboard(), PreserveAspect = true });
        var bar = Element(scene, canvas, "Bar", new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(600, 60));
        bar.AddComponent(new Image { Color = Color.Hex("#2e9e8f"), CornerRadius = 30, Type = ImageType.Filled, FillAmount = 0.6f });
        var dial = Element(scene, canvas, "Dial", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(160, 160));
        dial.AddComponent(new Image { Color = Color.Hex("#ff8a4c"), Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.7f });
    }

    private static SunnysideDays.Engine.Core.GameObject Element(Scene scene, SunnysideDays.Engine.Core.GameObject parent, string name,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = scene.CreateObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>A 4x2 checkerboard of crisp squares, twice as wide as high.</summary>
    private static Texture Checkerboard()
    {
        const int w = 4, h = 2;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            bool dark = (x + y) % 2 == 0;
            int i = (y * w + x) * 4;
            pixels[i] = (byte)(dark ? 60 : 240);
            pixels[i + 1] = (byte)(dark ? 60 : 200);
            pixels[i + 2] = (byte)(dark ? 90 : 120);
            pixels[i + 3] = 255;
        }
        return Texture.FromPixels("Checkerboard", w, h, pixels, filtered: false);
    }
}
