using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Scenes;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// Watches for addresses the desktop could not open and shows each in the link dialog, so a
/// press of "Rate Us" or "Privacy Policy" on a machine without a browser is not a press of nothing.
/// </summary>
public sealed class UnopenedLinkHandler : Component
{
    public ObjectTemplate? linkDialogTemplate;

    private GameObject? _dialog;

    /// <summary>Fires every frame: one address the desktop gave back replaces the dialog's last one.</summary>
    protected override void Update()
    {
        if (!Runtime.Device.TryTakeUnopenedUrl(out string? url)) return;
        if (linkDialogTemplate == null)
        {
            Runtime.Log.Error("Link Dialog Missing!!!");
            return;
        }
        if (_dialog is { IsDestroyed: false }) Runtime.Destroy(_dialog);
        _dialog = linkDialogTemplate.Instantiate(Runtime.Scenes.ActiveScene);
        _dialog.GetComponent<LinkDialogHandler>()?.Show(url);
    }
}
