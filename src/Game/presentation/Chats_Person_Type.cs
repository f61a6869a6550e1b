namespace SunnysideDays.Game.Presentation;

/// <summary>Who speaks a conversation line.</summary>
public enum Chats_Person_Type
{
    Student = 0,
    Teacher = 1,
    Secretary = 2,
    Principal = 3,
}
