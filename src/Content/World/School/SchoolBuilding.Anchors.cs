/*
 * Turns the fixed measurements of the school plan and the classroom's seat list into transforms,
 * and returns them in a SchoolInterior with the root, desk, papers and colliders the caller passes
 * in. AddAnchors does it through two local helpers: one takes a heading for places where people
 * stand or sit, the other a point to look at for cameras. Positions are set as local ones, in the
 * same coordinates as the plan, so the places move with the root.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

// The named places the school levels use, each an empty object under "School Anchors" named as
// the property that hands it out.
public static partial class SchoolBuilding
{
    private static SchoolInterior AddAnchors(GameObject root, GameObject desk, GameObject papers, GameObject colliders)
    {
        var anchors = root.Scene.CreateObject(AnchorsName, root);
        // A yaw of 0 faces +Z, 90 faces +X, 180 faces -Z and -90 faces -X, the same convention as
        // Yaw below.
        Transform Place(string name, Vector3 at, float yaw)
        {
            var go = root.Scene.CreateObject(name, anchors);
            go.Transform.LocalPosition = at;
            go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            return go.Transform;
        }
        // Both points must be in the same coordinates and must differ, as only their difference
        // gives the direction of view.
        Transform Camera(string name, Vector3 at, Vector3 lookAt)
        {
            var go = root.Scene.CreateObject(name, anchors);
            go.Transform.LocalPosition = at;
            go.Transform.LocalRotation = MathUtil.LookRotation(lookAt - at);
            return go.Transform;
        }

        // Both arrays take their length from the seat list and share its index, so sides[i]
        // belongs to seats[i]; the object names count from 1.
        var seats = new Transform[ClassroomBuilder.Seats.Length];
        var sides = new Transform[seats.Length];
        for (int i = 0; i < seats.Length; i++)
        {
            var seat = ClassroomBuilder.Seats[i];
            seats[i] = Place($"StudentSeats {i + 1}", seat, ClassroomBuilder.SeatYaw);
            // The aisle at the child's right hand, level with the child, looking at the child.
            sides[i] = Place($"DeskSides {i + 1}", seat + new Vector3(DeskSideOffset, 0, 0.05f), -90f);
        }

        var doorway = SchoolShell.ClassroomDoorway;
        var start = new Vector3(WestX + 1.1f, 0, 1.1f);
        var door = new Vector3(doorway.Centre, 0, CorridorNorthZ);
        var teacherSeat = ClassroomBuilder.TeacherSeat;
        // Halfway between the second and fifth seats, the point the students' camera aims at; the
        // list needs at least five seats.
        var middle = (ClassroomBuilder.Seats[1] + ClassroomBuilder.Seats[4]) * 0.5f;
        return new SchoolInterior
        {
            Root = root,
            Colliders = colliders,
            TeacherDesk = desk,
            PaperStack = papers,
            CorridorStart = Place("CorridorStart", start, Yaw(door - start)),
            ClassroomDoorway = Place("ClassroomDoorway", new Vector3(doorway.Centre, 0, PartitionZ), 0f),
            TeacherFront = Place("TeacherFront", new Vector3(ClassroomCentreX, 0, 9.7f), 180f),
            StudentSeats = seats,
            DeskSides = sides,
            TeacherSeat = Place("TeacherSeat", teacherSeat, ClassroomBuilder.TeacherDeskYaw),
            TeacherDeskFront = Place("TeacherDeskFront", teacherSeat + new Vector3(-0.6f, 0, 0.05f), ClassroomBuilder.TeacherDeskYaw),
            StaffRoomCenter = Place("StaffRoomCenter", new Vector3(StaffTableCentre.X, 0, 4.2f), 0f),
            ClassOverviewCamera = Camera("ClassOverviewCamera", new Vector3(ClassroomEastX - 0.7f, EyeHeight, RoomsSouthZ + 0.6f),
                new Vector3(ClassroomCentreX - 0.3f, 1.0f, 8.6f)),
            StudentsViewCamera = Camera("StudentsViewCamera", new Vector3(WestX + 1.0f, EyeHeight, ClassroomNorthZ - 0.6f),
                middle + new Vector3(0.2f, 0.75f, 0)),
            TeacherDeskCamera = Camera("TeacherDeskCamera", TeacherDeskCentre + new Vector3(-0.85f, EyeHeight, -1.45f),
                teacherSeat + new Vector3(0, 0.85f, -0.45f)),
        };
    }

    /// <summary>The heading, in degrees about the up axis, of a direction on the floor.</summary>
    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;
}
