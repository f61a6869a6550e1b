/*
 * Builds the classroom's conversations as plain data and appends them to the chat system's list.
 * Lesson and Question hand their lines to Talk, which turns them into a ChatingManager. That
 * object is not in the chat system until a caller passes it to Add, and the number Add returns is
 * its position there. The class keeps no state of its own: the list lives on the rig.
 */
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Content.Levels.School;

/// <summary>What is said in the classroom: the lesson's opening and one question and answer per student.</summary>
public static class SchoolTalks
{
    public const string TeacherName = "Mrs. Sunnyside";

    /// <summary>The student whose answer is cheeky; the class laughs when he stands up.</summary>
    public const int CheekyStudent = 4;

    /// <summary>Adds a conversation to the conversation system; returns its number.</summary>
    public static int Add(GameplayRig rig, ChatingManager talk)
    {
        // The length before appending is the new talk's position: with three talks present, the
        // new one gets number 3.
        int index = rig.Chat.chatingManager.Length;
        // Appending at the end keeps numbers handed out earlier valid. This assigns a new array,
        // so a reference taken to the old one does not see the added talk.
        rig.Chat.chatingManager = [.. rig.Chat.chatingManager, talk];
        return index;
    }

    /// <summary>
    /// Each call builds a fresh conversation, so adding two results makes two entries.
    /// </summary>
    public static ChatingManager Lesson() => Talk("Opening the lesson",
        (true, "Good morning, class! I hope you all slept well."),
        (false, "Mrs. Sunnyside, are we doing something fun today?"),
        (true, "We are, " + ClassroomCast.Names[0] + ". Tomorrow there is an oral quiz, so today we practise."),
        (false, "A quiz? Oh no... I mean, yay!"),
        (true, "Books open at page twelve, please. Let's begin!"));

    /// <summary>The quiz question for student <paramref name="i"/>, and what the student answers.</summary>
    public static ChatingManager Question(int i)
    {
        // Read before the switch, so i must have an entry in Names even when the last arm handles
        // it.
        string name = ClassroomCast.Names[i];
        // The last arm takes 5 and any other number not listed. CheekyStudent must stay a constant
        // outside 0 to 3, or its arm clashes with an earlier one and does not compile.
        return i switch
        {
            0 => Talk(name, (true, name + ", what is seven times eight?"), (false, "Fifty-six!"), (true, "Correct. Well done!")),
            1 => Talk(name, (true, name + ", which planet is closest to the Sun?"), (false, "Mercury, the little grey one."), (true, "That's right!")),
            2 => Talk(name, (true, name + ", how many legs does a spider have?"), (false, "Um... six?"), (true, "Not quite: spiders have eight. Insects have six.")),
            3 => Talk(name, (true, name + ", what do plants need to grow?"), (false, "Water, sunlight and good soil."), (true, "Excellent answer!")),
            CheekyStudent => Talk(name, (true, name + ", what is the capital of France?"), (false, "Who cares? This is so boring!"),
                (true, name + "! That is not how we answer in this class.")),
            _ => Talk(name, (true, name + ", what does water turn into when it freezes?"), (false, "Ice! Like in my lemonade."), (true, "Perfect. Thank you!")),
        };
    }

    /// <summary>
    /// The flag picks the speaker of each line, true for the teacher and false for the student;
    /// lines keep the order they are passed in.
    /// </summary>
    private static ChatingManager Talk(string description, params (bool Teacher, string Text)[] lines)
    {
        var chats = new Chats[lines.Length];
        for (int i = 0; i < lines.Length; i++)
            chats[i] = new Chats
            {
                chatPerson = lines[i].Teacher ? Chats_Person_Type.Teacher : Chats_Person_Type.Student,
                chatText = lines[i].Text,
            };
        return new ChatingManager
        {
            desc = description,
            firstPersonType = Chats_Person_Type.Teacher,
            secondPersonType = Chats_Person_Type.Student,
            chats = chats,
        };
    }
}
