namespace SunnysideDays.Engine.Platform;

/// <summary>Which addresses the game may hand to the desktop: http, https and store links only.</summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        foreach (var ch in url)
            if (char.IsControl(ch) || ch == ' ') return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "market";
    }

    /// <summary>A store link as a desktop can open it: market:// addresses go to the store's web page.</summary>
    public static string ForDesktop(string url)
    {
        const string market = "market://";
        return url.StartsWith(market, StringComparison.OrdinalIgnoreCase)
            ? "https://play.google.com/store/" + url[market.Length..]
            : url;
    }
}
