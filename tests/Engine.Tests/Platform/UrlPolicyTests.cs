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
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void Only_web_and_store_addresses_are_allowed(string? url, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));
    }

    [Fact]
    public void An_overlong_address_is_refused()
    {
        Assert.False(UrlPolicy.IsAllowed("https://example.com/" + new string('a', 3000)));
    }

    [Theory]
    [InlineData("market://details?id=com.sunnysidedays.game", "https://play.google.com/store/details?id=com.sunnysidedays.game")]
    [InlineData("MARKET://details?id=x", "https://play.google.com/store/details?id=x")]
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

        Assert.Equal(["https://example.com"], device.OpenedUrls);
    }

    [Fact]
    public void The_desktop_device_refuses_a_disallowed_address_without_starting_anything()
    {
        var log = new GameLog();
        var device = new DesktopDeviceServices(log);

        Assert.False(device.OpenUrl("file:///bin/sh"));
        Assert.Contains(log.Recent, l => l.Level == LogLevel.Error && l.Message.Contains("file:///bin/sh"));
    }
}
