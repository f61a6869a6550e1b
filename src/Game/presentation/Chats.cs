using SunnysideDays.Engine.Audio;

namespace SunnysideDays.Game.Presentation;

/// <summary>One line of a conversation, and the speaker's voice saying it where the line has one.</summary>
public sealed class Chats
{
    public Chats_Person_Type chatPerson;
    public string chatText = "";
    public AudioClip? voiceClip;
}
