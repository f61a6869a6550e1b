using SunnysideDays.Engine;
using SunnysideDays.Engine.Diagnostics;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// One level's texts as its script reads them while the scene is built. Asking for a key the file
/// lacks writes one error line naming the file and the key and gives back a visible stand-in, so a
/// gap shows in play and fails the content tests. It also notes what was asked for, so the tests
/// find words in the file that no script uses.
/// </summary>
public sealed class LevelTextReader
{
    private readonly LevelTexts _texts;
    private readonly GameLog _log;
    private readonly bool _missingFile;
    private readonly HashSet<string> _asked = new();
    private readonly HashSet<string> _reported = new();

    private LevelTextReader(LevelTexts texts, GameLog log, string file, bool missingFile)
    {
        _texts = texts;
        _log = log;
        File = file;
        _missingFile = missingFile;
    }

    /// <summary>The asset's file, as the error lines name it.</summary>
    public string File { get; }

    /// <summary>Opens the texts asset <paramref name="name"/>; a missing or unreadable file is one error line and no texts.</summary>
    public static LevelTextReader Open(GameRuntime runtime, string name)
    {
        var texts = runtime.Resources.Load<LevelTexts>(name);
        if (texts == null) runtime.Log.Error($"Level texts \"{name}.json\" are missing or are not level texts.");
        return new LevelTextReader(texts ?? new LevelTexts(), runtime.Log, name + ".json", texts == null);
    }

    public string Objective() => Found(_texts.Objective.Length > 0, "objective", "", _texts.Objective);

    /// <summary>The minutes on the level's clock; none, or none above nought, is one error line and gives nought.</summary>
    public float TimeLimitMinutes()
    {
        float minutes = _texts.TimeLimitMinutes;
        if (minutes > 0)
        {
            _asked.Add("timeLimitMinutes/");
            return minutes;
        }
        if (minutes == 0) Report("timeLimitMinutes", "");
        else if (!_missingFile)
            _log.Error($"Level texts \"{File}\" have timeLimitMinutes {minutes.ToString(System.Globalization.CultureInfo.InvariantCulture)}: the clock would run out at once.");
        return 0;
    }

    public string Help(string key) => Found(_texts.Help.TryGetValue(key, out var text), "help", key, text);

    public string Name(string key) => Found(_texts.Names.TryGetValue(key, out var text), "names", key, text);

    public TalkTexts Talk(string key)
    {
        if (_texts.Talks.TryGetValue(key, out var talk) && talk.Lines.Count > 0)
        {
            _asked.Add("talks/" + key);
            return talk;
        }
        Report("talks", key);
        return new TalkTexts { Lines = [new TalkLine { Text = Placeholder("talks", key) }] };
    }

    public IReadOnlyList<string> Opening()
    {
        if (_texts.Opening.Count == 0) Report("opening", "");
        else _asked.Add("opening/");
        return _texts.Opening;
    }

    public IReadOnlyList<string> Closing()
    {
        if (_texts.Closing.Count == 0) Report("closing", "");
        else _asked.Add("closing/");
        return _texts.Closing;
    }

    /// <summary>The pool of marked papers, as the game's rules read them.</summary>
    public List<QuizPaper> Papers()
    {
        if (_texts.Papers.Count == 0) Report("papers", "");
        else _asked.Add("papers/");
        var pool = new List<QuizPaper>(_texts.Papers.Count);
        foreach (var paper in _texts.Papers)
        {
            var answers = new List<QuizAnswer>(paper.Answers.Count);
            foreach (var a in paper.Answers) answers.Add(new QuizAnswer(a.Question, a.Written, a.Correct));
            pool.Add(new QuizPaper(paper.Student, paper.Title, answers));
        }
        return pool;
    }

    /// <summary>The entries of the file that nothing asked for: words a player never sees, or a key misspelt on one side.</summary>
    public List<string> Unused()
    {
        var unused = new List<string>();
        if (_texts.Objective.Length > 0 && !_asked.Contains("objective/")) unused.Add("objective");
        if (_texts.TimeLimitMinutes != 0 && !_asked.Contains("timeLimitMinutes/")) unused.Add("timeLimitMinutes");
        foreach (var key in _texts.Help.Keys) if (!_asked.Contains("help/" + key)) unused.Add("help/" + key);
        foreach (var key in _texts.Names.Keys) if (!_asked.Contains("names/" + key)) unused.Add("names/" + key);
        foreach (var key in _texts.Talks.Keys) if (!_asked.Contains("talks/" + key)) unused.Add("talks/" + key);
        if (_texts.Opening.Count > 0 && !_asked.Contains("opening/")) unused.Add("opening");
        if (_texts.Closing.Count > 0 && !_asked.Contains("closing/")) unused.Add("closing");
        if (_texts.Papers.Count > 0 && !_asked.Contains("papers/")) unused.Add("papers");
        return unused;
    }

    private string Found(bool found, string section, string key, string? text)
    {
        if (found && !string.IsNullOrEmpty(text))
        {
            _asked.Add(section + "/" + key);
            return text;
        }
        Report(section, key);
        return Placeholder(section, key);
    }

    private void Report(string section, string key)
    {
        string what = key.Length > 0 ? $"{section} \"{key}\"" : section;
        // A missing file was reported once already; a missing key the first time it is asked for.
        if (_missingFile || !_reported.Add(what)) return;
        _log.Error($"Level texts \"{File}\" have no {what}.");
    }

    private static string Placeholder(string section, string key) => key.Length > 0 ? $"[{section}: {key}]" : $"[{section}]";
}
