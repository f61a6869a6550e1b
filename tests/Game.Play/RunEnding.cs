using System.Globalization;
using System.Numerics;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Play;

/// <summary>
/// What a run ended in, as text a recording keeps: the scene it ended in, the outcome of the last
/// level, every value of the store, and where the player last stood. Two endings are the same when
/// every entry is, the player's position to the millimetre.
/// </summary>
public static class RunEnding
{
    public const string Scene = "scene";
    public const string Outcome = "outcome";
    public const string Player = "player";
    public const string IntPrefix = "int ";
    public const string TextPrefix = "text ";

    // Positions within a millimetre of each other are the same place.
    private const float Millimetre = 0.001f;

    public static SortedDictionary<string, string> Of(GameRuntime runtime, PlayWatch watch)
    {
        var end = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [Scene] = runtime.Scenes.ActiveSceneName,
            [Outcome] = GameController.levelCompleteStatus.ToString(),
            [Player] = watch.PlayerPosition is { } p ? string.Join(" ", F(p.X), F(p.Y), F(p.Z)) : "nowhere",
        };
        if (runtime.Prefs is IPreferenceListing listing)
        {
            foreach (var (key, value) in listing.Ints) end[IntPrefix + key] = value.ToString(CultureInfo.InvariantCulture);
            foreach (var (key, value) in listing.Texts) end[TextPrefix + key] = value;
        }
        return end;
    }

    /// <summary>One line per entry in which <paramref name="actual"/> differs from <paramref name="expected"/>; none when they are the same.</summary>
    public static List<string> Differences(IReadOnlyDictionary<string, string> expected, IReadOnlyDictionary<string, string> actual)
    {
        var lines = new List<string>();
        foreach (var key in expected.Keys.Union(actual.Keys).Order(StringComparer.Ordinal))
        {
            expected.TryGetValue(key, out var want);
            actual.TryGetValue(key, out var got);
            if (want == got || (key == Player && SamePlace(want, got))) continue;
            lines.Add($"{key}: recorded {want ?? "(none)"}, played back {got ?? "(none)"}");
        }
        return lines;
    }

    private static bool SamePlace(string? a, string? b)
    {
        if (Parse(a) is not { } p || Parse(b) is not { } q) return false;
        var d = Vector3.Abs(p - q);
        return d.X <= Millimetre && d.Y <= Millimetre && d.Z <= Millimetre;
    }

    private static Vector3? Parse(string? text)
    {
        var parts = text?.Split(' ');
        if (parts is not { Length: 3 }) return null;
        var v = parts.Select(s => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : float.NaN).ToArray();
        return v.Any(float.IsNaN) ? null : new Vector3(v[0], v[1], v[2]);
    }

    private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
