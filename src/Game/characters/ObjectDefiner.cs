using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Characters;

/// <summary>On a held-object model of the animated player: which thing it is.</summary>
public sealed class ObjectDefiner : Component
{
    public Object_Type object_Type;
}
