namespace SunnysideDays.Content.Levels;

/// <summary>
/// One entry of a list that a level record holds (a camera entry, a sequence, a talk), by name:
/// the component that plays the list, the entry's place in it and the entry itself.
/// </summary>
public abstract class ScriptEntry<TOwner, TEntry>
{
    private protected ScriptEntry(TOwner owner, string name, int index, TEntry entry)
    {
        Owner = owner;
        Name = name;
        Index = index;
        Entry = entry;
    }

    private protected TOwner Owner { get; }

    public string Name { get; }

    /// <summary>Its place in the owner's list, which whatever plays it by number names.</summary>
    public int Index { get; }

    private protected TEntry Entry { get; }
}
