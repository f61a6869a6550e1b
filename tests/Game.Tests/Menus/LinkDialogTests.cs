/*
 * Checks the fallback for a device that cannot open links: the address appears in a dialog from
 * which it can be copied. WithoutOpener switches the opener off before the scene opens, and one
 * test keeps the opener to show that the dialog then stays away.
 */
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Xunit;

namespace SunnysideDays.Game.Tests.Menus;

/// <summary>On a computer with nothing to open links, a press of a link button shows the address.</summary>
public sealed class LinkDialogTests
{
    private static MenuGame WithoutOpener(string scene = "MainMenu") => new(scene, game =>
    {
        // An unclaimed bonus would bring up the welcome dialog on the main menu, so it is marked
        // as claimed first.
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Host.Device.HasOpener = false;
    });

    [Theory]
    [InlineData("Rate Us Button", "https://play.google.com/store/apps/details?id=com.sunnysidedays.game")]
    [InlineData("Privacy Policy Button", "https://www.sunnysidedaysstudio.com/privacy-policy")]
    public void A_link_no_program_opens_shows_its_address_which_can_be_copied_and_closed(string button, string address)
    {
        using var menu = WithoutOpener();
        Assert.False(menu.Shows("Link Dialog"));

        menu.ClickButton(button);

        Assert.True(menu.Shows("Link Dialog"));
        // The rate button shows a web address here, although with an opener it asks for a market
        // link.
        Assert.Equal(address, menu.Get("Address Text").GetComponent<Text>()!.Value);
        menu.ClickButton("Copy Button");
        Assert.Equal(address, menu.Game.Host.Device.Clipboard);
        Assert.Equal("Copied", menu.Get("Copy Button").GetChild(0).GetComponent<Text>()!.Value);
        menu.ClickButton("Close Button");
        // The dialog is looked for only after a further frame has run, so closing need not take
        // effect within the click.
        menu.Game.Host.Frame();
        Assert.False(menu.Shows("Link Dialog"));
        Assert.Equal("MainMenu", menu.SceneName);
    }

    [Fact]
    public void With_an_opener_no_dialog_comes()
    {
        using var menu = new MenuGame("MainMenu", game => game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1));
        menu.ClickButton("Privacy Policy Button");
        menu.Game.Host.Frames(2);
        Assert.False(menu.Shows("Link Dialog"));
    }

    // The result screen's rate request opens the store too.
    [Fact]
    public void The_rate_request_of_the_result_screen_shows_the_address_as_well()
    {
        using var menu = WithoutOpener("GameComplete");
        // The count is set after opening, because the successful result has already changed it.
        // From 1, one more success makes 2, which brings up the request.
        menu.Runtime.Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 1);
        Trevolk.RateUsDialog.Instance!.addRateUsCount();
        menu.Game.Host.Frame();

        menu.ClickButton("Rate Button");

        Assert.True(menu.Shows("Link Dialog"));
        Assert.Equal("https://play.google.com/store/apps/details?id=com.sunnysidedays.game", menu.Get("Address Text").GetComponent<Text>()!.Value);
    }
}
