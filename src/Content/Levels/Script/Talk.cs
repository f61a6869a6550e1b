using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// One conversation of the conversation system, by name, with the names of its two speakers:
/// starting it writes the names into the speech boxes' name tabs, then the talk runs.
/// </summary>
public sealed class Talk
{
    private readonly ChatingSystem _chat;
    private readonly Text _firstName;
    private readonly Text _secondName;

    internal Talk(ChatingSystem chat, Text firstName, Text secondName, ChatingManager conversation, int index, string first, string second)
    {
        _chat = chat;
        _firstName = firstName;
        _secondName = secondName;
        Conversation = conversation;
        Index = index;
        FirstSpeaker = first;
        SecondSpeaker = second;
    }

    public ChatingManager Conversation { get; }

    /// <summary>Its number in the conversation system's list.</summary>
    public int Index { get; }

    public string FirstSpeaker { get; }
    public string SecondSpeaker { get; }

    /// <summary>Runs when the talk has ended.</summary>
    public EventHook Completed => Conversation.onChatCompletion;

    public void Start()
    {
        Name();
        _chat.showChat(Index);
    }

    /// <summary>Starts the talk a second of real time from now.</summary>
    public void StartDelayed()
    {
        Name();
        _chat.showDelayedChat(Index);
    }

    private void Name()
    {
        _firstName.Value = FirstSpeaker;
        _secondName.Value = SecondSpeaker;
    }
}
