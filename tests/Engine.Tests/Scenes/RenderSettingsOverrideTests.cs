using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Tests.Support;
using Xunit;

namespace SunnysideDays.Engine.Tests.Scenes;

/// <summary>A part of a scene with a look of its own: the scene wears it while the part is on, and gets its own back after.</summary>
public sealed class RenderSettingsOverrideTests
{
    [Fact]
    public void The_scene_takes_the_look_while_its_object_is_on_and_gets_its_own_back_when_it_goes_off()
    {
        using var stage = new Stage();
        var scene = stage.Runtime.Scenes.ActiveScene.RenderSettings;
        scene.SkyColor = Color.Hex("#112233");
        scene.Fog = false;
        scene.FogEnd = 120f;

        var street = stage.Create("Street");
        street.SetActive(false);
        var look = street.AddComponent(new RenderSettingsOverride());
        look.Settings.SkyColor = Color.Hex("#9fd3f0");
        look.Settings.Fog = true;
        look.Settings.FogStart = 70f;
        look.Settings.FogEnd = 190f;
        Assert.False(scene.Fog); // nothing changes while the street is off

        for (int round = 0; round < 2; round++)
        {
            street.SetActive(true);
            Assert.Equal(Color.Hex("#9fd3f0"), scene.SkyColor);
            Assert.True(scene.Fog);
            Assert.Equal(70f, scene.FogStart);
            Assert.Equal(190f, scene.FogEnd);

            street.SetActive(false);
            Assert.Equal(Color.Hex("#112233"), scene.SkyColor);
            Assert.False(scene.Fog);
            Assert.Equal(120f, scene.FogEnd);
        }
    }
}
