/*
 * Drives the garage from outside: a test writes coins, unlocks or paint into the preferences,
 * opens a scene by name and runs a few frames before it looks at anything. Clicks and keys then go
 * through the scene's own buttons, and results are read back from the visible texts, the active
 * flags of dialogs and the stored preferences. Preferences are the state that outlives a scene
 * change, so values seeded before Open decide what the scene shows. Objects found in a scene
 * belong to that load and are looked up again after the scene is reopened. Two helpers at the
 * class level read the driveway models and their paint.
 */
using SunnysideDays.Tests.Support;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Economy;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Economy;

/// <summary>The real garage scene, driven by clicks and keys as a player drives it.</summary>
public sealed class GarageSceneTests
{
    /// <summary>
    /// The whole purchase path: 600 coins less the price of 500 leaves 100, and the unlock is
    /// stored under the vehicle's index, 1. The onward buttons show for the owned hatchback, hide
    /// while the unowned estate is on the stand, and selecting a vehicle is stored only when the
    /// Levels button is pressed.
    /// </summary>
    [Fact]
    public void With_600_coins_the_player_buys_the_500_coin_car_and_drives_on_to_the_levels()
    {
        using var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.TOTAL_COINS, 600);
        game.Open("Garage");
        game.Host.Frames(3);
        Assert.Equal("600", game.Find("Total Coins Text")!.GetComponent<Text>()!.Value);
        Assert.Equal("City Hatchback", game.Find("Vehicle Name")!.GetComponent<Text>()!.Value);
        Assert.True(game.Find("Next Screen Buttons")!.ActiveSelf);

        game.ClickButton("Next Button");
        Assert.Equal("Family Estate", game.Find("Vehicle Name")!.GetComponent<Text>()!.Value);
        Assert.Equal("2 / 5", game.Find("Vehicle Count")!.GetComponent<Text>()!.Value);
        // The price is read through child 0 of the buy button, so the label has to stay its first
        // child.
        Assert.Equal("Purchase\n500$", game.Find("Buy Button")!.GetChild(0).GetComponent<Text>()!.Value);
        Assert.False(game.Find("Next Screen Buttons")!.ActiveSelf);

        game.ClickButton("Buy Button");
        Assert.True(game.Find("Purchase Dialog")!.ActiveSelf);
        Assert.Equal("Buy the Family Estate for 500 coins?", game.Find("Purchase Dialog")!.Find("Card/Line")!.GetComponent<Text>()!.Value);
        game.ClickButton("Purchase Yes Button");

        // The stored balance and the text are checked separately, since a purchase must update
        // both: 600 - 500 = 100.
        Assert.Equal(100, game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
        Assert.Equal(1, game.Prefs.GetInt(PrefsConstants.UnlockedVehicleKey(1), 0));
        Assert.Equal("100", game.Find("Total Coins Text")!.GetComponent<Text>()!.Value);
        Assert.True(game.Find("Purchase Confirmation Dialog")!.ActiveSelf);
        Assert.Equal("-500", game.Find("Coins Change Text")!.GetComponent<Text>()!.Value);

        game.ClickButton("Confirmation OK Button");
        Assert.False(game.Find("Purchase Confirmation Dialog")!.ActiveSelf);
        Assert.False(game.Find("Buy Button")!.ActiveSelf);
        game.ClickButton("Levels Button");
        // The default of -1 keeps a missing key apart from a stored index 0, the hatchback.
        Assert.Equal(1, game.Prefs.GetInt(PrefsConstants.SELECTED_VEHICLE, -1));
        Assert.True(game.RunUntilScene("LevelSelection", maxSeconds: 10));
    }

    /// <summary>
    /// With 400 coins against a price of 500 the Yes button must change nothing that is stored. The
    /// unlock is tested with HasKey, so even a written 0 would fail, and the balance must still
    /// read 400.
    /// </summary>
    [Fact]
    public void Too_few_coins_bring_the_notice_which_its_own_button_closes()
    {
        using var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.TOTAL_COINS, 400);
        game.Open("Garage");
        game.Host.Frames(3);

        game.ClickButton("Next Button");
        game.ClickButton("Buy Button");
        game.ClickButton("Purchase Yes Button");

        Assert.True(game.Find("Not Enough Coins Dialog")!.ActiveSelf);
        game.ClickButton("Not Enough Coins OK Button");
        Assert.False(game.Find("Not Enough Coins Dialog")!.ActiveSelf);
        Assert.Equal(400, game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
        Assert.False(game.Prefs.HasKey(PrefsConstants.UnlockedVehicleKey(1)));
    }

