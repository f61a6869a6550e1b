/*
 * Tests the cleaning levels on a headless stage: a gauge reads how much dirt is left and reports
 * to the cleaning handler, which either completes the level or waits for the next cloth. Most
 * handler tests skip the gauge and feed ratios in directly, then run game time past the one-second
 * delay to see whether the completed dialog appears. The gauge, the painter that wipes the dirt,
 * the glass doors and the ultrasound screen are each tested on small objects built in the test
 * itself.
 */
using System.Numerics;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Tasks;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>Cleaning with a painting tool: the gauge, completion, the clothes in turn, the tool's painter; the glass doors and the ultrasound screen.</summary>
public sealed class CleaningTasksTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the stage is fresh each
    /// time and Dispose closes it afterwards.
    /// </summary>
    private readonly LevelStage _stage = new();

    public CleaningTasksTests()
    {
        // Set before any frame runs, so the objective screen is already turned off when the level
        // starts up.
        _stage.Controller.showObjectiveScreen = false;
    }

    /// <summary>
    /// Builds a cleaning handler with its tool and the given number of clothes, then runs one frame
    /// before handing it over. With no clothes the dirt array is empty, and reaching the target
    /// completes the level directly.
    /// </summary>
    private VacuumCleanerHandler Handler(int clothes = 0)
    {
        var tool = _stage.Create("Vacuum Cleaner");
        // The tool starts switched off, so a test can see the handler bring it out.
        tool.SetActive(false);
        var counters = new ChannelCounter?[clothes];
        for (int i = 0; i < clothes; i++)
        {
            var cloth = _stage.Create($"Cloth {i}");
            cloth.AddComponent(new PaintableTexture { Width = 8, Height = 8 });
            counters[i] = cloth.AddComponent(new ChannelCounter());
            // Only the first cloth's counter runs at the start; the handler has to pass the turn
            // on to the others.
            counters[i]!.Enabled = i == 0;
        }
        var label = _stage.Create("Clothes Count");
        label.AddComponent<RectTransform>();
        var handler = _stage.Create("Cleaning").AddComponent(new VacuumCleanerHandler
        {
            vacuumCleaner = tool,
            dirtArray = counters,
            clothesIronText = label.AddComponent(new Text()),
        });
        _stage.Frame();
        return handler;
    }

    private bool Completed => _stage.CompletedDialog.ActiveSelf;

    /// <summary>
    /// The value is sent twice, since a gauge can report the same share again. The checks at 0.9 s
    /// and 1.1 s sit on either side of the one-second delay, and 0.9499 shows that the threshold is
    /// not reached by rounding up.
    /// </summary>
    [Theory]
    [InlineData(0.9499f, false)]
    [InlineData(0.95f, true)]
    [InlineData(1.7f, true)]
    public void A_gauge_value_of_095_or_more_completes_the_level_a_second_later_once(float value, bool completes)
    {
        var handler = Handler();
        handler.setVacuumRatio(value);
        handler.setVacuumRatio(value);
        _stage.RunSeconds(0.9);
        Assert.False(Completed);
        _stage.RunSeconds(0.2);
        Assert.Equal(completes, Completed);
        Assert.Equal(completes, handler.isChangingCloth);
    }

    /// <summary>
    /// Cleaning a cloth raises an event and then waits: the handler moves on only when
    /// showNextCloth is called, which is done here by hand.
    /// </summary>
    [Fact]
    public void Three_clothes_are_cleaned_in_turn_with_their_count_and_only_the_last_completes()
    {
        var handler = Handler(clothes: 3);
        int cleaned = 0;
        // Four reports over the target are sent for the first two clothes, yet the event is
        // expected only twice, because the flag set by the first report holds back the second
        // until the next cloth is shown.
        handler.clothCleaned.AddListener(() => cleaned++);
        var counts = new List<string>();
        var running = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            handler.setVacuumRatio(0.96f); // this cloth is clean
            handler.setVacuumRatio(1.2f);
            Assert.True(handler.isChangingCloth);
            // Longer than the completion delay, so a level that wrongly completed on an earlier
            // cloth would be caught here.
            _stage.RunSeconds(1.1);
            Assert.False(Completed);
            handler.showNextCloth();
            counts.Add(handler.clothesIronText!.Value);
            // One digit per cloth, 1 for a running counter: "010" means that only the second cloth
            // is being measured.
            running.Add(string.Concat(handler.dirtArray.Select(c => c!.Enabled ? "1" : "0")));
            Assert.False(handler.isChangingCloth);
        }
        Assert.Equal(2, cleaned);
        Assert.Equal(new[] { "2 / 3", "3 / 3" }, counts);
        Assert.Equal(new[] { "010", "001" }, running);

        // The last cloth clean: the level completes a second later, and no next cloth is asked for.
        handler.setVacuumRatio(0.95f);
        Assert.Equal(2, cleaned);
        _stage.RunSeconds(1.1);
        Assert.True(Completed);
    }

    /// <summary>
    /// Of the three calls, the first two show clothes 2 and 3. The third finds no cloth left, so it
    /// stops the last counter, leaves the text at "3 / 3" and starts the completion delay.
    /// </summary>
    [Fact]
    public void Moving_past_the_last_cloth_completes_and_the_count_stays_on_the_last()
    {
        var handler = Handler(clothes: 3);
        for (int i = 0; i < 3; i++) handler.showNextCloth();
        Assert.Equal("3 / 3", handler.clothesIronText!.Value);
        Assert.Equal("000", string.Concat(handler.dirtArray.Select(c => c!.Enabled ? "1" : "0")));
        _stage.RunSeconds(1.1);
        Assert.True(Completed);
    }

    [Fact]
    public void The_handler_of_the_level_being_played_is_the_one_the_gauge_reports_to()
    {
        // Two levels built in one scene: the second one's handler is created last, then switched off with its level.
        var played = Handler();
        // Made after the played handler, so an instance kept simply because it was created last
        // would be the wrong one.
        var other = _stage.Create("Other Level");
        var otherHandler = other.AddComponent(new VacuumCleanerHandler());
        var otherDuster = other.AddComponent(new DusterPostionHandler());
        var duster = _stage.Create("Duster").AddComponent(new DusterPostionHandler());
        other.SetActive(false);
        // Switching the played objects off and on again after the other level has gone makes them
        // the latest to be enabled, which is what the shared instance must follow.
        duster.GameObject.SetActive(false);
        duster.GameObject.SetActive(true);
        played.GameObject.SetActive(false);
        played.GameObject.SetActive(true);
        _stage.Frame();
        Assert.Same(played, VacuumCleanerHandler.Instance);
        Assert.Same(duster, DusterPostionHandler.Instance);
        Assert.NotSame(otherHandler, VacuumCleanerHandler.Instance);
        Assert.NotSame(otherDuster, DusterPostionHandler.Instance);
    }

    [Fact]
    public void Starting_the_cleaner_stills_the_view_and_brings_out_the_tool()
    {
        // Reuses the controller if the player already has one, so there are never two on the same
        // object.
        var fp = _stage.Player.GetComponent<FirstPersonController>() ?? _stage.Player.AddComponent(new FirstPersonController());
        fp.BobAmplitude = 0.05f;
        var handler = Handler();
        _stage.Frame();
        handler.startVacuumCleaner();
        Assert.Equal(0f, fp.BobAmplitude);
        Assert.True(handler.vacuumCleaner!.ActiveSelf);
    }

    // The combined alpha share of the dirt picture is a, so the gauge reads (0.392 - a) / 0.392 with InverseAlpha.
    [Theory]
    [InlineData(PaintChannel.InverseAlpha, 0f, 1f, 1f)]
    [InlineData(PaintChannel.InverseAlpha, 0.392f, 0f, 0f)]
    [InlineData(PaintChannel.InverseAlpha, 0.6f, 0f, -0.5306f)]
    [InlineData(PaintChannel.Alpha, 0.196f, 0.5f, 0.5f)]
    [InlineData(PaintChannel.Red, 0f, 1f, 2.551f)]
    public void The_gauge_shows_the_cleaned_share_of_its_channel_and_reports_it(PaintChannel channel, float alpha, float fill, float reported)
    {
        var handler = Handler();
        var dirt = _stage.Create("Dirt");
        // 1000 pixels, red full; the first round(alpha * 1000) of them opaque.
        var pixels = new byte[1000 * 4];
        // For an alpha of 0.196 this makes 196 of the 1000 pixels opaque, and the Alpha channel
        // then reads 0.196 / 0.392 = 0.5. Red is full in all the pixels, so its reading is 1 /
        // 0.392, about 2.551.
        int opaque = (int)MathF.Round(alpha * 1000);
        for (int i = 0; i < 1000; i++) { pixels[i * 4] = 255; pixels[i * 4 + 3] = (byte)(i < opaque ? 255 : 0); }
        dirt.AddComponent(new PaintableTexture { Source = Texture.FromPixels("dirt", 1000, 1, pixels) });
        dirt.AddComponent(new ChannelCounter());
        var gaugeObject = _stage.Create("Cleaning Gauge");
        gaugeObject.AddComponent<RectTransform>();
        var image = gaugeObject.AddComponent(new Image { Type = ImageType.Filled });
        gaugeObject.AddComponent(new CleaningGauge { channel = channel });
        _stage.Frame();

        // The picture's fill is held between 0 and 1, so readings of -0.5306 and 2.551 show as 0
        // and 1.
        Assert.Equal(fill, image.FillAmount, 3);
        // The unclamped value went to the cleaning handler: only 0.95 or more asks for completion.
        Assert.Equal(reported >= 0.95f, handler.isChangingCloth);
    }

    /// <summary>
    /// The painter casts from the tool to the floor, with a sheet of glass in between at half the
    /// height. Dirt wiped off the floor proves that the ray passed through the glass.
    /// </summary>
    [Fact]
    public void The_tools_painter_wipes_the_floor_under_it_and_never_hits_layer_2()
    {
        var floor = _stage.Create("Floor");
        floor.Transform.LocalScale = new Vector3(4, 1, 4);
        floor.AddComponent(new MeshRenderer { Mesh = Primitives.Plane });
        // The centre lies half the thickness below zero, which puts the collider's top face level
        // with the floor's surface.
        floor.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1), Center = new Vector3(0, -0.01f, 0) });
        var dirt = floor.AddComponent(new PaintableTexture { Width = 64, Height = 64 });
        var glass = _stage.Create("Glass Top");
        glass.Layer = 2;
        glass.Transform.Position = new Vector3(0, 0.3f, 0);
        glass.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1) });
        var tool = _stage.Create("Tool");
        tool.Transform.Position = new Vector3(0, 0.6f, 0);
        tool.AddComponent(new PaintBrush { Mode = PaintBlendMode.Erase, Radius = 0.2f, Opacity = 1f });
        var painter = tool.AddComponent(new PaintWithRaycasting());
        // Layer 2 is bit 2 of the mask, worth 4, so ~4 leaves that layer out and keeps the rest.
        Assert.Equal(~4, painter.Layers);
        _stage.Frames(3);

        // Pressure 0.1 a frame: each frame takes a tenth of what is left.
        Assert.InRange(dirt.Pixel(32, 32).A, 0.6f, 0.8f);
        // Three wipes leave 0.9 x 0.9 x 0.9 = 0.729 of the dirt, inside the range above. The
        // stroke is still open because the tool has not left the floor.
        Assert.True(painter.HasStroke(painter));
        tool.Transform.Position = new Vector3(9, 0.6f, 0); // over nothing: the stroke breaks
        _stage.Frame();
        Assert.False(painter.HasStroke(painter));
    }

    /// <summary>
    /// Closing takes no index: it acts on the door remembered from the latest opening, so door 2
    /// stays open after door 1 is closed.
    /// </summary>
    [Fact]
    public void Glass_doors_open_by_index_and_close_the_last_one_opened_with_the_sound_each_time()
    {
        var doors = new Animator[3];
        for (int i = 0; i < 3; i++)
        {
            var controller = new AnimatorController("Glass Door");
            controller.AddParameter("Open", AnimatorControllerParameterType.Bool);
            doors[i] = _stage.Create($"Door {i}").AddComponent(new Animator());
            doors[i].Controller = controller;
        }
        var sound = _stage.Create("Door Sound").AddComponent(new AudioSource { Clip = new AudioClip("whoosh", new float[800], 1, 8000) });
        var glass = _stage.Create("Glass Doors").AddComponent(new GlassDoor { animator = doors, boolAnim = "Open", audioSource = sound });
        int plays = 0;
        _stage.Runtime.Audio.ClipStarted += _ => plays++;
        _stage.Frame();

        // With nothing opened yet the remembered index is 0, and the sound plays although that
        // door was already shut.
        glass.closeDoor(); // before any opening: door 0
        Assert.Equal(1, plays);
        glass.openDoor(2);
        glass.openDoor(1);
        glass.openDoor(1);
        Assert.Equal(new[] { false, true, true }, doors.Select(d => d.GetBool("Open")));
        glass.closeDoor();
        Assert.Equal(new[] { false, false, true }, doors.Select(d => d.GetBool("Open")));
        // Two closings and three openings make five sounds; opening door 1 a second time counts
        // too.
        Assert.Equal(5, plays);
        Assert.Equal(1, glass.selectedIndex);
    }

    /// <summary>
    /// The texture must be set on a material belonging to this screen alone. The shared material is
    /// checked last: had it been changed, every object using it would show the scan.
    /// </summary>
    [Fact]
    public void The_ultrasound_screen_switches_its_own_material_between_black_and_the_scan()
    {
        var shared = new Material { Name = "Screen" };
        var screen = _stage.Create("Screen");
        screen.AddComponent(new MeshRenderer { Mesh = Primitives.Plane, Material = shared });
        var black = Texture.FromPixels("black", 1, 1, [0, 0, 0, 255]);
        var scan = Texture.FromPixels("scan", 1, 1, [200, 200, 200, 255]);
        var anim = screen.AddComponent(new TextureSequenceAnim { blackScreenTexture = black, ultraSoundTexture = scan });

        anim.manageUltraSoundTexture(true);
        Assert.Same(scan, screen.GetComponent<MeshRenderer>()!.Material.Texture);
        anim.manageUltraSoundTexture(false);
        Assert.Same(black, screen.GetComponent<MeshRenderer>()!.Material.Texture);
        Assert.Null(shared.Texture);
    }

    public void Dispose() => _stage.Dispose();
}
