using SunnysideDays.Engine.Packages.House;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// A word at the foot of the screen while Mom's hands can do something: what she looks at within
/// reach can be picked up or switched, or what she carries put down, and the key that does it.
/// </summary>
public sealed class HandsHint : Component
{
    public const string PickUp = "E  Pick up";
    public const string PutDown = "E  Put down";
    public const string Switch = "E  Light switch";

    public HouseInteractor? Hands { get; set; }
    public Text? Label { get; set; }

    /// <summary>What is shown and hidden with the words (their backing).</summary>
    public GameObject? Shown { get; set; }

    /// <summary>The words for what the hands would do now, or null when there is nothing to do.</summary>
    public static string? For(HouseInteractor hands) => hands.Held != null ? PutDown : hands.Aimed() switch
    {
        PickableObject => PickUp,
        LightSwitch => Switch,
        _ => null,
    };

    /// <summary>Called once per frame: the hint follows what she looks at; none while she is not walking about.</summary>
    protected override void Update()
    {
        if (Hands == null || Label == null) return;
        var words = Hands.GameObject.ActiveInHierarchy ? For(Hands) : null;
        if (words != null) Label.Value = words;
        var shown = Shown ?? Label.GameObject;
        if (shown.ActiveSelf != (words != null)) shown.SetActive(words != null);
    }

    /// <summary>The hint's label on <paramref name="canvas"/>, kept up to date for <paramref name="hands"/>.</summary>
    public static HandsHint Build(GameObject canvas, HouseInteractor hands)
    {
        // A dark pill behind the words, so they read over a white wall as over a dark floor.
        var pill = UiKit.Panel(canvas, "Hands Hint", new Color(0.1f, 0.1f, 0.12f, 0.55f), 30)
            .Place(UiKit.BottomCenter, new Vector2(0, -60), new Vector2(420, 64));
        var label = UiKit.Label(pill.GameObject, "Hands Hint Text", "", 36, Theme.Paper, bold: true).Fill();
        pill.GameObject.SetActive(false);
        return canvas.AddComponent(new HandsHint { Hands = hands, Label = label, Shown = pill.GameObject });
    }
}
