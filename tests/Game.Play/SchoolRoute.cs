using System.Numerics;
using SunnysideDays.Content.World.School;

namespace SunnysideDays.Game.Play;

/// <summary>
/// The way a person walks in the classroom: up the aisle to the open strip between the front row
/// and the teacher's desk, along it, and down the aisle to the place; round the desk's west end
/// to the teacher's chair.
/// </summary>
public static class SchoolRoute
{
    // The open strip between the front desks and the teacher's desk, in the school's own space.
    private const float FrontLaneZ = 8.75f;
    private const float WestOfTeachersDeskX = -2.55f;

    public static Vector3[] To(Vector3 from, Vector3 to)
    {
        var origin = SchoolBuilding.Origin;
        float lane = origin.Z + FrontLaneZ;
        var points = new List<Vector3> { new(from.X, 0, lane) };
        if (to.Z > lane + 0.5f)
        {
            // Behind the teacher's desk: round its west end.
            points.Add(new Vector3(origin.X + WestOfTeachersDeskX, 0, lane));
            points.Add(new Vector3(origin.X + WestOfTeachersDeskX, 0, to.Z));
        }
        else
        {
            points.Add(new Vector3(to.X, 0, lane));
        }
        points.Add(to);
        return points.ToArray();
    }
}
