/*
 * Builds the play interface on one canvas and hands back its widgets for the level code to fill,
 * show and listen to. Build creates them from the back forward: the play widgets, then the
 * objective screen, the fade and last the result dialogs, so moving a block changes what covers
 * what. SpeechBox and ResultDialog make the parts that come in pairs. What appears only at certain
 * moments is switched off once it is built, while the countdown, goal button and joystick stay on.
 * The goal and skip buttons get their keys here, but their click actions are left to the code that
 * holds the frame.
 */
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.Joystick;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// The interface over every level: countdown, help box, objective screen, speech boxes with the
/// skip button, joystick, fade, and the completed and failed dialogs. Builds the widgets and
/// wires the staging components that own them; the level controller is wired by the caller.
/// </summary>
public sealed class GameplayFrame
{
    /// <summary>
    /// Other code adds its own widgets here, and DayEnd switches off each direct child but its
    /// caption, so anything placed straight on the canvas goes dark at the day's end.
    /// </summary>
    public required GameObject Canvas { get; init; }
    public required Text TimerText { get; init; }
    public required GameObject TimerPanel { get; init; }
    public required GameObject HurryText { get; init; }
    public required GameObject HelpBox { get; init; }
    public required Text HelpText { get; init; }
    public required GameObject ObjectiveScreen { get; init; }
    public required Text ObjectiveText { get; init; }
    public required Button ObjectiveOk { get; init; }
    public required Button ObjectiveButton { get; init; }
    public required Image FirstSpeechBox { get; init; }
    public required Image SecondSpeechBox { get; init; }
    public required Text FirstSpeakerName { get; init; }
    public required Text SecondSpeakerName { get; init; }
    public required Button SkipButton { get; init; }
    public required TouchJoystick Joystick { get; init; }
    public required Image BlackScreen { get; init; }
    public required GameObject CompletedDialog { get; init; }
    public required GameObject FailedDialog { get; init; }

    /// <summary>
    /// Slightly see-through, for the help box, speech boxes and result dialogs; the objective card
    /// uses the solid paper colour instead.
    /// </summary>
    private static readonly Color Card = Theme.Paper.WithAlpha(0.96f);
    /// <summary>
    /// Shared by the hurry strip and the failed dialog, so a change shows in both.
    /// </summary>
    private static readonly Color Hurry = Color.Hex("#e5484d");

