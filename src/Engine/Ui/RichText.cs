/*
 * Scans tagged text once from left to right and cuts it where the colour changes. Parse keeps the
 * open colours on a stack, so the innermost tag colours a run and a closing tag brings back the
 * colour outside it. Strip joins the text of the same runs, so both agree on what counts as a tag.
 */
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>Splits text with &lt;color=...&gt; tags into runs of one colour each.</summary>
public static class RichText
{
    /// <summary>
    /// Color is null for text outside every colour tag.
    /// </summary>
    public readonly record struct Run(string Text, Color? Color);

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(1, 0, 0),
        ["green"] = new Color(0, 0.5f, 0),
        ["blue"] = new Color(0, 0, 1),
        ["yellow"] = new Color(1, 0.92f, 0.016f),
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["orange"] = new Color(1, 0.65f, 0),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    /// <summary>The runs of <paramref name="text"/>; a tag that is not understood is kept as text.</summary>
    public static List<Run> Parse(string text)
    {
        var runs = new List<Run>();
        var colors = new Stack<Color>();
        int i = 0, start = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    Color parsed = default;
                    // The prefix must be lower case, though colour names match in any case; quotes
                    // round the value are optional.
                    bool open = tag.StartsWith("color=") && TryColor(tag[6..].Trim('"').ToString(), out parsed);
                    bool end = tag.SequenceEqual("/color") && colors.Count > 0;
                    if (open || end)
                    {
                        // Must run before the stack changes, since this text precedes the tag: in
                        // "a<color=red>b", "a" gets null and start becomes 12.
                        if (i > start) runs.Add(new Run(text[start..i], colors.Count > 0 ? colors.Peek() : null));
                        if (open) colors.Push(parsed); else colors.Pop();
                        i = start = close + 1;
                        continue;
                    }
                }
            }
            // Steps one character past a rejected '<', so a real tag inside "< <color=red>" is
            // still found.
            i++;
        }
        // An unclosed tag colours everything to the end.
        if (start < text.Length) runs.Add(new Run(text[start..], colors.Count > 0 ? colors.Peek() : null));
        return runs;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<')) return text;
        return string.Concat(Parse(text).Select(r => r.Text));
    }

    private static bool TryColor(string value, out Color color)
    {
        if (Named.TryGetValue(value, out color)) return true;
        if (value.StartsWith('#') && (value.Length == 7 || value.Length == 9))
        {
            try { color = Color.Hex(value); return true; }
            catch (FormatException) { }
        }
        color = default;
        return false;
    }
}
