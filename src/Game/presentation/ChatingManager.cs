/*
 * Holds one conversation as data; ChatingSystem plays chats in array order, then invokes
 * onChatCompletion a second after the last.
 */
using SunnysideDays.Engine.Events;

namespace SunnysideDays.Game.Presentation;

/// <summary>One conversation between two speakers.</summary>
public sealed class ChatingManager
{
    public string desc = "";
    public Chats_Person_Type firstPersonType;
    public Chats_Person_Type secondPersonType;
    public Chats[] chats = [];
    public EventHook onChatCompletion = new();
}
