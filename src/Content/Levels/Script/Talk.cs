using SunnysideDays.Engine.Events;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// One conversation of the conversation system, by name, with the names of its two speakers:
/// starting it writes the names into the speech boxes' name tabs, then the talk runs.
/// </summary>
public sealed class Talk : ScriptEntry<ChatingSystem, ChatingManager>
{
    private readonly Text _firstName;
    private readonly Text _secondName;

    internal Talk(ChatingSystem chat, Text firstName, Text secondName, ChatingManager conversation, int index, string first, string second)
        : base(chat, conversation.desc, index, conversation)
    {
        _firstName = firstName;
        _secondName = secondName;
        FirstSpeaker = first;
        SecondSpeaker = second;
    }

    public ChatingManager Conversation => Entry;

    public string FirstSpeaker { get; }
    public string SecondSpeaker { get; }

    /// <summary>Runs when the talk has ended.</summary>
    public EventHook Completed => Conversation.onChatCompletion;

    public void Start()
    {
        WriteNames();
        Owner.showChat(Index);
    }

    /// <summary>Starts the talk a second of real time from now.</summary>
    public void StartDelayed()
    {
        WriteNames();
        Owner.showDelayedChat(Index);
    }

    private void WriteNames()
    {
        _firstName.Value = FirstSpeaker;
        _secondName.Value = SecondSpeaker;
    }
}
