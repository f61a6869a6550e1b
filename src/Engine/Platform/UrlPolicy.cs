using System.Buffers;
using System.Globalization;
using System.Text;

namespace SunnysideDays.Engine.Platform;

/// <summary>Which addresses the game may hand to the desktop: http, https and store links only.</summary>
public static class UrlPolicy
{
    /// <summary>The store's web site, where a desktop opens what a phone's store application would.</summary>
    public const string StoreWebAddress = "https://play.google.com/";

    /// <summary>
    /// The path and query of a game's listing on the store's web site, followed by its package
    /// identifier: the one form for the rating link opened on a desktop and the game's own listing.
    /// </summary>
    public const string StoreListingPath = "store/apps/details?id=";

    /// <summary>The store application's link to a game's page, followed by its package identifier.</summary>
    public const string MarketDetails = "market://details?id=";

    /// <summary>A game's listing on the store's web site under <paramref name="webAddress"/> (ending in "/").</summary>
    public static string StoreListing(string webAddress, string packageIdentifier) =>
        webAddress + StoreListingPath + packageIdentifier;

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        if (!IsPlainText(url)) return false;
        // One clean form per scheme: "market:details" and "https:host" parse, but are not what
        // anyone writes, and openers read them differently.
        if (!url.Contains("://", StringComparison.Ordinal)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme is not ("http" or "https" or "market")) return false;
        return uri.Host.Length > 0;
    }

    /// <summary>A store link as a desktop can open it: market:// addresses go to the store's web page.</summary>
    public static string ForDesktop(string url)
    {
        if (url.StartsWith(MarketDetails, StringComparison.OrdinalIgnoreCase))
            return StoreWebAddress + StoreListingPath + url[MarketDetails.Length..];
        const string market = "market://";
        return url.StartsWith(market, StringComparison.OrdinalIgnoreCase)
            ? StoreWebAddress + "store/" + url[market.Length..]
            : url;
    }

    // Spaces of any kind, controls, and the invisible format characters (bidirectional overrides
    // such as U+202E, which make an address read differently from what it opens, zero-width
    // joiners, line and paragraph separators) have no place in an address the game hands out.
    private static bool IsPlainText(string url)
    {
        int used;
        for (int i = 0; i < url.Length; i += used)
        {
            // A lone surrogate is no character at all.
            if (Rune.DecodeFromUtf16(url.AsSpan(i), out var rune, out used) != OperationStatus.Done) return false;
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control:
                case UnicodeCategory.Format:
                case UnicodeCategory.SpaceSeparator:
                case UnicodeCategory.LineSeparator:
                case UnicodeCategory.ParagraphSeparator:
                case UnicodeCategory.Surrogate:
                case UnicodeCategory.PrivateUse:
                case UnicodeCategory.OtherNotAssigned:
                    return false;
            }
        }
        return true;
    }
}
