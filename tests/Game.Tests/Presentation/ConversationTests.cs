using SunnysideDays.Engine.Audio;
using SunnysideDays.Game.Presentation;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Presentation;

/// <summary>Two-person conversations: lines in their speakers' boxes, skips, and how a conversation ends.</summary>
public sealed class ConversationTests
{
    private static LevelStage Running(params ChatingManager[] conversations)
    {
        var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        stage.Chat.chatingManager = conversations;
        stage.Frame();
        return stage;
    }

    private static ChatingManager Conversation(params (Chats_Person_Type Who, string Text)[] lines) => new()
    {
        desc = "test",
        firstPersonType = Chats_Person_Type.Teacher,
        secondPersonType = Chats_Person_Type.Student,
        chats = lines.Select(l => new Chats { chatPerson = l.Who, chatText = l.Text }).ToArray(),
    };

    private static AudioSource Sound(Typer typer) => typer.GameObject.GetComponent<AudioSource>()!;

    // The last line stays 1 s of play once it is complete; then the controls come back, the
    // completion hook runs (controls already on, boxes still open) and the boxes close.
    [Fact]
    public void A_one_line_conversation_ends_a_second_after_its_line_with_controls_hook_and_closing_in_order()
    {
        var conversation = Conversation((Chats_Person_Type.Teacher, "Hi!"));
        using var stage = Running(conversation);
        var atHook = new List<(bool ControlsOn, bool BoxOn, bool SkipOn, double At)>();
        conversation.onChatCompletion.AddListener(() =>
            atHook.Add((stage.ControlsPanel.ActiveSelf, stage.FirstBox.GameObject.ActiveSelf, stage.SkipButton.GameObject.ActiveSelf, stage.Time)));

        stage.Chat.showChat(0);
        Assert.False(stage.ControlsPanel.ActiveSelf);
        Assert.All(stage.JoystickImages, image => Assert.False(image.Enabled));
        stage.Frame();
        Assert.True(stage.FirstBox.GameObject.ActiveSelf);
        Assert.True(stage.SkipButton.GameObject.ActiveSelf);
        Assert.True(stage.RunUntil(() => !Sound(stage.FirstTyper).IsPlaying, 1));
        double complete = stage.Time;
        Assert.Equal("Hi!", stage.FirstLine.Value);

        Assert.True(stage.RunUntil(() => atHook.Count > 0, 2));

        var hook = Assert.Single(atHook);
        Assert.True(hook.ControlsOn);
        Assert.True(hook.BoxOn);
        Assert.True(hook.SkipOn);
        Assert.InRange(hook.At - complete, 1.0, 1.0 + 3 * LevelStage.Frame64);
        Assert.False(stage.FirstBox.GameObject.ActiveSelf);
        Assert.False(stage.SecondBox.GameObject.ActiveSelf);
        Assert.False(stage.SkipButton.GameObject.ActiveSelf);
        Assert.All(stage.JoystickImages, image => Assert.True(image.Enabled));
        Assert.Equal(1, stage.Log.Count("Started Chat"));
    }

    [Fact]
    public void A_conversation_without_lines_waits_a_second_and_ends_the_same_way()
    {
        var conversation = Conversation();
        using var stage = Running(conversation);
        var atHook = new List<(bool ControlsOn, double At)>();
        conversation.onChatCompletion.AddListener(() => atHook.Add((stage.ControlsPanel.ActiveSelf, stage.Time)));
        double start = stage.Time;
        bool anyBoxShown = false;

        stage.Chat.showChat(0);
        stage.Watch(2, () => anyBoxShown |= stage.FirstBox.GameObject.ActiveSelf || stage.SecondBox.GameObject.ActiveSelf);

        var hook = Assert.Single(atHook);
        Assert.True(hook.ControlsOn);
        Assert.InRange(hook.At - start, 1.0, 1.0 + 2 * LevelStage.Frame64);
        Assert.False(anyBoxShown);
        Assert.False(stage.SkipButton.GameObject.ActiveSelf);
    }

