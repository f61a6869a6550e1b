using SunnysideDays.Engine.Core;

namespace Trevolk.Utilities;

public static class HelperFunctions
{
    /// <summary>
    /// One slot per direct child of <paramref name="parent"/>: the children that are on (or all, with
    /// <paramref name="includeInActive"/>) fill the slots from the front in child order; the slots
    /// of skipped children stay empty at the end.
    /// </summary>
    public static GameObject?[] GetAllChildObjects(GameObject parent, bool includeInActive)
    {
        var slots = new GameObject?[parent.ChildCount];
        int next = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (includeInActive || child.ActiveInHierarchy)
                slots[next++] = child;
        }
        return slots;
    }
}
