namespace SunnysideDays.Content.Menus;

/// <summary>
/// The coin balance in a pill: the coin, the counting number, and the floating "+N" that rises out
/// of it; the scene's coin manager serves it.
/// </summary>
public static class CoinBadge
{
    public static readonly Vector2 Size = new(340, 100);

    public static CoinManager Build(Scene scene, GameObject canvas, Vector2 anchor, Vector2 offset)
    {
        var pill = UiKit.Panel(canvas, "Coins Badge", Theme.PanelShade, Size.Y / 2).Place(anchor, offset, Size);
        pill.BorderWidth = 4;
        pill.BorderColor = new Color(1, 1, 1, 0.35f);
        MenuKit.Coin(pill.GameObject, "Coin", 72).Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(72, 72));
        var balance = UiKit.Label(pill.GameObject, "Coins Text", "0", 52, Theme.Paper, TextAnchor.MiddleLeft, bold: true)
            .Fill(104, 6, 24, 6);

        var floating = UiKit.Label(canvas, "Coins Gained", "", 50, Color.White, bold: true).WithShadow();
        floating.Place(anchor, offset + new Vector2(0, anchor.Y < 0.5f ? Size.Y + 60 : -Size.Y - 60), new Vector2(Size.X, 70));
        var animated = floating.GameObject.AddComponent<AnimateText>();
        floating.GameObject.SetActive(false);

        var manager = scene.CreateObject("Coin Manager").AddComponent(new CoinManager { animatedText = animated });
        manager.coinsTextWithCountingAnim.Add(balance);
        return manager;
    }
}
