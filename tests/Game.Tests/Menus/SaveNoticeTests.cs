/*
 * Checks that the main menu tells the player when progress cannot be saved, and why. Each test
 * hands a preference store to a headless menu, then reads whether the notice object is showing and
 * what its text says. Most use an in-memory store whose problem is chosen at construction or
 * changed while the menu runs; the last uses the SQLite store on a path it cannot create.
 */
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Xunit;

namespace SunnysideDays.Game.Tests.Menus;

/// <summary>The main menu's line about progress that cannot be saved.</summary>
public sealed class SaveNoticeTests
{
    /// <summary>
    /// Marks the welcome bonus as claimed during setup, because an unclaimed bonus makes the main
    /// menu open its welcome dialog, which these tests do not want.
    /// </summary>
    private static MenuGame Menu(IPreferenceStore prefs) =>
        new("MainMenu", game => game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1), prefs);

    private static string Notice(MenuGame menu) => menu.Get("Save Notice Text").GetComponent<Text>()!.Value;

    /// <summary>
    /// Each row pins the exact wording for one problem, so rewording a notice means changing its
    /// row here too. StorageProblem.None has no row because it must show no notice.
    /// </summary>
    [Theory]
    [InlineData(StorageProblem.DiskFull, "Progress cannot be saved: the disk is full.")]
    [InlineData(StorageProblem.ReadOnlyFile, "Progress cannot be saved: the save file is read-only.")]
    [InlineData(StorageProblem.ReadOnlyFolder, "Progress cannot be saved: the save folder is read-only.")]
    [InlineData(StorageProblem.UnreadableFile, "Progress cannot be saved: the save file cannot be read.")]
    [InlineData(StorageProblem.FolderUnusable, "Progress cannot be saved: the save folder cannot be made.")]
    [InlineData(StorageProblem.InUseByAnotherCopy, "Progress cannot be saved: the game is already open in another window.")]
    [InlineData(StorageProblem.InUseByAnotherProgram, "Progress cannot be saved: another program is using the save file.")]
    [InlineData(StorageProblem.DiskError, "Progress cannot be saved: the disk reported an error.")]
    [InlineData(StorageProblem.CannotOpen, "Progress cannot be saved: the save file cannot be opened.")]
    public void A_store_that_cannot_save_puts_one_line_on_the_main_menu_saying_why(StorageProblem problem, string line)
    {
        using var menu = Menu(new InMemoryPreferenceStore(problem));

        Assert.True(menu.Shows("Save Notice"));
        Assert.Equal(line, Notice(menu));
        Assert.DoesNotContain('\n', Notice(menu));
    }

    [Fact]
    public void A_store_that_saves_shows_no_notice()
    {
        using var menu = Menu(new InMemoryPreferenceStore());
        Assert.False(menu.Shows("Save Notice"));
    }

    // A write that fails while the menu is open (the disk filled up) brings the line; the first
    // write that gets through again takes it away.
    [Fact]
    public void The_notice_follows_the_store_while_the_menu_is_open()
    {
        var prefs = new InMemoryPreferenceStore();
        using var menu = Menu(prefs);
        Assert.False(menu.Shows("Save Notice"));

        prefs.Problem = StorageProblem.DiskFull;
        // The store's problem is changed directly, with no write from the test, and a single frame
        // must be enough for the menu to pick it up.
        menu.Game.Host.Frame();
        Assert.True(menu.Shows("Save Notice"));
        Assert.Equal("Progress cannot be saved: the disk is full.", Notice(menu));

        prefs.Problem = StorageProblem.None;
        menu.Game.Host.Frame();
        Assert.False(menu.Shows("Save Notice"));
    }

    // The real store, with its folder blocked by a file: the game still reaches the menu, runs on,
    // and says why nothing is saved.
    [Fact]
    public void The_real_store_without_a_usable_folder_reaches_the_menu_with_the_notice()
    {
        string folder = Directory.CreateTempSubdirectory("notice-").FullName;
        try
        {
            // An empty file takes the name the save folder needs, so a directory cannot be created
            // at that path.
            string blocker = Path.Combine(folder, "SunnysideDays");
            File.WriteAllText(blocker, "");
            using var store = new SqlitePreferenceStore(Path.Combine(blocker, "preferences.db"), new GameLog());
            using var menu = Menu(store);

            Assert.Equal("Progress cannot be saved: the save folder cannot be made.", Notice(menu));
            Assert.True(menu.Shows("Save Notice"));
            menu.ClickButton("Play Button");
            Assert.True(menu.ReachScene("LevelSelection"));
        }
        finally
        {
            // The store and menu are declared inside the try block, so both are disposed, menu
            // first, before this delete runs.
            Directory.Delete(folder, recursive: true);
        }
    }
}
