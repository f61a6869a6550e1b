/*
 * Advances one step per manageDialogText call, invoking that step's event; the call after the last
 * step ends the opening through GameController.
 */
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Presentation;

/// <summary>Steps through the opening cut-scene, showing its help texts, and then ends it.</summary>
public sealed class StartingAnimHandler : Component
{
    public AnimHelp[] animDescription = [];
    public string[] descriptionText = [];
    private int currentDescIndex;

    public void manageDialogText()
    {
        int i = currentDescIndex;
        // descriptionText sets the step count, so animDescription needs at least as many entries:
        // with two texts, the third call ends.
        if (i >= descriptionText.Length)
        {
            GameController.Instance?.manageStartingAnimation(false);
            return;
        }
        // animHelpString only decides whether help appears; the words shown come from
        // descriptionText.
        if (!string.IsNullOrEmpty(animDescription[i].animHelpString))
            DialogeHandler.Instance?.showDialogewithText(descriptionText[i]);
        animDescription[i].onCompletion.Invoke();
        currentDescIndex++;
    }
}
