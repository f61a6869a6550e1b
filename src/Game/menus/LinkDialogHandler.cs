using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using Trevolk;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// The small dialog with an address the desktop could not open (no browser or opener installed):
/// the player reads it, copies it where the desktop has a clipboard, and closes the dialog.
/// </summary>
public sealed class LinkDialogHandler : Component
{
    public const string CopyLabel = "Copy";
    public const string CopiedLabel = "Copied";

    public Text? addressText;
    public Text? copyButtonText;

    /// <summary>The address shown.</summary>
    public string Address { get; private set; } = "";

    public void Show(string address)
    {
        Address = address;
        if (addressText != null) addressText.Value = address;
        if (copyButtonText != null) copyButtonText.Value = CopyLabel;
    }

    public void copyButtonPressed()
    {
        SoundManager.Instance?.playButtonClickSound();
        if (Runtime.Device.CopyToClipboard(Address) && copyButtonText != null)
            copyButtonText.Value = CopiedLabel;
    }

    public void closeButtonPressed()
    {
        SoundManager.Instance?.playButtonClickSound();
        Runtime.Destroy(GameObject);
    }
}
