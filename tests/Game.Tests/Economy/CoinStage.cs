using SunnysideDays.Engine;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Economy;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Tests.Economy;

/// <summary>
/// A coin screen in a headless runtime with the shipped sounds: the interface-sound manager, a coin
/// manager with one plain display, one counting display (its counter already past its first frame)
/// and a floating text on a canvas. Every clip started is recorded in <see cref="Started"/>.
/// </summary>
public sealed class CoinStage : IDisposable
{
    public const float Frame64 = 1f / 64f;

    public CoinStage(int balance = 0, float frameLength = Frame64)
    {
        Prefs = new InMemoryPreferenceStore();
        Prefs.SetInt(PrefsConstants.TOTAL_COINS, balance);
        Host = new HeadlessHost(Prefs, assetsFolder: ResourceStore.DefaultFolder) { FrameLength = frameLength };
        Runtime.Audio.ClipStarted += clip => Started.Add(clip.Name);

        Sounds = Create("Sounds").AddComponent<SoundManager>();
        var canvas = Create("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        Plain = Display(canvas, "Plain Coins");
        Counting = Display(canvas, "Counting Coins");
        Counter = Counting.GameObject.AddComponent<CoinCounter>();
        var floating = Create("Floating", canvas);
        floating.AddComponent<RectTransform>();
        floating.AddComponent<Text>();
        Floating = floating.AddComponent<AnimateText>();
        floating.SetActive(false);

        Manager = Create("Coins").AddComponent(new CoinManager { animatedText = Floating });
        Manager.coinsTextArray.Add(Plain);
        Manager.coinsTextWithCountingAnim.Add(Counting);
        Manager.OnCoinsUpgrade.AddListener(old => Upgrades.Add(old));
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public InMemoryPreferenceStore Prefs { get; }
    public SoundManager Sounds { get; }
    public CoinManager Manager { get; }
    public Text Plain { get; }
    public Text Counting { get; }
    public CoinCounter Counter { get; }
    public AnimateText Floating { get; }
    public List<int> Upgrades { get; } = new();
    public List<string> Started { get; } = new();

    public int Balance => Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);

    public GameObject Create(string name, GameObject? parent = null) => Runtime.Scenes.ActiveScene.CreateObject(name, parent);

    public Text Display(GameObject parent, string name)
    {
        var go = Create(name, parent);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Text>();
    }

    /// <summary>Frames until the counting display has stopped counting; the shown values, one per frame.</summary>
    public List<string> CountToTheEnd(int maxFrames = 200)
    {
        var shown = new List<string>();
        for (int i = 0; i < maxFrames && Counter.playAnimation; i++)
        {
            Host.Frame();
            shown.Add(Counting.Value);
        }
        return shown;
    }

    public void Dispose() => Host.Dispose();
}
