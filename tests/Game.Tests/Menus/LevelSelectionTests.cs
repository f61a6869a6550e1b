/*
 * Drives the level selection scene headless through MenuGame and reads the outcome from stored
 * preferences, from what is shown and from the number of click sounds. Seeding happens in the
 * callback that MenuGame runs before it opens the scene, because entering the scene already acts
 * on the stored values. The tests of locking and of starting a level open a ten-level scene made
 * by WithTenLevels, and the rest open the game's own selection. Levels are stored as zero-based
 * indexes, while captions and button texts count from one.
 */
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Menus;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Menus;
using Xunit;
using Layout = SunnysideDays.Game.Menus.LevelManager.LevelSelectionType;

namespace SunnysideDays.Game.Tests.Menus;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// Serves both as the name the scene is registered under and the name it is opened by, so a
    /// SceneName still equal to it proves that a click led nowhere.
    /// </summary>
    private const string TenLevels = "Ten Levels";

    /// <summary>The level selection built by the game's own builder with ten levels in the given layout.</summary>
    private static MenuGame WithTenLevels(Layout layout, int? unlocked)
    {
        var names = Enumerable.Range(1, 10).Select(i => "Day " + i).ToArray();
        return new MenuGame(TenLevels, game =>
        {
            // The scene has to be registered in this callback, since MenuGame opens it by name
            // right after the callback returns.
            game.Host.Runtime.Scenes.Register(TenLevels, scene => LevelSelectionScene.Build(scene, names, layout));
            // With null the key stays absent, which is a different case from a stored 0.
            if (unlocked is { } u) game.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, u);
        });
    }

    // Progress is the index of the highest open level; the first level is open even with none stored.
    [Theory]
    [InlineData(Layout.SimpleButtons, null, 1)]
    [InlineData(Layout.SimpleButtons, 0, 1)]
    [InlineData(Layout.SimpleButtons, 3, 4)]
    [InlineData(Layout.SimpleButtons, 9, 10)]
    [InlineData(Layout.SimpleButtons, 25, 10)]
    [InlineData(Layout.ScrollViewButtons, null, 1)]
    [InlineData(Layout.ScrollViewButtons, 4, 5)]
    [InlineData(Layout.ScrollViewButtons, 9, 10)]
    public void Levels_beyond_the_progress_are_locked_in_either_layout(Layout layout, int? unlocked, int open)
    {
        using var menu = WithTenLevels(layout, unlocked);
        var levels = LevelManager.Instance!;

        // Building the selection stores the index of the last level, not the count, so ten levels
        // give 9.
        Assert.Equal(9, menu.Int(PrefsConstants.TOTAL_LEVELS));
        Assert.Equal(10, levels.levelsArray.Count);
        for (int i = 0; i < 10; i++)
        {
            var button = levels.levelsArray[i];
            Assert.Equal(LevelButtons.ButtonName(i), button.Name);
            // A stored 3 leaves indexes 0 to 3 clickable, which makes four open levels. A stored
            // 25 lies past the end and simply opens all ten.
            Assert.Equal(i < open, button.GetComponent<Button>()!.Interactable);
            // Child 0 of a level button is its caption and child 1 the cover of a locked level, so
            // reordering the children breaks this lookup.
            Assert.Equal(i >= open, button.GetChild(1).ActiveSelf);
            // A locked level's cover says which level opens it: the one before it.
            if (i >= open)
                Assert.Equal($"Finish level {i} first", button.GetChild(1).Find("Unlock Hint/Unlock Hint Text")!.GetComponent<Text>()!.Value);
        }
        // Only the chosen layout is on.
        Assert.Equal(layout == Layout.SimpleButtons, levels.simpleButtonsParent!.ActiveSelf);
        // Both layouts exist in the scene whichever is chosen, so the unused one must be switched
        // off rather than missing.
        Assert.Equal(layout == Layout.ScrollViewButtons, levels.scrollView!.ActiveSelf);
    }

    [Fact]
    public void A_locked_level_cannot_be_started_and_an_open_one_starts_its_own_number_with_two_clicks()
    {
        using var menu = WithTenLevels(Layout.SimpleButtons, unlocked: 2);
        // The level panel is hidden on entry, so the story card has to be pressed before a level
        // button can be reached. The click count is read afterwards to leave this press out.
        menu.ClickButton("Story Button");
        int clicks = menu.Clicks;

        // With 2 stored, index 3 is the first locked level and index 2 the last open one, so the
        // two presses test both sides of the border.
        menu.ClickButton(LevelButtons.ButtonName(3));
        Assert.Equal(TenLevels, menu.SceneName);
        // Int returns int.MinValue for a missing key, so 0 here means the value written on entry
        // is still stored.
        Assert.Equal(0, menu.Int(PrefsConstants.SELECTED_LEVEL));
        Assert.Equal(clicks, menu.Clicks);

        menu.ClickButton(LevelButtons.ButtonName(2));
        Assert.Equal(2, menu.Int(PrefsConstants.SELECTED_LEVEL));
        Assert.Equal(2, menu.Int(PrefsConstants.SELECTED_LEVEL_INDEX));
        // One press of an open level starts the click sound twice, hence two more and not one.
        Assert.Equal(clicks + 2, menu.Clicks);
        Assert.Equal("GamePlay", menu.Game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME));
        Assert.Equal("Loading", menu.SceneName);
    }

    // Free mode opens once five levels are done, which is progress 5.
    [Theory]
    [InlineData(null, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    public void Free_mode_starts_from_five_levels_on_and_shows_the_notice_before(int? unlocked, bool starts)
    {
        using var menu = new MenuGame("LevelSelection", game =>
        {
            if (unlocked is { } u) game.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, u);
        });
        // The card's padlock and "Opens after 5 story levels" show only while it is locked.
        Assert.Equal(!starts, menu.Get("Free Mode Button").Find("Unlock Hint")!.ActiveInHierarchy);

        // The card takes the press even while free mode is locked: the click sounds either way,
        // and only the result differs.
        menu.ClickButton("Free Mode Button");

        Assert.Equal(1, menu.Clicks);
        Assert.Equal(!starts, menu.Shows("Notice Screen"));
        // The 0 is really stored, because entering the scene writes it; a missing key would read
        // as int.MinValue.
        Assert.Equal(starts ? 1 : 0, menu.Int(PrefsConstants.FREE_MODE));
        Assert.Equal(starts ? "Loading" : "LevelSelection", menu.SceneName);
        if (!starts)
        {
            menu.ClickButton("Notice Ok Button");
            Assert.False(menu.Shows("Notice Screen"));
            Assert.Equal(2, menu.Clicks);
        }
    }

    [Fact]
    public void Entering_always_starts_from_the_first_level_in_story_mode_even_when_the_player_turns_back()
    {
        using var menu = new MenuGame("LevelSelection", game =>
        {
            game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 4);
            game.Prefs.SetInt(PrefsConstants.FREE_MODE, 1);
        });
        // The seeded 4 and 1 are already gone after the first frame, before any button is pressed,
        // so turning back cannot bring them back.
        Assert.Equal(0, menu.Int(PrefsConstants.SELECTED_LEVEL));
        Assert.Equal(0, menu.Int(PrefsConstants.FREE_MODE));

        menu.ClickButton("Home Button");
        Assert.True(menu.ReachScene("MainMenu"));
        Assert.Equal(0, menu.Int(PrefsConstants.SELECTED_LEVEL));
        Assert.Equal(0, menu.Int(PrefsConstants.FREE_MODE));
    }

    [Fact]
    public void The_story_card_opens_the_level_panel_with_one_button_per_story_level_and_back_returns()
    {
        using var menu = new MenuGame("LevelSelection");
        Assert.True(menu.Shows("Game Mode Panel"));
        Assert.False(menu.Shows("Level Selection Panel"));
        // The count comes from the game's own level list, so adding a story level needs no change
        // here.
        Assert.Equal(StoryLevels.Count - 1, menu.Int(PrefsConstants.TOTAL_LEVELS));

        menu.ClickButton("Story Button");
        Assert.False(menu.Shows("Game Mode Panel"));
        Assert.True(menu.Shows("Level Selection Panel"));
        for (int i = 0; i < StoryLevels.Count; i++)
        {
            // The number and the name are separate texts somewhere below the caption, so they are
            // gathered and looked up without regard to order.
            var caption = menu.Get(LevelButtons.ButtonName(i)).GetChild(0);
            var texts = caption.GetComponentsInChildren<Text>().Select(t => t.Value).ToArray();
            Assert.Contains((i + 1).ToString(), texts);
            Assert.Contains(StoryLevels.Names[i], texts);
        }

        menu.ClickButton("Back Button");
        Assert.True(menu.Shows("Game Mode Panel"));
        Assert.False(menu.Shows("Level Selection Panel"));
        Assert.Equal(2, menu.Clicks);
    }

    [Theory]
    [InlineData("Home Button", "MainMenu")]
    [InlineData("Garage Button", "Garage")]
    public void The_way_home_and_to_the_garage_go_through_the_loading_scene(string button, string target)
    {
        using var menu = new MenuGame("LevelSelection");
        menu.ClickButton(button);
        Assert.Equal(1, menu.Clicks);
        // The click itself switches to the loading scene; ReachScene then runs frames until the
        // target is up, for ten seconds at most.
        Assert.Equal("Loading", menu.SceneName);
        Assert.True(menu.ReachScene(target));
    }

    [Fact]
    public void The_store_card_opens_this_games_store_listing()
    {
        using var menu = new MenuGame("LevelSelection");
        menu.ClickButton("Store Page Button");
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.sunnysidedays.game"], menu.OpenedUrls);
        Assert.Equal(1, menu.Clicks);
    }
}
