using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Tasks;

/// <summary>A set of glass doors opened and closed by index from the scene's events; it remembers the last one opened.</summary>
public sealed class GlassDoor : Component
{
    public Animator?[] animator = [];
    public string boolAnim = "";
    public AudioSource? audioSource;
    public int selectedIndex;

    public void openDoor(int index)
    {
        selectedIndex = index;
        animator[index]?.SetBool(boolAnim, true);
        audioSource?.Play();
    }

    public void closeDoor()
    {
        animator[selectedIndex]?.SetBool(boolAnim, false);
        audioSource?.Play();
    }
}
