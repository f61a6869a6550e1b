using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Ui;

namespace Trevolk.Utilities;

/// <summary>
/// A chain of checkpoints (the direct children of this object) shown one at a time, with the
/// counter "covered / total" on a tagged text; covering the last fires the completion event.
/// </summary>
public sealed class CheckPointCollectorManager : Component
{
    public GameObject?[] checkpoints = [];
    public string checkPointCountTextTag = "";
    public EventHook lastCheckPointCompletionEvent = new();
    public Text? checkPointCountText;
    public int currentCheckPoint;

    /// <summary>First frame: every checkpoint off but the current one, and the counter found and shown.</summary>
    protected override void Start()
    {
        checkpoints = HelperFunctions.GetAllChildObjects(GameObject, true);
        foreach (var checkpoint in checkpoints) checkpoint?.SetActive(false);
        if (currentCheckPoint >= 0 && currentCheckPoint < checkpoints.Length) checkpoints[currentCheckPoint]?.SetActive(true);
        checkPointCountText = Runtime.FindWithTag(checkPointCountTextTag)?.GetComponent<Text>();
        ShowCount();
    }

    /// <summary>The checkpoint shown now has been reached: the next one is shown, or the chain is done.</summary>
    public void CheckpointCovered()
    {
        if (currentCheckPoint >= 0 && currentCheckPoint < checkpoints.Length) checkpoints[currentCheckPoint]?.SetActive(false);
        if (currentCheckPoint < checkpoints.Length - 1)
        {
            currentCheckPoint++;
            checkpoints[currentCheckPoint]?.SetActive(true);
        }
        else
        {
            lastCheckPointCompletionEvent.Invoke();
        }
        ShowCount();
    }

    private void ShowCount()
    {
        if (checkPointCountText != null) checkPointCountText.Value = currentCheckPoint + " / " + checkpoints.Length;
    }
}
