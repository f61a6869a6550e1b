using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>
/// A banner: created with a size and a position, loaded, then shown over the game until destroyed
/// (or closed by the player with its close control). It lives outside every scene, so it stays
/// through scene changes. A click on its picture opens the promotion's store page.
/// </summary>
public sealed class AdBannerView
{
    /// <summary>Canvas units per density-independent point: a standard banner is 480x75 of the 1920x1080 interface.</summary>
    public const float UnitsPerPoint = 1.5f;

    /// <summary>Space between a banner and the screen's edge, in canvas units.</summary>
    public const float Margin = 8f;

    public const int SortOrder = 400;

    private readonly AdMediationSdk _sdk;
    private GameObject? _root;
    private Image? _picture;
    private int _creative = -1;

    internal AdBannerView(AdMediationSdk sdk, BannerSize size, BannerPosition position)
    {
        _sdk = sdk;
        Size = size;
        Position = position;
    }

    public BannerSize Size { get; }
    public BannerPosition Position { get; }

    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the banner is on screen.</summary>
    public bool IsShown => _root is { IsDestroyed: false, IsDestroying: false };

    /// <summary>The promotion on the banner now, or null.</summary>
    public AdCreative? Creative => _creative >= 0 ? _sdk.Creative(_creative) : null;

    /// <summary>The banner's frame on the screen as last laid out (pixels).</summary>
    public Rect ScreenRect => _root?.Find("Banner")?.GetComponent<RectTransform>()?.ScreenRect ?? default;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Opened;
    public event Action<AdError>? OpenFailed;
    public event Action? Closed;

    /// <summary>Loads a promotion and shows it; nothing is fetched, so it is shown at once or fails at once.</summary>
    public void Load()
    {
        if (IsDestroyed) return;
        if (!_sdk.IsInitialized)
        {
            LoadFailed?.Invoke(new AdError(AdError.NotInitialised, "The network has not been initialised"));
            return;
        }
        int creative = _sdk.NextCreative(c => c.banner != null);
        if (creative < 0)
        {
            LoadFailed?.Invoke(new AdError(AdError.NoFill, "No banner to show"));
            return;
        }
        _creative = creative;
        if (!IsShown) Build();
        ShowCreative();
        IsLoaded = true;
        Loaded?.Invoke();
    }

    /// <summary>Takes the banner off the screen for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Hide();
        _sdk.Forget(this);
    }

    /// <summary>Moves the banner on to the next promotion (the network's refresh).</summary>
    internal void Refresh()
    {
        if (!IsShown) return;
        int next = _sdk.NextCreative(c => c.banner != null);
        if (next < 0) return;
        _creative = next;
        ShowCreative();
    }

    /// <summary>The banner's size in canvas units for a canvas of the given width.</summary>
    public static Vector2 SizeInUnits(BannerSize size, float canvasWidth) => size switch
    {
        BannerSize.LargeBanner => new Vector2(320, 100) * UnitsPerPoint,
        BannerSize.MediumRectangle => new Vector2(300, 250) * UnitsPerPoint,
        BannerSize.SmartBanner => new Vector2(canvasWidth - 2 * Margin, 50 * UnitsPerPoint),
        BannerSize.AdaptiveBanner => new Vector2(canvasWidth - 2 * Margin,
            Math.Clamp(MathF.Round(canvasWidth / UnitsPerPoint / 6.4f), 50, 90) * UnitsPerPoint),
        _ => new Vector2(320, 50) * UnitsPerPoint,
    };

    /// <summary>The anchor point a position stands for: (0,0) the top-left corner, (1,1) the bottom-right.</summary>
    public static Vector2 Anchor(BannerPosition position) => new(
        (position & BannerPosition.Left) != 0 ? 0f : (position & BannerPosition.Right) != 0 ? 1f : 0.5f,
        (position & BannerPosition.Top) != 0 ? 0f : (position & BannerPosition.Bottom) != 0 ? 1f : 0.5f);

    private void Build()
    {
        var look = _sdk.Look;
        _root = AdWidgets.Canvas(_sdk.Runtime.Scenes.Persistent, "Ad Banner", SortOrder);
        var anchor = Anchor(Position);
        bool wide = Size is BannerSize.SmartBanner or BannerSize.AdaptiveBanner;
        var size = SizeInUnits(Size, 1920f);
        var offset = new Vector2(anchor.X == 0 ? Margin : anchor.X == 1 ? -Margin : 0, anchor.Y == 0 ? Margin : anchor.Y == 1 ? -Margin : 0);
        var frame = AdWidgets.Place(_root, "Banner", anchor, offset, size);
        if (wide)
        {
            // As wide as the screen whatever its shape: the anchors stretch across.
            frame.AnchorMin = new Vector2(0, anchor.Y);
            frame.AnchorMax = new Vector2(1, anchor.Y);
            frame.SizeDelta = new Vector2(-2 * Margin, size.Y);
            frame.AnchoredPosition = new Vector2(0, offset.Y);
        }
        AdWidgets.Paint(frame, look.Paper, 12, 3, look.QuietDark);

        var picture = AdWidgets.Fill(frame.GameObject, "Picture", 4);
        _picture = AdWidgets.Paint(picture, Color.White, catches: true);
        _picture.PreserveAspect = !wide;
        var open = picture.GameObject.AddComponent(new Button { TargetGraphic = _picture, FocusPriority = -1 });
        open.OnClick.AddListener(OpenLink);

        // The tag sits in the bottom-left corner, over the foot of the promotion's small picture
        // and below its words, inside the banner so it covers nothing of the screen.
        AdWidgets.Tag(frame.GameObject, look, new Vector2(0, 1), new Vector2(5, -4), 0.5f);
        var close = AdWidgets.Close(frame.GameObject, look, new Vector2(1, 0), new Vector2(-6, 6), 34, Close);
        close.FocusPriority = -1;
        // The banner's close would otherwise catch Escape before the screen's own back key.
        close.IsCancel = false;
    }

    private void ShowCreative()
    {
        if (_picture != null && Creative is { } creative) _picture.Sprite = creative.banner;
    }

    private void OpenLink()
    {
        if (Creative is not { } creative) return;
        if (_sdk.OpenLink(creative.link)) Opened?.Invoke();
        else OpenFailed?.Invoke(new AdError(AdError.NoFill, "The promotion's page could not be opened"));
    }

    private void Close()
    {
        Hide();
        Closed?.Invoke();
    }

    private void Hide()
    {
        if (_root != null) _sdk.Runtime.Destroy(_root);
        _root = null;
        _picture = null;
    }
}
