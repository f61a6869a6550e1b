using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Timing;

namespace SunnysideDays.Game.World;

/// <summary>
/// A trail of footprints that seems to step forward: in each pair one print shows the highlight
/// and the other the base colour, and they swap once a second while the trail is on.
/// </summary>
public sealed class FootstepsManager : Component
{
    public Color selectionColor = new(1f, 0f, 0f, 1f);
    public Color defaultColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public MeshRenderer[]? footSteps;
    public float changeMaterialColorTime = 1f;
    public int numberOfStepsInAChunk = 2;
    public int currentStepIndex;

    /// <summary>Called each time the trail switches on: the prints are gathered the first time, and the cycle starts again.</summary>
    protected override void OnEnable()
    {
        if (footSteps == null)
        {
            footSteps = GameObject.GetComponentsInChildren<MeshRenderer>().ToArray();
            // Each print gets a material of its own, so colouring one leaves the others.
            foreach (var print in footSteps) print.Material = print.Material.Clone();
        }
        StartSequence(Cycle());
    }

    /// <summary>Called when the trail switches off: the cycle stops.</summary>
    protected override void OnDisable() => StopAllSequences();

    private IEnumerator<Wait> Cycle()
    {
        currentStepIndex = 0;
        var prints = footSteps!;
        int n = prints.Length, pairs = n / numberOfStepsInAChunk;
        while (true)
        {
            for (int p = 0; p < pairs; p++)
                for (int j = 0; j < numberOfStepsInAChunk; j++)
                    prints[p * numberOfStepsInAChunk + j].Material.Color = j == currentStepIndex ? selectionColor : defaultColor;
            if (n % numberOfStepsInAChunk == 1 && n >= 3)
                prints[n - 1].Material.Color = currentStepIndex == 0 ? selectionColor : defaultColor;
            currentStepIndex = (currentStepIndex + 1) % numberOfStepsInAChunk;
            yield return Wait.ForSeconds(changeMaterialColorTime);
        }
    }
}