    /// <summary>
    /// Checks the scene's vehicle data against the models that show it, then the stand's motion and
    /// the keyboard. No paint is stored here, so the first vehicle must wear its default colour.
    /// </summary>
    [Fact]
    public void The_showroom_has_its_vehicles_each_with_its_own_paint_and_the_stand_turns()
    {
        using var game = new GameHost();
        game.Open("Garage");
        game.Host.Frames(3);
        var garage = GarageManager.Instance!;

        Assert.Equal(new[] { 0, 500, 1500, 3000, 5000 }, garage.carsArray.Select(c => c.price));
        // No two vehicles may share a paint material, otherwise painting one would repaint
        // another.
        Assert.Equal(garage.carsArray.Count, garage.carsArray.Select(c => c.bodyMaterial).Distinct().Count());
        Assert.All(garage.carsArray, car =>
        {
            // Same object, not merely equal colour: a change to bodyMaterial reaches the model
            // only if the renderer holds that very instance.
            Assert.Same(car.bodyMaterial, car.carModel!.Find("Body")!.GetComponent<MeshRenderer>()!.Material);
            Assert.True(car.carModel.Find("Body")!.GetComponent<MeshRenderer>()!.Mesh!.VertexCount > 100);
        });
        Assert.Equal(garage.carsArray[0].defaultColor, garage.carsArray[0].bodyMaterial!.Color);

        var stand = game.Find("Turning Stand")!.GetComponent<TurningStand>()!;
        float before = stand.angle;
        game.Host.RunSeconds(1);
        // The angle is compared with its value a second earlier because the stand has already been
        // turning; about 12 per second is expected, with 1 either way for frame steps.
        Assert.InRange(stand.angle - before, 11f, 13f);

        // Two presses step from index 0 to index 2, the 1500 coin vehicle. The painter's material
        // has to follow the selection, or the picker would colour a vehicle that is no longer
        // shown.
        game.Host.PressKey(Key.Right);
        game.Host.PressKey(Key.Right);
        Assert.Equal("Ranch Pickup", game.Find("Vehicle Name")!.GetComponent<Text>()!.Value);
        Assert.Same(garage.carsArray[2].bodyMaterial, ColorPickerTester.Instance!.material);
    }

    /// <summary>
    /// Paint is stored per vehicle index as a hex string and applied again when the garage is
    /// reopened. The estate is stored as owned up front, so the test needs no purchase.
    /// </summary>
    [Fact]
    public void The_paint_picked_for_each_vehicle_is_kept_and_shown_on_the_stand_next_time()
    {
        using var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.UnlockedVehicleKey(1), 1);
        game.Open("Garage");
        game.Host.Frames(3);
        var picker = game.Find("Color Picker Panel")!.GetComponentInChildren<SunnysideDays.Engine.Packages.ColorPicker.ColorPickerWidget>()!;

        // Violet for the hatchback, a dragged-through yellow and then teal for the estate.
        picker.SetHsv(0.8f, 0.6f, 0.7f);
        game.ClickButton("Next Button");
        picker.SetHsv(0.15f, 1f, 1f);
        // No frame runs between the two picks, and only the last may remain: hue 0.5, saturation
        // 0.8, value 0.6 gives red 0.12, green and blue 0.6, which is #1f9999.
        picker.SetHsv(0.5f, 0.8f, 0.6f);
        // Half a second passes before the preferences are read, which leaves room for a save that
        // does not happen at the moment of the pick.
        game.Host.RunSeconds(0.5);
        Assert.Equal("#9d47b2", game.Prefs.GetString("VehicleColorPref0"));
        Assert.Equal("#1f9999", game.Prefs.GetString("VehicleColorPref1"));
        Assert.False(game.Prefs.HasKey("VehicleColorPref2"));

