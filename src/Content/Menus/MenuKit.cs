namespace SunnysideDays.Content.Menus;

/// <summary>
/// What the menu screens share: the interface-sound manager and back key every scene with buttons
/// carries, modal cards over a dimmed screen, and the small pictures drawn from rounded panels
/// (the coin and the padlock).
/// </summary>
public static class MenuKit
{
    public static readonly Color Shade = new(0.08f, 0.05f, 0.04f, 0.6f);
    public static readonly Color Card = Theme.Paper;
    public static readonly Color Gold = Color.Hex("#ffc83d");
    public static readonly Color GoldDark = Color.Hex("#d99a12");
    public static readonly Color Danger = Color.Hex("#e5484d");
    public static readonly Color DangerDark = Color.Hex("#b8343a");
    public static readonly Color Quiet = Color.Hex("#8a7464");
    public static readonly Color QuietDark = Color.Hex("#6b5446");
    public static readonly Color Locked = Color.Hex("#b9aea4");

    /// <summary>The click and event sounds, and the back key with its exit dialog.</summary>
    public static SoundManager AddSceneServices(Scene scene)
    {
        var sounds = scene.CreateObject("Sound Manager").AddComponent<SoundManager>();
        AddBackHandler(scene);
        return sounds;
    }

    /// <summary>The back key of a scene, with the exit dialog it opens, the dialog for links the computer cannot open, and the interface's shared look.</summary>
    public static GameBackHandler AddBackHandler(Scene scene)
    {
        InterfaceLook.Add(scene);
        scene.CreateObject("Link Watcher").AddComponent(new UnopenedLinkHandler { linkDialogTemplate = LinkDialog.Template });
        return scene.CreateObject("Back Handler").AddComponent(new GameBackHandler { exitDialogTemplate = ExitDialog.Template });
    }

    /// <summary>A full-screen shade that keeps touches off the screen below, with a card in its middle.</summary>
    public static (GameObject Shade, Image Card) Modal(GameObject parent, string name, Vector2 size, Color accent)
    {
        var shade = UiKit.Panel(parent, name, Shade).Fill();
        shade.RaycastTarget = true;
        var card = UiKit.Panel(shade.GameObject, "Card", Card, Theme.Corner).Place(UiKit.Center, Vector2.Zero, size);
        card.BorderWidth = 8;
        card.BorderColor = accent;
        return (shade.GameObject, card);
    }

    /// <summary>A dialog on a canvas of its own, drawn over every canvas of a lower <paramref name="sortOrder"/>: the shade over the screen and the card on it.</summary>
    public static (GameObject Root, Image Card) Dialog(Scene scene, string name, int sortOrder, Vector2 size, Color accent)
    {
        var root = UiKit.Canvas(scene, name, sortOrder);
        return (root, Modal(root, "Shade", size, accent).Card);
    }

    /// <summary>
    /// The template of a dialog on a canvas of its own (<see cref="Dialog"/>) served by a
    /// <typeparamref name="THandler"/> on its root; <paramref name="fill"/> puts the dialog's words
    /// and buttons on the card and hands them to the handler.
    /// </summary>
    public static ObjectTemplate DialogTemplate<THandler>(string name, int sortOrder, Vector2 size, Color accent, Action<Image, THandler> fill)
        where THandler : Component, new() =>
        new(name, scene =>
        {
            var (root, card) = Dialog(scene, name, sortOrder, size, accent);
            fill(card, root.AddComponent<THandler>());
            return root;
        });

    /// <summary>A smaller button for the secondary ways on: paper with an outline of <paramref name="accent"/>.</summary>
    public static Button QuietButton(GameObject parent, string name, string label, Action onClick, Color accent, float textSize = 36)
    {
        var button = UiKit.Button(parent, name, label, onClick, Theme.Paper.WithAlpha(0.95f), accent, Theme.Ink);
        button.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = textSize;
        return button;
    }

    /// <summary>A gold coin with a star on its face.</summary>
    public static Image Coin(GameObject parent, string name, float diameter)
    {
        var coin = UiKit.Panel(parent, name, Gold, diameter / 2);
        coin.BorderWidth = MathF.Max(3, diameter * 0.09f);
        coin.BorderColor = GoldDark;
        UiKit.Label(coin.GameObject, "Star", "★", diameter * 0.62f, GoldDark, bold: true).Fill();
        return coin;
    }

    /// <summary>
    /// A padlock: a rounded body under a shackle drawn as an outlined ring, its lower half hidden
    /// behind the body.
    /// </summary>
    public static RectTransform Padlock(GameObject parent, string name, float height, Color color, Color? keyhole = null)
    {
        var root = UiKit.Element(parent, name);
        root.SizeDelta = new Vector2(height * 0.8f, height);
        float bodyHeight = height * 0.58f;
        var shackle = UiKit.Panel(root.GameObject, "Shackle", Color.Clear, height * 0.26f)
            .Place(UiKit.TopCenter, Vector2.Zero, new Vector2(height * 0.52f, height * 0.62f));
        shackle.BorderWidth = height * 0.1f;
        shackle.BorderColor = color;
        var body = UiKit.Panel(root.GameObject, "Body", color, height * 0.1f)
            .Place(UiKit.BottomCenter, Vector2.Zero, new Vector2(height * 0.8f, bodyHeight));
        var hole = UiKit.Panel(body.GameObject, "Keyhole", keyhole ?? Theme.Paper, height * 0.06f)
            .Place(UiKit.Center, new Vector2(0, -height * 0.03f), new Vector2(height * 0.12f, height * 0.12f));
        UiKit.Panel(hole.GameObject, "Slot", keyhole ?? Theme.Paper, height * 0.02f)
            .Place(UiKit.TopCenter, new Vector2(0, height * 0.07f), new Vector2(height * 0.05f, height * 0.12f));
        return root;
    }
}