    public static GameplayFrame Build(Scene scene)
    {
        // Offsets on this canvas grow rightwards and downwards from the anchor, so widgets held to
        // the bottom or right edge take negative ones.
        var canvas = UiKit.Canvas(scene, "Gameplay Canvas");

        // Countdown, top left.
        var timerPanel = UiKit.Panel(canvas, "Timer Panel", Theme.PanelShade, 22)
            .Place(UiKit.TopLeft, new Vector2(36, 32), new Vector2(250, 96));
        var timerText = UiKit.Label(timerPanel.GameObject, "Timer Text", "00:00", 56, Theme.Paper, bold: true).Fill(10, 8, 10, 8);
        // The countdown ends at 32 + 96 = 128, so a top of 140 leaves 12 between them.
        var hurry = UiKit.Panel(canvas, "Hurry Text", Hurry, 18).Place(UiKit.TopLeft, new Vector2(36, 140), new Vector2(250, 60));
        UiKit.Label(hurry.GameObject, "Label", "Hurry up!", 36, Color.White, bold: true).Fill();

        // Help box, top centre.
        var helpBox = UiKit.Panel(canvas, "Short Help Dialoge", Card, Theme.Corner)
            .Place(UiKit.TopCenter, new Vector2(0, 32), new Vector2(900, 120));
        helpBox.BorderWidth = 5;
        helpBox.BorderColor = Theme.Accent;
        // A child of the box, so switching the box on or off takes the text with it.
        var helpText = UiKit.Label(helpBox.GameObject, "Help Text", "", 38, Theme.Ink).Fill(30, 10, 30, 10);
        helpBox.GameObject.SetActive(false);

        // Objective button, top right: opens the objective again.
        var objectiveButton = UiKit.Button(canvas, "Objective Button", "Goal", null)
            .Place(UiKit.TopRight, new Vector2(-36, 32), new Vector2(200, 96));
        // The buttons that stay up during play answer keys of their own; the arrow keys walk.
        objectiveButton.Navigable = false;
        objectiveButton.GameObject.AddComponent(new KeyShortcut { Key = Key.G, PadButton = GamepadButton.North });

        // Speech boxes along the bottom, one per speaker.
        var (first, firstName) = SpeechBox(canvas, "First Person Box", new Vector2(0, 1), new Vector2(60, -60), Theme.Accent);
        var (second, secondName) = SpeechBox(canvas, "Second Person Box", new Vector2(1, 1), new Vector2(-60, -60), Theme.Leaf);
        var skip = UiKit.Button(canvas, "Skip Button", "Skip  »", null, Theme.InkSoft, Theme.Ink)
            .Place(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(260, 84));
        // Kept out of navigation like the goal button, since it has Space and a pad button of its
        // own. It starts 300 up, clear of the speech boxes, whose name tabs reach 60 + 200 + 26 =
        // 286.
        skip.Navigable = false;
        skip.GameObject.AddComponent(new KeyShortcut { Key = Key.Space, PadButton = GamepadButton.West });
        first.GameObject.SetActive(false);
        second.GameObject.SetActive(false);
        skip.GameObject.SetActive(false);

        // Joystick, bottom left.
        var ring = UiKit.Panel(canvas, "Joystick", new Color(1, 1, 1, 0.28f), 130)
            .Place(UiKit.BottomLeft, new Vector2(90, -90), new Vector2(260, 260));
        // The ring has to catch the pointer, because the joystick component sits on it and not on
        // the knob.
        ring.RaycastTarget = true;
        ring.BorderWidth = 6;
        ring.BorderColor = new Color(1, 1, 1, 0.6f);
        // A corner radius of half the side makes a circle: 55 for 110 here, 130 for 260 on the
        // ring. Change size and radius together.
        var knob = UiKit.Panel(ring.GameObject, "Knob", new Color(1, 1, 1, 0.85f), 55)
            .Place(UiKit.Center, Vector2.Zero, new Vector2(110, 110));
        var joystick = ring.GameObject.AddComponent(new TouchJoystick { Knob = knob, Radius = 100 });

        // Objective screen over everything but the fade: a solid card on a deep shade, so neither
        // the level nor the play interface reads through what the player is asked to do.
        var objective = UiKit.Panel(canvas, "Objective Screen", new Color(0.08f, 0.05f, 0.04f, 0.72f)).Fill();
        // The full-screen shade takes the touches, so the joystick and goal button beneath cannot
        // be pressed while the task is open.
        objective.RaycastTarget = true;
        var card = UiKit.Panel(objective.GameObject, "Card", Theme.Paper, Theme.Corner).Place(UiKit.Center, Vector2.Zero, new Vector2(1100, 600));
        card.BorderWidth = 6;
        card.BorderColor = Theme.Accent;
        UiKit.Heading(card.GameObject, "Heading", "Your task", Theme.HeadingSize, top: 50, new Vector2(1000, 110));
        var objectiveText = UiKit.Label(card.GameObject, "Objective Text", "", 44, Theme.InkSoft)
            .Place(UiKit.Center, new Vector2(0, -10), new Vector2(960, 240));
        var ok = UiKit.Button(card.GameObject, "Objective Ok Button", "Let's go!", null)
            .Place(UiKit.BottomCenter, new Vector2(0, -50), new Vector2(420, 110));
        // Switching off the shade hides the card, text and button under it, so the whole screen
        // opens and closes through this one object.
        objective.GameObject.SetActive(false);

        // The fade covers the world and the play interface but not the end-of-level dialogs, which
        // often open while the screen is black; it never catches the pointer.
        var black = UiKit.Panel(canvas, "Black Screen", Color.Black).Fill();
        black.GameObject.SetActive(false);

        // The coin amount is plain text, not read from the reward, so the two have to be kept
        // equal by hand. A single line also means no choice by cause.
        var completed = ResultDialog(canvas, "Level Complete Dialog", "Level complete!", Theme.Leaf, "Well done. +1000 coins");
        // One line per cause of failure, by its number; the dialog shows the one for why the level failed.
        var failed = ResultDialog(canvas, "Level Failed Dialog", "Level failed!", Hurry, "Time's up! Try again.", "Too many wrong grades. Try again!");


        // The properties are required, so the compiler refuses this initializer if a new widget is
        // left out.
        return new GameplayFrame
        {
            Canvas = canvas,
            TimerText = timerText,
            TimerPanel = timerPanel.GameObject,
            HurryText = hurry.GameObject,
            HelpBox = helpBox.GameObject,
            HelpText = helpText,
            ObjectiveScreen = objective.GameObject,
            ObjectiveText = objectiveText,
            ObjectiveOk = ok,
            ObjectiveButton = objectiveButton,
            FirstSpeechBox = first,
            SecondSpeechBox = second,
            FirstSpeakerName = firstName,
            SecondSpeakerName = secondName,
            SkipButton = skip,
            Joystick = joystick,
            BlackScreen = black,
            CompletedDialog = completed,
            FailedDialog = failed,
        };
    }