    // Each line goes into its speaker's box; the other box is left as it is, so from the second
    // line on both boxes are open, each with its speaker's latest line.
    [Fact]
    public void Lines_go_to_their_speakers_boxes_and_both_stay_open_from_the_second_line()
    {
        using var stage = Running(Conversation(
            (Chats_Person_Type.Teacher, "Good morning."),
            (Chats_Person_Type.Student, "Morning, miss."),
            (Chats_Person_Type.Teacher, "Books out.")));
        int closedAt = -1;
        var frames = new List<(bool First, bool Second, string FirstLine, string SecondLine)>();

        stage.Chat.showChat(0);
        stage.Watch(5, () =>
        {
            frames.Add((stage.FirstBox.GameObject.ActiveSelf, stage.SecondBox.GameObject.ActiveSelf, stage.FirstLine.Value, stage.SecondLine.Value));
            if (closedAt < 0 && frames.Count > 1 && !frames[^1].First) closedAt = frames.Count - 1;
        });

        Assert.True(closedAt > 0, "the conversation never closed");
        var open = frames.Take(closedAt).ToList();
        int secondStarts = open.FindIndex(f => f.SecondLine.Length > 0);
        Assert.True(secondStarts > 0);
        Assert.All(open.Take(secondStarts), f => Assert.True(f.First && !f.Second));
        Assert.All(open.Skip(secondStarts), f => Assert.True(f.First && f.Second));
        Assert.Equal("Good morning.", open[secondStarts - 1].FirstLine);
        Assert.Equal(("Books out.", "Morning, miss."), (open[^1].FirstLine, open[^1].SecondLine));
        Assert.False(frames[closedAt].Second);
    }

    // Skip during line 2: line 2 is shown whole after its next letter, and line 3 starts once the
    // 0.001 s step has passed, two frames later.
    [Fact]
    public void A_skip_during_the_second_line_completes_it_and_the_third_line_follows()
    {
        using var stage = Running(Conversation(
            (Chats_Person_Type.Teacher, "Who did the homework?"),
            (Chats_Person_Type.Student, "I did it all myself, every single page of it."),
            (Chats_Person_Type.Teacher, "Well done.")));
        stage.Chat.showChat(0);
        Assert.True(stage.RunUntil(() => stage.SecondLine.Value.Length == 4, 5));

        stage.Chat.skipCurrentChat();
        Assert.True(stage.RunUntil(() => stage.SecondLine.Value == "I did it all myself, every single page of it.", 3 * LevelStage.Frame64));
        Assert.False(Sound(stage.SecondTyper).IsPlaying);
        Assert.Equal("Who did the homework?", stage.FirstLine.Value);
        stage.Frame(); // the conversation sees the line complete and takes its 0.001 s step
        Assert.Equal("Who did the homework?", stage.FirstLine.Value);
        stage.Frame();

        Assert.Equal("W", stage.FirstLine.Value);
        Assert.False(stage.Chat.isCurrentChatSkip);
    }

    // Nothing clears isTalkComplete when a conversation starts: left set, it makes the first line
    // count as complete at once, and the second line starts while the first is still typing.
    [Fact]
    public void A_completion_flag_left_set_lets_the_second_line_start_while_the_first_types()
    {
        using var stage = Running(Conversation(
            (Chats_Person_Type.Teacher, "This first line is long enough to take a while."),
            (Chats_Person_Type.Student, "Second.")));
        stage.Chat.isTalkComplete = true;

        stage.Chat.showChat(0);
        stage.Frames(4);

        Assert.True(stage.SecondBox.GameObject.ActiveSelf);
        Assert.StartsWith("S", stage.SecondLine.Value);
        Assert.True(Sound(stage.FirstTyper).IsPlaying);
        Assert.True(stage.FirstLine.Value.Length < 5);
    }

