namespace SunnysideDays.Content.Levels;

/// <summary>One of a level's help lines, by name: showing it puts the line in the help box with its blink.</summary>
public sealed class HelpLine
{
    private readonly DialogeHandler _help;

    internal HelpLine(DialogeHandler help, string key, int index)
    {
        _help = help;
        Key = key;
        Index = index;
    }

    public string Key { get; }

    /// <summary>Its place in the level record's help lines, which the help box reads.</summary>
    public int Index { get; }

    public void Show() => _help.showDialogewithText(Index);
}
