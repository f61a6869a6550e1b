namespace SunnysideDays.Engine.Storage;

/// <summary>A store that can say everything it holds: a recorded run starts from a copy of it, and its end is compared value by value.</summary>
public interface IPreferenceListing
{
    IReadOnlyDictionary<string, int> Ints { get; }
    IReadOnlyDictionary<string, string> Texts { get; }
}
