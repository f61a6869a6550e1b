/*
 * Checks which addresses may leave the game and what becomes of them. UrlPolicy is tested first as
 * plain functions: IsAllowed accepts or refuses a string, and ForDesktop rewrites store links as
 * web addresses. The device tests then go through OpenUrl, headless and desktop, to show that
 * refused addresses are turned away there too. A desktop opener can fail after OpenUrl has
 * returned, so those tests wait before asking TryTakeUnopenedUrl for the address.
 */
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Platform;
using Xunit;

namespace SunnysideDays.Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    // Only web and store links reach the desktop's opener; anything that could run or open a local
    // thing, or that is not one clean absolute address, is refused.
    [Theory]
    [InlineData("https://www.example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/Terms", true)]
    [InlineData("https://example.com/search?q=sunny%20days&lang=en#top", true)]
    [InlineData("market://details?id=com.sunnysidedays.game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("file://C:/Windows/System32/calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("JavaScript:alert(document.cookie)", false)]
    [InlineData("data:text/html,<script>alert(1)</script>", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("\\\\server\\share\\setup.exe", false)]
    [InlineData("www.example.com", false)]
    [InlineData("privacy.html", false)]
    [InlineData("../secrets", false)]
    [InlineData("https://exa mple.com", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com/ --new-window", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("https://example.com/\r", false)]
    [InlineData("https://example.com/\t", false)]
    [InlineData("https://example.com/\0", false)]
    [InlineData("https://example.com/\u001b[2J", false)]
    [InlineData("http://", false)]
    [InlineData("market:details?id=com.sunnysidedays.game", false)]
    [InlineData("https:example.com", false)]
    [InlineData("https://example.com/\u202Egpj.exe", false)]
    [InlineData("https://exa\u202Emple.com", false)]
    [InlineData("https://example.com/\u2028next", false)]
    [InlineData("https://exa\u00A0mple.com", false)]
    [InlineData("https://example.com/\u200Bhidden", false)]
    [InlineData("https://example.com/\uFEFF", false)]
    [InlineData("https://例え.jp/ページ", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void Only_web_and_store_addresses_are_allowed(string? url, bool allowed)
    {
        // Null goes in as it is and must give false, not an exception.
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));
    }

    // Built at run time: an attribute cannot carry a lone surrogate.
    [Fact]
    public void An_address_with_half_a_character_is_refused()
    {
        // A high surrogate with nothing after it; the next line has a low one with no high one
        // before it.
        Assert.False(UrlPolicy.IsAllowed("https://example.com/" + '\uD800'));
        Assert.False(UrlPolicy.IsAllowed("https://example.com/" + '\uDC00' + "x"));
        // The same two kinds of unit in the right order form one valid character, so it is the
        // broken pairing that is refused, not characters beyond ASCII.
        Assert.True(UrlPolicy.IsAllowed("https://example.com/" + "\uD83D\uDE00"));
    }

    [Fact]
    public void An_overlong_address_is_refused()
    {
        // 20 characters of prefix and 3000 of path make 3020. The exact limit is not pinned here,
        // only that it lies below this.
        Assert.False(UrlPolicy.IsAllowed("https://example.com/" + new string('a', 3000)));
    }

    [Theory]
    [InlineData("market://details?id=com.sunnysidedays.game", "https://play.google.com/store/apps/details?id=com.sunnysidedays.game")]
    [InlineData("MARKET://details?id=x", "https://play.google.com/store/apps/details?id=x")]
    [InlineData("market://search?q=sunnyside", "https://play.google.com/store/search?q=sunnyside")]
    [InlineData("https://example.com/market://x", "https://example.com/market://x")]
    public void A_store_link_opens_as_the_stores_web_page_on_a_desktop(string url, string opened)
    {
        Assert.Equal(opened, UrlPolicy.ForDesktop(url));
    }

    [Fact]
    public void The_headless_device_opens_only_what_the_policy_allows()
    {
        var device = new HeadlessDeviceServices();

        Assert.True(device.OpenUrl("https://example.com"));
        Assert.False(device.OpenUrl("file:///etc/passwd"));
        Assert.False(device.OpenUrl("javascript:alert(1)"));

        // The list holds the accepted address alone, so a refused call leaves no entry.
        Assert.Equal(["https://example.com"], device.OpenedUrls);
    }

    // Without a program to open it, the address comes back once, as the player could type it.
    [Theory]
    [InlineData("/nonexistent/xdg-open")]
    [InlineData("false")]
    public void An_address_no_opener_opens_comes_back_for_the_player_to_see(string opener)
    {
        var log = new GameLog();
        // The first opener path does not exist, so it cannot start; `false` is the Unix command
        // that starts and exits with a failure code. Both must end the same way.
        var device = new DesktopDeviceServices(log, opener);

        device.OpenUrl("market://details?id=com.sunnysidedays.game");

        string? url = null;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The failure may be noticed only after OpenUrl returns, so this asks every 10 ms. If 10 s
        // pass without an answer, the comparison below fails instead of the test hanging.
        while (!device.TryTakeUnopenedUrl(out url) && watch.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(10);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.sunnysidedays.game", url);
        // Taking the address also clears it, so a caller that asks repeatedly shows it once.
        Assert.False(device.TryTakeUnopenedUrl(out _));
        Assert.Contains(log.Recent, l => l.Level == LogLevel.Error && l.Message.Contains("shown to the player"));
    }

    [Fact]
    public void An_opener_that_succeeds_brings_nothing_back()
    {
        // `true` is the Unix command that exits at once with success.
        var device = new DesktopDeviceServices(new GameLog(), "true");

        Assert.True(device.OpenUrl("https://example.com"));

        // Nothing signals that no failure will come, so the test waits a fixed time; asking at
        // once could pass before the opener had even ended.
        Thread.Sleep(300);
        Assert.False(device.TryTakeUnopenedUrl(out _));
    }

    [Fact]
    public void The_desktop_device_refuses_a_disallowed_address_without_starting_anything()
    {
        var log = new GameLog();
        var device = new DesktopDeviceServices(log);

        Assert.False(device.OpenUrl("file:///bin/sh"));
        // The refusal is logged as an error that includes the address, so it can be traced from
        // the log.
        Assert.Contains(log.Recent, l => l.Level == LogLevel.Error && l.Message.Contains("file:///bin/sh"));
    }
}
