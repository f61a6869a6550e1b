namespace SunnysideDays.Content.Menus;

/// <summary>
/// What every screen shares beyond its own widgets: the focus mark of keyboard and gamepad play
/// in the game's colours (a paper ring inside an ink one, readable on every button), and the
/// canvases fitted to wide screens.
/// </summary>
public static class InterfaceLook
{
    public static readonly FocusRingStyle Focus = new()
    {
        Inner = Theme.Paper,
        Outer = Theme.Ink,
        Width = 5f,
        Gap = 3f,
        Breath = 5f,
        Period = 1.2f,
    };

    public static void Add(Scene scene)
    {
        scene.Runtime.Ui.FocusStyle = Focus;
        scene.CreateObject("Screen Resolution").AddComponent<ScreenResolutionHandler>();
    }
}
