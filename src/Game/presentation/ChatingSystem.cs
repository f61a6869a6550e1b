using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Presentation;

/// <summary>
/// Plays scripted conversations between two speakers: each line types into its speaker's box, the
/// next follows when it is fully shown, and the skip button completes the line being typed.
/// </summary>
public sealed class ChatingSystem : Component
{
    public static ChatingSystem? Instance { get; private set; }

    public Image? firstPersonBox;
    public Image? secondPersonBox;
    public Button? chatSkipButton;
    public ChatingManager[] chatingManager = [];

    /// <summary>
    /// Where a voiced line is spoken. A voiced line is typed over its voice's length, so the voice
    /// has been said when the next line starts; a skipped line's voice is cut off by the next one.
    /// </summary>
    public AudioSource? voiceSource;
    private Chats_Person_Type first_Person_Type;
    private Chats_Person_Type second_Person_Type;
    public bool isTalkComplete;
    public bool isCurrentChatSkip;

    /// <summary>Fires when the scene is created: this becomes the single conversation system.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the conversation system is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void showChat(int index)
    {
        UIToggleHandler.Instance?.disableUI();
        Runtime.Log.Info("Started Chat");
        StartSequence(startChat(index, 0f));
    }

    public void showDelayedChat(int index)
    {
        UIToggleHandler.Instance?.disableUI();
        StartSequence(startChat(index, 1f));
    }

    public void skipCurrentChat() => isCurrentChatSkip = true;

    public void turnOffChat()
    {
        firstPersonBox?.GameObject.SetActive(false);
        secondPersonBox?.GameObject.SetActive(false);
        chatSkipButton?.GameObject.SetActive(false);
    }

    private IEnumerator<Wait> startChat(int index, float delay)
    {
        yield return Wait.ForRealSeconds(delay);
        var conversation = chatingManager[index];
        first_Person_Type = conversation.firstPersonType;
        second_Person_Type = conversation.secondPersonType;
        foreach (var line in conversation.chats)
        {
            ShowLine(line.chatPerson, line.chatText, line.voiceClip?.Length ?? 0f);
            Speak(line.voiceClip);
            yield return Wait.Until(() => isTalkComplete);
            yield return Wait.ForSeconds(0.001f);
            isTalkComplete = false;
        }
        yield return Wait.ForSeconds(1f);
        UIToggleHandler.Instance?.enableUI();
        conversation.onChatCompletion.Invoke();
        turnOffChat();
    }

    private void Speak(AudioClip? voice)
    {
        if (voice == null || voiceSource == null) return;
        voiceSource.Stop();
        voiceSource.Clip = voice;
        voiceSource.Play();
    }

    /// <summary>Shows a line in its speaker's box, typed over <paramref name="voiceSeconds"/> at least: a voiced line lasts as long as its voice.</summary>
    private void ShowLine(Chats_Person_Type speaker, string text, float voiceSeconds)
    {
        chatSkipButton?.GameObject.SetActive(true);
        Image? box = speaker == first_Person_Type ? firstPersonBox
            : speaker == second_Person_Type ? secondPersonBox
            : null;
        if (box == null) return;
        if (!box.GameObject.ActiveSelf) box.GameObject.SetActive(true);
        box.GameObject.GetComponentInChildren<Typer>(includeInactive: true)?.showChatObjective(text, voiceSeconds);
    }
}