        game.ClickButton("Home Button");
        Assert.True(game.RunUntilScene("MainMenu", maxSeconds: 5));
        game.Open("Garage");
        game.Host.Frames(3);
        // The garage was left and loaded anew, so its manager and picker are fetched again rather
        // than reused from the first visit.
        var garage = GarageManager.Instance!;
        Assert.Equal(Color.Hex("#9d47b2"), garage.carsArray[0].bodyMaterial!.Color);
        Assert.Equal(Color.Hex("#9d47b2"), game.Find("Color Picker Panel")!.GetComponentInChildren<SunnysideDays.Engine.Packages.ColorPicker.ColorPickerWidget>()!.CurrentColor);
        game.ClickButton("Next Button");
        Assert.Equal(Color.Hex("#1f9999"), garage.carsArray[1].bodyMaterial!.Color);
        game.ClickButton("Next Button");
        Assert.Equal(Color.Hex("#5c9e5a"), garage.carsArray[2].bodyMaterial!.Color); // never painted: its own green
        // Showing a vehicle must not store a colour for it; only a pick does, even though the
        // picker follows the selection.
        Assert.False(game.Prefs.HasKey("VehicleColorPref2"));
    }

    /// <summary>
    /// Follows one purchase through four scene loads: menu, garage, level selection and menu again.
    /// The driveway is checked at both ends and in the level selection, which shows the same group
    /// of vehicles.
    /// </summary>
    [Fact]
    public void The_vehicle_taken_on_from_the_garage_stands_in_the_main_menus_driveway_in_its_paint()
    {
        using var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Prefs.SetInt(PrefsConstants.TOTAL_COINS, 600);
        game.Open("MainMenu");
        game.Host.Frames(2);
        // A first start: the family's hatchback in its own coral, where the backdrop's car stood.
        Assert.Equal(["City Hatchback"], DrivewayModels(game));
        Assert.False(game.Find("Family House Exterior")!.Find("Car")!.ActiveSelf);
        Assert.Equal(Color.Hex("#ef7463"), Body(game, "City Hatchback").Color);

        game.ClickButton("Garage Button");
        Assert.True(game.RunUntilScene("Garage"));
        game.Host.Frames(3);
        game.ClickButton("Next Button");
        game.ClickButton("Buy Button");
        game.ClickButton("Purchase Yes Button");
        game.ClickButton("Confirmation OK Button");
        // Saturation 0 makes the hue irrelevant and gives a grey of 0.2 * 255 = 51, hex 33, hence
        // #333333 below.
        game.Find("Color Picker Panel")!.GetComponentInChildren<SunnysideDays.Engine.Packages.ColorPicker.ColorPickerWidget>()!.SetHsv(0.0f, 0f, 0.2f);
        game.ClickButton("Levels Button");
        Assert.True(game.RunUntilScene("LevelSelection"));
        game.Host.Frames(2);
        Assert.Equal(["Family Estate"], DrivewayModels(game));
        game.ClickButton("Home Button");
        Assert.True(game.RunUntilScene("MainMenu"));
        game.Host.Frames(2);

        Assert.Equal(["Family Estate"], DrivewayModels(game));
        Assert.Equal(Color.Hex("#333333"), Body(game, "Family Estate").Color);
    }

    /// <summary>
    /// Vehicle 3 is selected but has no unlock stored, so the driveway falls back to vehicle 0. Its
    /// stored paint cannot be read as a colour, and then its default coral has to appear instead of
    /// an error or another colour.
    /// </summary>
    [Fact]
    public void A_chosen_vehicle_that_is_not_the_players_leaves_the_hatchback_in_the_driveway()
    {
        using var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Prefs.SetInt(PrefsConstants.SELECTED_VEHICLE, 3);
        game.Prefs.SetString("VehicleColorPref0", "not a colour");
        game.Open("MainMenu");
        game.Host.Frames(2);
        Assert.Equal(["City Hatchback"], DrivewayModels(game));
        Assert.Equal(Color.Hex("#ef7463"), Body(game, "City Hatchback").Color);
    }

    /// <summary>
    /// Names of the switched-on vehicles, in child order. Children without a Body part are passed
    /// over, so other objects may stand under the same parent without counting as vehicles.
    /// </summary>
    private static string[] DrivewayModels(GameHost game) =>
        game.Find("Driveway Vehicles")!.Children.Where(c => c.ActiveSelf && c.Find("Body") != null).Select(c => c.Name).ToArray();

    /// <summary>
    /// The paint of one driveway vehicle, taken from its Body renderer. A missing vehicle, part or
    /// renderer ends the test with a null reference.
    /// </summary>
    private static SunnysideDays.Engine.Rendering.Material Body(GameHost game, string vehicle) =>
        game.Find("Driveway Vehicles")!.Find(vehicle)!.Find("Body")!.GetComponent<MeshRenderer>()!.Material!;

    /// <summary>
    /// The paint button is a toggle: the panel is open at first, one click folds it and the next
    /// brings it back. Leaving by Home must not store a selected vehicle, unlike leaving by Levels.
    /// </summary>
    [Fact]
    public void Home_goes_back_to_the_main_menu_and_Paint_folds_the_picker_away()
    {
        using var game = new GameHost();
        game.Open("Garage");
        game.Host.Frames(3);

        game.ClickButton("Paint Button");
        Assert.False(game.Find("Color Picker Panel")!.ActiveSelf);
        game.ClickButton("Paint Button");
        Assert.True(game.Find("Color Picker Panel")!.ActiveSelf);

        game.ClickButton("Home Button");
        Assert.True(game.RunUntilScene("MainMenu", maxSeconds: 5));
        Assert.False(game.Prefs.HasKey(PrefsConstants.SELECTED_VEHICLE));
    }
}
