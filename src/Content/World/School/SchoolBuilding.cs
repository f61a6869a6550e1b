using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using static SunnysideDays.Content.World.WorldPieces;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The children's primary school, where the school levels play: a corridor of lockers and notice
/// boards, Mom's classroom with its board, desks and the teacher's desk, and the staff room. Like
/// the house it is a handful of merged meshes (one per room and material), the teacher's desk and
/// the papers on it are objects of their own, the solids sit under "Colliders", and the named
/// places are empty objects under "School Anchors". It brings no lights of its own: the house's
/// sun and fill light the whole scene, and the ceiling panels glow.
/// </summary>
public static partial class SchoolBuilding
{
    public const string RootName = "School Building";
    public const string AnchorsName = "School Anchors";

    /// <summary>Eye height of the camera places, the same as the player's camera.</summary>
    public const float EyeHeight = FamilyHouseInterior.EyeHeight;

    public static SchoolInterior Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        root.Transform.LocalPosition = SchoolPlan.Origin;
        var shell = new MeshBuilder("School Shell");
        var ceilings = new MeshBuilder("School Ceilings");
        var corridor = new MeshBuilder("Corridor");
        var classroom = new MeshBuilder("Classroom");
        var staffRoom = new MeshBuilder("Staff Room");
        var glass = new MeshBuilder("School Window Glass");
        var glow = new MeshBuilder("School Light Glow");
        var grounds = new MeshBuilder("School Grounds");
        var solids = new SolidSet();

        SchoolShell.Build(shell, ceilings, glass, solids);
        SchoolLights.Build(shell, glow);
        CorridorBuilder.Build(corridor, glass, solids);
        ClassroomBuilder.Build(classroom, glass, solids);
        StaffRoomBuilder.Build(staffRoom, solids);
        SchoolGrounds.Build(grounds);

        var painted = new Material { Name = "School Painted" };
        Area(root, "Shell", shell, painted);
        // Nothing lights a ceiling from below but the room itself, so it gives off a little light of its own.
        Area(root, "Ceilings", ceilings, new Material { Name = "School Ceiling", Emission = InteriorPalette.CeilingGlow });
        Area(root, "Corridor", corridor, painted);
        Area(root, "Classroom", classroom, painted);
        Area(root, "Staff Room", staffRoom, painted);
        // Glass is a faint tint: the grounds show through it.
        Area(root, "Window Glass", glass, new Material { Name = "School Window Glass", Color = new Engine.Mathematics.Color(1f, 1f, 1f, 0.16f) });
        Area(root, "Light Glow", glow, new Material { Name = "School Light Glow", Emission = InteriorPalette.LampGlow });
        // The grounds are in full sun, a little brighter than anything indoors.
        Area(root, "Grounds", grounds, new Material { Name = "School Grounds", Emission = InteriorPalette.GardenGlow });

        var desk = Piece(root, "Teacher Desk", ClassroomBuilder.BuildTeacherDesk(), SchoolPlan.TeacherDeskCentre, ClassroomBuilder.TeacherDeskYaw);
        var papers = Piece(desk, "Paper Stack", ClassroomBuilder.BuildPaperStack(), ClassroomBuilder.PaperStackOnDesk, 0f);
        var colliders = solids.Build(root);
        return AddAnchors(root, desk, papers, colliders);
    }
}
