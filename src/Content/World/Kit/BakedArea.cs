using SunnysideDays.Engine.Diagnostics;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// A layout as the scene holds it: the area's root with its merged meshes, its pieces by name, the
/// "Colliders" object and the named places under "Anchors". Asking for a place or a piece the
/// layout lacks is one error line naming the layout, and an empty stand-in at the area's origin.
/// </summary>
public sealed class BakedArea
{
    private readonly Dictionary<string, Transform> _anchors;
    private readonly Dictionary<string, GameObject> _pieces;
    private readonly GameLog _log;
    private readonly StyleSheet? _styles;

    internal BakedArea(string layout, GameObject root, GameObject colliders, GameObject anchorRoot,
        Dictionary<string, Transform> anchors, Dictionary<string, GameObject> pieces, List<(Vector3 Min, Vector3 Max)> opaque,
        List<string> problems, GameLog log, StyleSheet? styles = null)
    {
        _styles = styles;
        Layout = layout;
        Root = root;
        Colliders = colliders;
        AnchorRoot = anchorRoot;
        _anchors = anchors;
        _pieces = pieces;
        OpaqueBoxes = opaque;
        Problems = problems;
        _log = log;
    }

    /// <summary>The layout asset's name, as error lines give it.</summary>
    public string Layout { get; }

    public GameObject Root { get; }
    public GameObject Colliders { get; }
    public GameObject AnchorRoot { get; }

    /// <summary>The boxes the kits drew whole and opaque, in the area's frame (see <see cref="KitContext.Opaque"/>).</summary>
    public IReadOnlyList<(Vector3 Min, Vector3 Max)> OpaqueBoxes { get; }

    /// <summary>Every problem met while baking (each also written to the log as an error).</summary>
    public IReadOnlyList<string> Problems { get; }

    public IReadOnlyCollection<string> AnchorNames => _anchors.Keys;
    public IReadOnlyCollection<string> PieceNames => _pieces.Keys;

    public bool HasAnchor(string name) => _anchors.ContainsKey(name);

    public Transform Anchor(string name)
    {
        if (_anchors.TryGetValue(name, out var t)) return t;
        Report($"Layout '{Layout}': no anchor '{name}'");
        var standIn = Root.Scene.CreateObject(name, AnchorRoot).Transform;
        _anchors[name] = standIn;
        return standIn;
    }

    public GameObject Piece(string name)
    {
        if (_pieces.TryGetValue(name, out var go)) return go;
        Report($"Layout '{Layout}': no piece '{name}'");
        var standIn = Root.Scene.CreateObject(name, Root);
        _pieces[name] = standIn;
        return standIn;
    }

    /// <summary>The solid or trigger of that name (under "Colliders"); one the layout lacks is one error line, and an empty stand-in.</summary>
    public GameObject Solid(string name)
    {
        foreach (var child in Colliders.Children)
            if (child.Name == "Collider " + name) return child;
        Report($"Layout '{Layout}': no solid '{name}'");
        return Root.Scene.CreateObject("Collider " + name, Colliders);
    }

    /// <summary>
    /// A colour of the area's style book by name, for what the scene sets round the area (its
    /// lights, its sky); a name the book lacks is one error line, and white.
    /// </summary>
    public Color Color(string name)
    {
        if (_styles?.Color(name) is { } color) return color;
        Report($"Layout '{Layout}': style book '{_styles?.Name}' has no colour '{name}'");
        return SunnysideDays.Engine.Mathematics.Color.White;
    }

    /// <summary>
    /// A light under the area's root (or under <paramref name="parent"/>, for a light the building's
    /// other rooms share) shining along <paramref name="shining"/>, in the book's colour of that name.
    /// </summary>
    public DirectionalLight Light(string name, Vector3 shining, string color, float intensity, GameObject? parent = null)
    {
        var go = Root.Scene.CreateObject(name, parent ?? Root);
        go.Transform.LocalRotation = MathUtil.LookRotation(shining);
        var light = go.AddComponent<DirectionalLight>();
        light.Color = Color(color);
        light.Intensity = intensity;
        return light;
    }

    /// <summary>
    /// The scene's sky, ambient light and haze in the book's colours of those names, the haze
    /// thickening from <paramref name="hazeStart"/> to <paramref name="hazeEnd"/> metres.
    /// </summary>
    public void Atmosphere(RenderSettings settings, string sky, string ambient, string haze, float hazeStart, float hazeEnd)
    {
        settings.SkyColor = Color(sky);
        settings.AmbientColor = Color(ambient);
        settings.Fog = true;
        settings.FogColor = Color(haze);
        settings.FogStart = hazeStart;
        settings.FogEnd = hazeEnd;
    }

    private void Report(string line)
    {
        ((List<string>)Problems).Add(line);
        _log.Error(line);
    }
}
