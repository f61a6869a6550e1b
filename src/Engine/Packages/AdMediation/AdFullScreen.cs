using System.Globalization;
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>
/// An interstitial or a rewarded video on screen: a card over a dimmed screen with the promotion's
/// picture, its name, a way to its store page, the "Advertisement" tag and the close control. A
/// rewarded video plays for its length (the picture slowly drawing closer, a bar filling) and
/// earns its reward when it reaches the end; the close control works at any time.
/// </summary>
internal sealed class AdFullScreen
{
    public const int SortOrder = 450;

    private readonly AdMediationSdk _sdk;
    private readonly AdCreative _creative;
    private readonly float _videoSeconds;
    private Slider? _progress;
    private Text? _countdown;
    private Transform? _picture;
    private int _shownSecond = -1;

    public AdFullScreen(AdMediationSdk sdk, bool rewarded, AdCreative creative, string placement, float videoSeconds)
    {
        _sdk = sdk;
        IsRewarded = rewarded;
        _creative = creative;
        Placement = placement;
        _videoSeconds = MathF.Max(0.1f, videoSeconds);
        Root = Build();
    }

    public GameObject Root { get; }
    public bool IsRewarded { get; }
    public string Placement { get; }

    /// <summary>Seconds of real time the video has played.</summary>
    public float Played { get; private set; }

    /// <summary>True once the video reached its end (rewarded videos only).</summary>
    public bool Finished { get; private set; }

    public event Action? CloseRequested;
    public event Action? ReachedEnd;

    /// <summary>Moves the video on by a frame of real time.</summary>
    public void Tick(float realDelta)
    {
        if (!IsRewarded || Finished) return;
        Played = MathF.Min(_videoSeconds, Played + realDelta);
        float t = Played / _videoSeconds;
        if (_progress != null) _progress.Value = t;
        if (_picture != null) _picture.LocalScale = new Vector3(1f + 0.04f * t, 1f + 0.04f * t, 1f);
        int left = (int)MathF.Ceiling(_videoSeconds - Played);
        if (_countdown != null && left != _shownSecond)
        {
            _shownSecond = left;
            _countdown.Value = left > 0 ? "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s" : "Reward earned!";
        }
        if (Played >= _videoSeconds)
        {
            Finished = true;
            ReachedEnd?.Invoke();
        }
    }

    private GameObject Build()
    {
        var look = _sdk.Look;
        var root = AdWidgets.Canvas(_sdk.Runtime.Scenes.Persistent, IsRewarded ? "Rewarded Video Ad" : "Interstitial Ad", SortOrder);
        var shade = AdWidgets.Fill(root, "Shade");
        AdWidgets.Paint(shade, look.Shade, catches: true);

        var card = AdWidgets.Place(shade.GameObject, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1320, 960));
        AdWidgets.Paint(card, look.Paper, look.Corner, 8, look.Accent);
        AdWidgets.Tag(card.GameObject, look, new Vector2(0, 0), new Vector2(36, 30));
        var close = AdWidgets.Close(card.GameObject, look, new Vector2(1, 0), new Vector2(-28, 22), 64, () => CloseRequested?.Invoke());
        close.FocusPriority = 1;

        // The picture, 16:9, is itself a way to the store page.
        var frame = AdWidgets.Place(card.GameObject, "Picture Frame", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(1216, 684));
        AdWidgets.Paint(frame, look.QuietDark, 18);
        var picture = AdWidgets.Fill(frame.GameObject, "Picture", 6);
        var image = AdWidgets.Paint(picture, Color.White, catches: true);
        image.Sprite = _creative.picture;
        picture.GameObject.AddComponent(new Button { TargetGraphic = image }).OnClick.AddListener(OpenLink);
        _picture = picture.Transform;

        var caption = AdWidgets.Place(card.GameObject, "Caption", new Vector2(0, 1), new Vector2(60, -30), new Vector2(700, 100));
        AdWidgets.Label(caption.GameObject, "Name", _creative.name, 48, look.Ink, bold: true, TextAnchor.MiddleLeft);
        var store = AdWidgets.Place(card.GameObject, "Store Button", new Vector2(1, 1), new Vector2(-52, -36), new Vector2(400, 96));
        AdWidgets.Button(store, "See it in the store", 34, look.Accent, look.AccentDark, Color.White, OpenLink, look.Corner);

        if (IsRewarded)
        {
            var bar = AdWidgets.Place(card.GameObject, "Video Progress", new Vector2(0.5f, 0), new Vector2(0, 796), new Vector2(1216, 14));
            AdWidgets.Paint(bar, look.QuietDark.WithAlpha(0.35f), 7);
            var fill = AdWidgets.Fill(bar.GameObject, "Fill");
            fill.AnchorMax = new Vector2(0, 1);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
            fill.Pivot = new Vector2(0, 0.5f);
            AdWidgets.Paint(fill, look.Accent, 7);
            _progress = bar.GameObject.AddComponent(new Slider { FillRect = fill, Interactable = false, Navigable = false });
            var countdown = AdWidgets.Place(card.GameObject, "Countdown", new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(500, 50));
            _countdown = AdWidgets.Label(countdown.GameObject, "Label", "", 32, look.InkSoft, bold: true);
            Tick(0f);
        }
        return root;
    }

    private void OpenLink() => _sdk.OpenLink(_creative.link);
}
