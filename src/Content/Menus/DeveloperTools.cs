/*
 * Builds one object tree that outlives scene changes, holding a switched-off camera and a log
 * canvas with its panel hidden. Build makes the camera and the log first, because the key handler
 * it adds last and returns needs references to both. The panel's controls call straight into the
 * log handler, which sits on the canvas rather than the panel, so hiding the panel does not switch
 * it off.
 */
namespace SunnysideDays.Content.Menus;

/// <summary>
/// The test build's tools, kept for the whole run: the screenshot camera (F saves a picture, P
/// pauses, I and O record; F2 lets it fly with W, A, S, D and the mouse) and the on-screen log
/// (F1 shows it, with buttons to clear it and to switch the log and the stack traces).
/// </summary>
public static class DeveloperTools
{
    /// <summary>
    /// Above the exit dialog's 100, so the log stays readable over an open dialog.
    /// </summary>
    public const int LogSortOrder = 600;

    public static DeveloperKeys Build(Scene scene)
    {
        var root = scene.CreateObject("Developer Tools");
        scene.Runtime.DontDestroyOnLoad(root);

        var cameraObject = scene.CreateObject("Screenshot Camera", root);
        cameraObject.AddComponent(new Camera { Depth = 100, Enabled = false });
        var screenshots = cameraObject.AddComponent(new ScreenShotScript());

        var canvas = UiKit.Canvas(scene, "Developer Log", LogSortOrder);
        // Moved under the kept root, or the canvas would go with the scene that built it.
        canvas.SetParent(root);
        var log = canvas.AddComponent<ConsoleLogHandler>();
        var panel = UiKit.Panel(canvas, "Log Panel", new Color(0.1f, 0.07f, 0.05f, 0.82f), 18)
            .Place(UiKit.BottomLeft, new Vector2(24, -24), new Vector2(1180, 560));
        panel.RaycastTarget = true;
        // The 84 at the top clears the row of controls, which ends at 16 + 52 = 68.
        var view = UiKit.Element(panel.GameObject, "Log View").Fill(20, 84, 20, 16);
        view.GameObject.AddComponent(new ScrollView { Vertical = false });
        log.textBox = UiKit.Label(view.GameObject, "Log Text", "", 24, Theme.Paper, TextAnchor.LowerLeft).Fill();

        SmallButton(panel.GameObject, "Clear Log Button", "Clear", 0, log.clearTextArea);
        SmallToggle(panel.GameObject, "Log Toggle", "Log", 1, true, log.toggleLogStatus);
        SmallToggle(panel.GameObject, "Stack Trace Toggle", "Stack traces", 2, false, log.toggleStackTrace);
        UiKit.Label(panel.GameObject, "Keys", "F1 log · F2 flying camera · F screenshot · P pause · I / O record", 22, Theme.Track, TextAnchor.MiddleRight)
            .Place(UiKit.TopRight, new Vector2(-20, 16), new Vector2(560, 52));
        panel.GameObject.SetActive(false);

        return root.AddComponent(new DeveloperKeys { logPanel = panel.GameObject, screenShotCamera = screenshots });
    }

    private static void SmallButton(GameObject panel, string name, string label, int slot, Action onClick)
    {
        var button = MenuKit.QuietButton(panel, name, label, onClick, Theme.Accent, 24)
            .Place(UiKit.TopLeft, new Vector2(20 + slot * 190, 16), new Vector2(170, 52));
        button.Navigable = false;
    }

    /// <summary>
    /// Slots are 190 apart and 170 wide: slot 2 runs from 400 to 570, and the keys label starts at
    /// 1180 - 20 - 560 = 600, so a slot 3 would overlap it.
    /// </summary>
    private static void SmallToggle(GameObject panel, string name, string label, int slot, bool on, Action<bool> onChange)
    {
        var track = UiKit.Panel(panel, name, on ? Theme.Leaf : MenuKit.Locked, 16)
            .Place(UiKit.TopLeft, new Vector2(20 + slot * 190, 16), new Vector2(170, 52));
        track.RaycastTarget = true;
        UiKit.Label(track.GameObject, "Label", label, 22, Color.White, bold: true).Fill();
        var toggle = track.GameObject.AddComponent(new Toggle { Track = track, OnColor = Theme.Leaf, OffColor = MenuKit.Locked, Navigable = false });
        // Set silently, so onChange never hears the starting value: on must match the state the
        // log handler itself starts in.
        toggle.SetIsOnWithoutNotify(on);
        toggle.OnValueChanged.AddListener(onChange);
    }
}
