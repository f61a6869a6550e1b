/*
 * Checks the link between the garage's colour picker, the painter and the body material of the
 * vehicle on show. A change in the picker goes to the painter, which colours the current material
 * and, after a rest or a change of vehicle, stores the paint under that vehicle's key. Browsing
 * works the other way, setting painter and picker from the vehicle. The log line "in color picker"
 * serves as the count of colour changes handled.
 */
using SunnysideDays.Engine.Mathematics;
using Xunit;

namespace SunnysideDays.Game.Tests.Economy;

public sealed class ColorPickerTesterTests
{
    private static readonly int[] Prices = [0, 500, 1500];

    [Fact]
    public void A_moment_after_the_first_frame_the_picker_is_on_vehicle_0_with_its_default_colour()
    {
        // The stage is not started here, so that the frames before and after the delayed call can
        // be stepped by hand.
        using var stage = new GarageStage(0, Prices);
        stage.Host.Frame();
        Assert.Null(stage.Painter.material); // the delayed call has not run yet

        stage.Host.Frames(2);

        var first = stage.Garage.carsArray[0];
        Assert.Same(first.bodyMaterial, stage.Painter.material);
        Assert.Equal(first.defaultColor, stage.Painter.Color);
        Assert.Equal(first.defaultColor, stage.Picker.CurrentColor);
        Assert.Equal(first.defaultColor, first.bodyMaterial!.Color);
        Assert.True(first.bodyMaterial.Emission.R > 0, "the paint glows faintly in its own colour");
        Assert.Equal(1, stage.Host.Log.Count("in color picker")); // white to red was a change
    }

    [Fact]
    public void Picking_a_colour_paints_the_shown_body_and_nothing_happens_when_the_colour_stays()
    {
        using var stage = new GarageStage(0, Prices).Start();
        var body = stage.Garage.carsArray[0].bodyMaterial!;
        int before = stage.Host.Log.Count("in color picker");
        var violet = Color.FromHsv(0.8f, 0.6f, 0.7f);

        // Three assignments make one change: the second repeats the same colour and the third
        // writes the current one back, so one log line is added.
        stage.Picker.SetHsv(0.8f, 0.6f, 0.7f);
        stage.Picker.SetHsv(0.8f, 0.6f, 0.7f);
        stage.Picker.CurrentColor = stage.Picker.CurrentColor;

        Assert.Equal(violet, body.Color);
        Assert.Equal(violet, stage.Painter.Color);
        Assert.Equal(before + 1, stage.Host.Log.Count("in color picker"));
    }

    [Fact]
    public void Following_the_browsed_vehicle_repaints_only_it_and_listeners_do_not_pile_up()
    {
        using var stage = new GarageStage(0, Prices).Start();
        var first = stage.Garage.carsArray[0].bodyMaterial!;
        stage.Picker.SetHsv(0.5f, 1, 1);
        var firstPaint = first.Color;

        // Vehicle 2 is reached twice on purpose. Had each visit left a listener behind, the single
        // pick further down would be logged more than once.
        foreach (var button in new[] { stage.Next, stage.Next, stage.Previous, stage.Next }) button.Click(); // 1, 2, 1, 2
        var second = stage.Garage.carsArray[2];
        Assert.Same(second.bodyMaterial, stage.Painter.material);
        Assert.Equal(second.defaultColor, second.bodyMaterial!.Color);
        Assert.Equal(second.defaultColor, stage.Picker.CurrentColor);

        int before = stage.Host.Log.Count("in color picker");
        stage.Picker.SetHsv(0.1f, 1, 1);

        Assert.Equal(before + 1, stage.Host.Log.Count("in color picker"));
        Assert.Equal(Color.FromHsv(0.1f, 1, 1), second.bodyMaterial.Color);
        Assert.Equal(firstPaint, first.Color); // the paint lives on in the first body's material
    }

    // A drag changes the colour every frame; the store is written once the picker rests, or at once
    // when the player moves on to another vehicle.
    [Fact]
    public void The_paint_is_written_for_its_vehicle_once_the_picker_rests_or_the_vehicle_changes()
    {
        // After 0.1 s the picker has not rested long enough to be stored; by 0.4 s it has. Hue 0.5
        // at full saturation and value is #00ffff.
        using var stage = new GarageStage(0, Prices).Start();
        stage.Picker.SetHsv(0.5f, 1, 1);
        stage.Host.RunSeconds(0.1);
        Assert.False(stage.Prefs.HasKey("VehicleColorPref0"));
        stage.Host.RunSeconds(0.3);
        Assert.Equal("#00ffff", stage.Prefs.GetString("VehicleColorPref0"));

        stage.Next.Click();
        stage.Picker.SetHsv(0f, 1, 1);
        // No time passes between the pick and this click, so the red can only have been stored by
        // leaving vehicle 1. Back on vehicle 0, its own cyan returns.
        stage.Previous.Click();
        Assert.Equal("#ff0000", stage.Prefs.GetString("VehicleColorPref1"));
        Assert.Equal(Color.Hex("#00ffff"), stage.Painter.Color);
        Assert.Equal("#00ffff", stage.Prefs.GetString("VehicleColorPref0"));
    }

    [Fact]
    public void Without_a_garage_the_painter_keeps_its_own_material()
    {
        using var stage = new GarageStage(0, Prices);
        var own = new SunnysideDays.Engine.Rendering.Material();
        stage.Painter.material = own;
        // The garage goes before the stage starts, so the delayed call finds no instance to take a
        // body material from.
        stage.Runtime.Destroy(stage.Garage.GameObject);
        stage.Start();
        Assert.Null(SunnysideDays.Game.Economy.GarageManager.Instance);

        stage.Picker.SetHsv(0.3f, 1, 1);

        Assert.Same(own, stage.Painter.material);
        Assert.Equal(Color.FromHsv(0.3f, 1, 1), own.Color);
    }
}
