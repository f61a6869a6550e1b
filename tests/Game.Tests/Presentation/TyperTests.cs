using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Presentation;

/// <summary>Letter-by-letter typing: its pace, its sound, and how a skip request cuts it short.</summary>
public sealed class TyperTests
{
    private static LevelStage Running()
    {
        var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        stage.Frame();
        return stage;
    }

    // Frames of 1/1024 s keep the rounding of each letter's wait up to the next frame under a
    // millisecond, so the total shows the gap times the letters.
    [Theory]
    [InlineData("abcdefghij", 0.04f, 0.4)]
    [InlineData("Hello", 0.1f, 0.5)]
    [InlineData("Line one\nline two", 0.02f, 0.34)]
    public void Each_letter_waits_the_gap_and_the_sound_stops_when_the_text_is_complete(string words, float gap, double seconds)
    {
        using var stage = Running();
        stage.Host.FrameLength = 1f / 1024f;
        stage.NoteTyper.characterTimeGap = gap;
        double start = stage.Time;

        stage.NoteTyper.showObjective(words);
        Assert.Equal(words[..1], stage.NoteText.Value);
        Assert.True(stage.NoteAudio.IsPlaying);
        Assert.Same(stage.TypingClip, stage.NoteAudio.Clip);
        var shown = new List<string> { stage.NoteText.Value };
        double finished = -1;
        while (finished < 0 && stage.Time - start < seconds + 1)
        {
            stage.Frame();
            if (shown[^1] != stage.NoteText.Value) shown.Add(stage.NoteText.Value);
            if (!stage.NoteAudio.IsPlaying) finished = stage.Time - start;
        }

        Assert.Equal(Enumerable.Range(1, words.Length).Select(n => words[..n]), shown);
        Assert.InRange(finished, seconds, seconds + 0.001 * words.Length);
        Assert.Equal(words, stage.NoteTyper.Words);
    }

    // Typing shows ever more of the words it was given, without a new string per letter: the
    // widget's source stays the very string passed in while its value reads the typed part.
    [Fact]
    public void Typing_shows_a_growing_part_of_the_same_words()
    {
        using var stage = Running();
        stage.Host.FrameLength = 1f / 1024f;
        string words = string.Concat("Good ", "morning!");
        stage.NoteTyper.showObjective(words);
        for (int typed = 1; typed < words.Length; typed++)
        {
            Assert.Same(words, stage.NoteText.Source);
            Assert.Equal(typed, stage.NoteText.ShownLength);
            Assert.Equal(words[..typed], stage.NoteText.Value);
            stage.RunUntil(() => stage.NoteText.ShownLength > typed);
        }
        Assert.Equal(words, stage.NoteText.Value);
        Assert.Same(words, stage.NoteText.Value);
    }

    // A skip request is seen after each letter's wait: the line is shown whole, the sound stops,
    // the request is used up and the line counts as complete.
    [Fact]
    public void A_skip_during_a_conversation_line_shows_it_whole_after_the_next_letter()
    {
        using var stage = Running();
        stage.FirstBox.GameObject.SetActive(true);
        const string line = "Good morning, class. Sit down please.";
        stage.FirstTyper.showChatObjective(line);
        stage.RunUntil(() => stage.FirstLine.Value.Length == 3);
        var sound = stage.FirstLine.GameObject.GetComponent<SunnysideDays.Engine.Audio.AudioSource>()!;
        Assert.True(sound.IsPlaying);

        stage.Chat.skipCurrentChat();
        stage.Frames(3); // one letter's gap of 0.04 s

        Assert.Equal(line, stage.FirstLine.Value);
        Assert.False(sound.IsPlaying);
        Assert.False(stage.Chat.isCurrentChatSkip);
        Assert.True(stage.Chat.isTalkComplete);
    }

    // A request made while nothing types waits for the next typing of any typer, which still
    // types its first letter before it sees the request.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_made_while_nothing_types_cuts_the_next_typing_after_its_first_letter(bool conversationLine)
    {
        using var stage = Running();
        stage.FirstBox.GameObject.SetActive(true);
        var typer = conversationLine ? stage.FirstTyper : stage.NoteTyper;
        var text = conversationLine ? stage.FirstLine : stage.NoteText;
        stage.Chat.skipCurrentChat();
        stage.RunSeconds(1);
        Assert.True(stage.Chat.isCurrentChatSkip);

        if (conversationLine) typer.showChatObjective("Hello there");
        else typer.showObjective("Hello there");
        Assert.Equal("H", text.Value);
        stage.Frames(3);

        Assert.Equal("Hello there", text.Value);
        Assert.False(stage.Chat.isCurrentChatSkip);
        Assert.True(stage.Chat.isTalkComplete);
        Assert.False(text.GameObject.GetComponent<SunnysideDays.Engine.Audio.AudioSource>()!.IsPlaying);
    }

    // Stopping a typing ends it where it is: its sound goes on and the line never counts as complete.
    [Fact]
    public void StopTyping_leaves_the_sound_playing_and_the_line_incomplete()
    {
        using var stage = Running();
        stage.FirstBox.GameObject.SetActive(true);
        stage.FirstTyper.showChatObjective("abcdefghijkl");
        stage.RunSeconds(0.1);
        string partial = stage.FirstLine.Value;
        Assert.InRange(partial.Length, 2, 4);

        stage.FirstTyper.stopTyping();
        stage.RunSeconds(1);

        Assert.Equal(partial, stage.FirstLine.Value);
        Assert.True(stage.FirstLine.GameObject.GetComponent<SunnysideDays.Engine.Audio.AudioSource>()!.IsPlaying);
        Assert.False(stage.Chat.isTalkComplete);
    }

    // An empty text has no letter to write: the widget keeps what it showed, the typing ends at
    // once, and a conversation line of it counts as complete at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_text_finishes_at_once_and_keeps_the_previous_text(bool conversationLine)
    {
        using var stage = Running();

        if (conversationLine) stage.NoteTyper.showChatObjective("");
        else stage.NoteTyper.showObjective("");

        Assert.Equal("Before", stage.NoteText.Value);
        Assert.False(stage.NoteAudio.IsPlaying);
        Assert.Equal(conversationLine, stage.Chat.isTalkComplete);
        Assert.Empty(stage.Errors);
    }
}