    /// <summary>
    /// Returns the box and the speaker's name only; the spoken text is reached through the box, as
    /// its child "Line".
    /// </summary>
    private static (Image Box, Text Name) SpeechBox(GameObject canvas, string name, Vector2 anchor, Vector2 offset, Color accent)
    {
        var box = UiKit.Panel(canvas, name, Card, Theme.Corner).Place(anchor, offset, new Vector2(820, 200));
        box.BorderWidth = 5;
        box.BorderColor = accent;
        // The tab straddles the box's top edge, 26 above it and 30 inside, and the line's top
        // margin of 36 keeps the words clear of it.
        var tab = UiKit.Panel(box.GameObject, "Name Tab", accent, 16).Place(UiKit.TopLeft, new Vector2(28, -26), new Vector2(300, 56));
        var speaker = UiKit.Label(tab.GameObject, "Speaker Name", "", 32, Color.White, bold: true);
        speaker.RectTransform.Fill();
        var line = UiKit.Label(box.GameObject, "Line", "", 38, Theme.Ink, TextAnchor.MiddleLeft).Fill(36, 36, 36, 20);
        // The looping source goes on the text's own object before the Typer, so it is already
        // there when the Typer is added.
        line.GameObject.AddComponent(new AudioSource { Loop = true });
        line.GameObject.AddComponent<Typer>();
        return (box, speaker);
    }

    /// <summary>
    /// The number of lines decides the form: one line is simply shown, while several are
    /// alternatives, one for each cause of failure.
    /// </summary>
    private static GameObject ResultDialog(GameObject canvas, string name, string heading, Color accent, params string[] lines)
    {
        var shade = UiKit.Panel(canvas, name, new Color(0.08f, 0.05f, 0.04f, 0.55f)).Fill();
        shade.RaycastTarget = true;
        var card = UiKit.Panel(shade.GameObject, "Card", Card, Theme.Corner).Place(UiKit.Center, Vector2.Zero, new Vector2(900, 380));
        card.BorderWidth = 8;
        card.BorderColor = accent;
        UiKit.Label(card.GameObject, "Heading", heading, Theme.HeadingSize, accent, bold: true)
            .Place(UiKit.TopCenter, new Vector2(0, 70), new Vector2(860, 120));
        // Several lines are laid on the same spot and start switched on, so they would print over
        // each other unless only one is left showing.
        var views = new GameObject[lines.Length];
        // The index is the cause's number: lines[0] belongs to the LevelFailCause with value 0 and
        // its object is named after it. New lines must follow the enum's order.
        for (int i = 0; i < lines.Length; i++)
            views[i] = UiKit.Label(card.GameObject, lines.Length == 1 ? "Line" : "Line " + (LevelFailCause)i, lines[i], 44, Theme.InkSoft)
                .Place(UiKit.BottomCenter, new Vector2(0, -80), new Vector2(860, 100)).GameObject;
        if (lines.Length > 1) card.GameObject.AddComponent(new LevelFailCauseView { causeViews = views });
        // The shade is returned as the dialog, so switching it on brings up the card and blocks
        // the controls beneath.
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }
}
