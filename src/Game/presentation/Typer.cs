using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;

namespace SunnysideDays.Game.Presentation;

/// <summary>Types a text into the text widget on its object, letter by letter, with a typing sound.</summary>
public sealed class Typer : Component
{
    public float characterTimeGap = 0.04f;
    private string words = "";
    private AudioSource? typingAudio;
    private bool isChattingSystem;

    public string Words => words;

    public IEnumerator<Wait> WriteText(string words) => WriteText(words, characterTimeGap);

    private IEnumerator<Wait> WriteText(string words, float gap)
    {
        var widget = GetComponent<Text>();
        typingAudio = widget?.GameObject.GetComponent<AudioSource>();
        if (typingAudio != null)
        {
            typingAudio.Clip = SoundsHandler.Instance?.getAudioClipOfType(Audio_Type.Typing);
            typingAudio.Play();
        }

        // The widget shows ever more of the same words: typing makes no string per letter.
        for (int typed = 1; typed <= words.Length; typed++)
        {
            widget?.ShowTyped(words, typed);
            yield return Wait.ForSeconds(gap);
            var chat = ChatingSystem.Instance;
            if (chat != null && chat.isCurrentChatSkip)
            {
                chat.isCurrentChatSkip = false;
                chat.isTalkComplete = true;
                if (widget != null) widget.Value = words;
                break;
            }
        }

        if (isChattingSystem)
        {
            if (ChatingSystem.Instance is { } chat) chat.isTalkComplete = true;
            isChattingSystem = false;
        }
        typingAudio?.Stop();
    }

    public void showObjective(string words)
    {
        this.words = words;
        StartSequence(WriteText(words));
    }

    public void showChatObjective(string words) => showChatObjective(words, 0f);

    /// <summary>
    /// Types a line of a conversation over at least <paramref name="seconds"/> (the length of its
    /// voice, so the next line does not cut the speaker off mid-sentence); never quicker than the typer's own pace.
    /// </summary>
    public void showChatObjective(string words, float seconds)
    {
        this.words = words;
        isChattingSystem = true;
        float gap = words.Length > 0 ? Math.Max(characterTimeGap, seconds / words.Length) : characterTimeGap;
        StartSequence(WriteText(words, gap));
    }

    public void stopTyping() => StopAllSequences();
}
