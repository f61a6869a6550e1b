using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Characters;

/// <summary>On a first-person hand model: the things it is shown holding.</summary>
public sealed class HandTypeDefiner : Component
{
    public Object_Type[] object_Type_List = [];

    public bool Holds(int objectType)
    {
        foreach (var t in object_Type_List)
            if ((int)t == objectType) return true;
        return false;
    }
}
