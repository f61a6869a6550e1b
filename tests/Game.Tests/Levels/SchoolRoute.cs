using System.Numerics;
using SunnysideDays.Tests.Support;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// The way a person walks in the classroom (the shared play script's <see cref="Play.SchoolRoute"/>):
/// up the aisle to the open strip between the front row and the teacher's desk, along it, and down
/// the aisle to the place; round the desk's west end to the teacher's chair.
/// </summary>
public static class SchoolRoute
{
    public static Vector3[] To(GameHost game, Vector3 from, Vector3 to) => Play.SchoolRoute.To(from, to);
}
