using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// A look of its own for part of a scene (the street outside a house whose rooms have no fog):
/// while this component runs its settings are the scene's, and when it stops the scene's own come
/// back as they were.
/// </summary>
public sealed class RenderSettingsOverride : Component
{
    private RenderSettings? _saved;

    public RenderSettings Settings { get; } = new();

    /// <summary>Called when the component starts running: the scene takes these settings.</summary>
    protected internal override void OnEnable()
    {
        var scene = GameObject.Scene.RenderSettings;
        _saved = Copy(scene, new RenderSettings());
        Copy(Settings, scene);
    }

    /// <summary>Called when the component stops running: the scene's own settings come back.</summary>
    protected internal override void OnDisable()
    {
        if (_saved == null) return;
        Copy(_saved, GameObject.Scene.RenderSettings);
        _saved = null;
    }

    private static RenderSettings Copy(RenderSettings from, RenderSettings to)
    {
        to.SkyColor = from.SkyColor;
        to.AmbientColor = from.AmbientColor;
        to.Fog = from.Fog;
        to.FogColor = from.FogColor;
        to.FogStart = from.FogStart;
        to.FogEnd = from.FogEnd;
        return to;
    }
}