    // Both starts hide the controls at once. Only showChat logs, and the delayed start waits one
    // second of real time, paused game or not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_showChat_logs_and_the_delayed_start_waits_a_real_second(bool delayed)
    {
        using var stage = Running(Conversation((Chats_Person_Type.Student, "Sorry I'm late.")));
        stage.TimeScale = 0.01f;

        if (delayed) stage.Chat.showDelayedChat(0);
        else stage.Chat.showChat(0);
        Assert.False(stage.ControlsPanel.ActiveSelf);
        stage.Frame();
        Assert.Equal(!delayed, stage.SecondBox.GameObject.ActiveSelf);
        stage.RunSeconds(0.95);
        Assert.Equal(!delayed, stage.SecondBox.GameObject.ActiveSelf);
        stage.RunSeconds(0.1);

        Assert.True(stage.SecondBox.GameObject.ActiveSelf);
        Assert.Equal("S", stage.SecondLine.Value);
        Assert.False(stage.FirstBox.GameObject.ActiveSelf);
        Assert.Equal(delayed ? 0 : 1, stage.Log.Count("Started Chat"));
    }

    // A voiced line is spoken as its typing starts, on the conversation's own voice, and is typed
    // over as long as its voice lasts, so the next line never cuts the speaker off mid-sentence; a
    // line without a voice is typed at the typer's own pace and leaves the voice as it was.
    [Fact]
    public void Each_voiced_line_is_spoken_as_it_starts_and_lasts_as_long_as_its_voice()
    {
        var first = new AudioClip("Voice One", new float[22050 * 3], 1, 22050);
        var third = new AudioClip("Voice Three", new float[22050], 1, 22050);
        var conversation = Conversation((Chats_Person_Type.Teacher, "One."), (Chats_Person_Type.Student, "Two."), (Chats_Person_Type.Teacher, "Three."));
        conversation.chats[0].voiceClip = first;
        conversation.chats[2].voiceClip = third;
        using var stage = Running(conversation);
        var spoken = new List<string>();
        stage.Runtime.Audio.ClipStarted += clip =>
        {
            if (clip.Name.StartsWith("Voice", StringComparison.Ordinal)) spoken.Add(clip.Name);
        };

        stage.Chat.showChat(0);
        stage.Frame();
        Assert.Equal("Voice One", Assert.Single(spoken));
        Assert.True(stage.Chat.voiceSource!.IsPlaying);
        // Four letters would type in 0.16 s; the line waits for its 3 s voice.
        Assert.False(stage.RunUntil(() => stage.SecondLine.Value == "Two.", 2.7f));
        Assert.True(stage.Chat.voiceSource.IsPlaying);
        Assert.True(stage.RunUntil(() => stage.SecondLine.Value == "Two.", 0.6f));
        Assert.Single(spoken);
        Assert.Equal(first, stage.Chat.voiceSource.Clip);
        // The unvoiced line takes its letters' time, then the third is spoken.
        Assert.True(stage.RunUntil(() => spoken.Count == 2, 0.5f));
        Assert.Equal("Voice Three", spoken[1]);
        Assert.Equal(third, stage.Chat.voiceSource.Clip);
    }

    // Skip still shows a voiced line whole at once: the next line follows, and its voice cuts off the skipped one.
    [Fact]
    public void Skipping_a_voiced_line_moves_on_at_once_and_the_next_voice_cuts_it_off()
    {
        var first = new AudioClip("Voice One", new float[22050 * 5], 1, 22050);
        var second = new AudioClip("Voice Two", new float[22050], 1, 22050);
        var conversation = Conversation((Chats_Person_Type.Teacher, "One, two, three, four, five."), (Chats_Person_Type.Student, "Two."));
        conversation.chats[0].voiceClip = first;
        conversation.chats[1].voiceClip = second;
        using var stage = Running(conversation);

        stage.Chat.showChat(0);
        stage.RunUntil(() => false, 0.5f);
        Assert.NotEqual("One, two, three, four, five.", stage.FirstLine.Value);
        stage.Chat.skipCurrentChat();
        // Its next letter (a fifth of a second at this voice's pace) shows it whole, and the next line starts.
        Assert.True(stage.RunUntil(() => stage.Chat.voiceSource!.Clip == second, 0.4f));
        Assert.Equal("One, two, three, four, five.", stage.FirstLine.Value);
        Assert.True(stage.Chat.voiceSource!.IsPlaying);
    }
}
