using System.Numerics;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using Xunit;

namespace SunnysideDays.Content.Tests;

public sealed class SchoolBuildingTests : IDisposable
{
    private const float Chest = 1.2f;

    /// <summary>The play and cut-scene cameras draw nothing farther than this.</summary>
    private const float CameraReach = 200f;

    // The school's plan, in metres from the building's origin: the corridor along X with its
    // windows to -Z, the classroom and the staff room off its far side.
    private const float WestX = -7.5f, EastX = 6.0f, CorridorSouthZ = 0f, CorridorNorthZ = 2.82f, PartitionZ = 2.9f, RoomsSouthZ = 2.98f;
    private const float ClassroomEastX = -0.08f, StaffWestX = 0.08f, ClassroomNorthZ = 10.9f, StaffNorthZ = 8.4f;
    private const float ClassroomDoorX = -1.05f, StaffDoorX = 1.15f, DoorWidth = 1.0f;
    private const float ClassroomCentreX = -3.79f, DeskSideOffset = 0.8f;
    private static readonly float[] DeskColumns = [-5.39f, -3.79f, -2.19f];
    private static readonly Vector3 TeacherDeskCentre = new(-1.35f, 0, 9.55f);
    private const float TeacherDeskLength = 1.4f, TeacherDeskDepth = 0.7f, TeacherDeskHeight = 0.76f;
    private const float BoardBottom = 0.92f, BoardTop = 2.17f;
    private static Vector3 Origin => SchoolBuilding.Origin;

    private readonly HeadlessHost _host = new(assetsFolder: ResourceStore.DefaultFolder);
    private readonly SchoolInterior _school;
    private readonly RenderSettings _settings;

    public SchoolBuildingTests()
    {
        SchoolInterior? school = null;
        RenderSettings? settings = null;
        _host.Runtime.Scenes.Register("School", scene =>
        {
            school = SchoolBuilding.Build(scene);
            settings = scene.RenderSettings;
        });
        _host.Runtime.Scenes.LoadSceneNow("School");
        _host.Frame();
        _school = school!;
        _settings = settings!;
    }

    public void Dispose() => _host.Dispose();

    private PhysicsWorld Physics => _host.Runtime.Physics;

    private static bool Under(GameObject go, GameObject root)
    {
        for (var at = go.Parent; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    /// <summary>A named place of one of the school's rooms.</summary>
    private Transform Place(string name)
    {
        var room = _school.Rooms.FirstOrDefault(r => r.HasAnchor(name));
        Assert.True(room != null, $"No room of the school has a place '{name}'.");
        return room!.Anchor(name);
    }

    /// <summary>A point given in the building's own plan, in the world.</summary>
    private static Vector3 At(float x, float z, float y = 0) => Origin + new Vector3(x, y, z);

    private enum Room { Corridor, Doorway, Classroom, StaffRoom }

    private enum Kind { Standing, Seat, Camera }

    private (string Name, Transform Anchor, Room Room, Kind Kind)[] Anchors()
    {
        var list = new List<(string, Transform, Room, Kind)>
        {
            ("CorridorStart", _school.CorridorStart, Room.Corridor, Kind.Standing),
            ("ClassroomDoorway", _school.ClassroomDoorway, Room.Doorway, Kind.Standing),
            ("TeacherFront", _school.TeacherFront, Room.Classroom, Kind.Standing),
            ("Teacher's Chair/seat", _school.TeacherSeat, Room.Classroom, Kind.Seat),
            ("TeacherDeskFront", _school.TeacherDeskFront, Room.Classroom, Kind.Standing),
            ("StaffRoomCenter", _school.StaffRoomCenter, Room.StaffRoom, Kind.Standing),
            ("ClassOverviewCamera", _school.ClassOverviewCamera, Room.Classroom, Kind.Camera),
            ("StudentsViewCamera", _school.StudentsViewCamera, Room.Classroom, Kind.Camera),
            ("TeacherDeskCamera", _school.TeacherDeskCamera, Room.Classroom, Kind.Camera),
        };
        for (int i = 0; i < _school.StudentSeats.Length; i++)
            list.Add(($"Pupil Chair {i + 1}/seat", _school.StudentSeats[i], Room.Classroom, Kind.Seat));
        for (int i = 0; i < _school.DeskSides.Length; i++)
            list.Add(($"DeskSides {i + 1}", _school.DeskSides[i], Room.Classroom, Kind.Standing));
        return [.. list];
    }

    private static bool Inside(Room room, Vector3 world)
    {
        var p = world - Origin;
        return room switch
        {
            Room.Corridor => p.X > WestX && p.X < EastX && p.Z > CorridorSouthZ && p.Z < CorridorNorthZ,
            Room.Doorway => MathF.Abs(p.X - ClassroomDoorX) < DoorWidth / 2 && p.Z >= CorridorNorthZ && p.Z <= RoomsSouthZ,
            Room.Classroom => p.X > WestX && p.X < ClassroomEastX && p.Z > RoomsSouthZ && p.Z < ClassroomNorthZ,
            Room.StaffRoom => p.X > StaffWestX && p.X < EastX && p.Z > RoomsSouthZ && p.Z < StaffNorthZ,
            _ => false,
        };
    }

    [Fact]
    public void Every_named_place_is_an_anchor_in_its_room_on_the_floor_or_at_eye_height()
    {
        Assert.True(_school.StudentSeats.Length >= 6, "The class needs at least six seats.");
        foreach (var area in _school.Rooms)
            Assert.True(area.Problems.Count == 0, string.Join("\n", area.Problems));
        foreach (var (name, anchor, room, kind) in Anchors())
        {
            Assert.Same(anchor, Place(name));
            Assert.True(Under(anchor.GameObject, _school.Root), $"{name} is not the school's.");
            Assert.True(Inside(room, anchor.Position), $"{name} at {anchor.Position} is not in the {room}.");
            Assert.Equal(Origin.Y + (kind == Kind.Camera ? SchoolBuilding.EyeHeight : 0f), anchor.Position.Y, 0.01f);
            // Standing and seated people stay upright; only the cameras look up or down.
            if (kind != Kind.Camera) Assert.True(Vector3.Dot(anchor.Up, Vector3.UnitY) > 0.999f, $"{name} leans.");
        }
    }

    /// <summary>A room of the school as the world pass sees it: its inside and its openings, in the building's plan.</summary>
    private (BoundingBox Inside, BoundingBox Shell, List<(Vector3 Min, Vector3 Max)> Openings) RoomSeen(string name)
    {
        var volume = _school.Root.GetComponentsInChildren<RoomVolume>().SingleOrDefault(v => v.GameObject.Name == $"Room {name}");
        Assert.True(volume != null, $"The {name} has no room for the world pass.");
        var m = volume!.Transform.LocalToWorld;
        BoundingBox Plan(BoundingBox local)
        {
            var a = Vector3.Transform(local.Min, m) - Origin;
            var b = Vector3.Transform(local.Max, m) - Origin;
            return new BoundingBox(Vector3.Min(a, b), Vector3.Max(a, b));
        }
        var openings = volume.Openings.Select(o =>
        {
            Vector3 a = Vector3.Transform(o.A, m) - Origin, b = Vector3.Transform(o.B, m) - Origin,
                c = Vector3.Transform(o.C, m) - Origin, d = Vector3.Transform(o.D, m) - Origin;
            return (Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)), Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)));
        }).ToList();
        return (Plan(volume.Inside), Plan(volume.Shell), openings);
    }

    // From inside a room the world pass draws only what shows through its openings, so each room
    // must be where its walls are, with a hole wherever one can be seen through, and its shell
    // must stop at the middle of a partition, where the next room's begins.
    [Fact]
    public void Each_room_is_seen_out_of_through_its_doorways_and_windows_only()
    {
        var classroom = RoomSeen("Classroom");
        Assert.Equal(WestX, classroom.Inside.Min.X, 0.01f);
        Assert.Equal(ClassroomEastX, classroom.Inside.Max.X, 0.01f);
        Assert.Equal(RoomsSouthZ, classroom.Inside.Min.Z, 0.01f);
        Assert.Equal(ClassroomNorthZ, classroom.Inside.Max.Z, 0.01f);
        // The door to the corridor, from the floor, and three windows in the west wall; nothing towards the staff room.
        Assert.Contains(classroom.Openings, o => MathF.Abs(o.Min.Z - RoomsSouthZ) < 0.01f && MathF.Abs((o.Min.X + o.Max.X) / 2 - ClassroomDoorX) < 0.01f
                                                 && MathF.Abs(o.Max.X - o.Min.X - DoorWidth) < 0.01f && o.Min.Y < 0.01f && o.Max.Y > 2f);
        Assert.Equal(3, classroom.Openings.Count(o => MathF.Abs(o.Min.X - WestX) < 0.01f && o.Min.Y > 0.5f));
        Assert.DoesNotContain(classroom.Openings, o => MathF.Abs(o.Max.X - ClassroomEastX) < 0.01f);
        Assert.Equal(4, classroom.Openings.Count);

        var staff = RoomSeen("Staff Room");
        Assert.Equal(StaffWestX, staff.Inside.Min.X, 0.01f);
        Assert.Equal(StaffNorthZ, staff.Inside.Max.Z, 0.01f);
        Assert.Contains(staff.Openings, o => MathF.Abs(o.Min.Z - RoomsSouthZ) < 0.01f && MathF.Abs((o.Min.X + o.Max.X) / 2 - StaffDoorX) < 0.01f);

        // The partition between the classroom and the staff room is shared at its middle.
        float partitionMiddle = (ClassroomEastX + StaffWestX) / 2;
        Assert.InRange(classroom.Shell.Max.X, ClassroomEastX + 0.05f, partitionMiddle);
        Assert.InRange(staff.Shell.Min.X, partitionMiddle, StaffWestX - 0.05f);

        var corridor = RoomSeen("Corridor");
        Assert.Equal(CorridorNorthZ, corridor.Inside.Max.Z, 0.01f);
        // Both doors off the corridor are holes in its north wall too.
        foreach (float door in new[] { ClassroomDoorX, StaffDoorX })
            Assert.Contains(corridor.Openings, o => MathF.Abs(o.Max.Z - CorridorNorthZ) < 0.01f && o.Min.X <= door - 0.45f && o.Max.X >= door + 0.45f);
    }

    [Fact]
    public void No_one_placed_at_a_standing_anchor_is_inside_a_wall_or_furniture()
    {
        foreach (var (name, anchor, _, kind) in Anchors())
        {
            if (kind != Kind.Standing) continue;
            // The capsule's lower and upper balls, lifted clear of the floor.
            Assert.False(Physics.CheckSphere(anchor.Position + new Vector3(0, 0.35f, 0), 0.3f), $"{name} stands in something.");
            Assert.False(Physics.CheckSphere(anchor.Position + new Vector3(0, 1.45f, 0), 0.3f), $"{name} stands in something.");
        }
    }

    [Fact]
    public void Every_child_faces_the_board_from_a_desk_with_the_teachers_place_in_the_aisle_beside_it()
    {
        Assert.Equal(_school.StudentSeats.Length, _school.DeskSides.Length);
        for (int i = 0; i < _school.StudentSeats.Length; i++)
        {
            var seat = _school.StudentSeats[i];
            var side = _school.DeskSides[i];
            // Over the desks and the teacher's desk, straight ahead is the board.
            Assert.True(Physics.Raycast(seat.Position + new Vector3(0, 1.5f, 0), seat.Forward, out var board, 8f), $"Seat {i + 1} looks at nothing.");
            Assert.Equal("Collider Board", board.GameObject.Name);
            // The teacher stands close beside the child, looking at the child, with that child's desk straight ahead.
            var towards = seat.Position - side.Position;
            Assert.InRange(towards.Length(), 0.5f, 1.0f);
            Assert.True(Vector3.Dot(Vector3.Normalize(towards), side.Forward) > 0.95f, $"Desk side {i + 1} does not face its child.");
            Assert.True(Physics.Raycast(side.Position + new Vector3(0, 0.4f, 0), side.Forward, out var desk, 1f), $"Nothing beside desk side {i + 1}.");
            Assert.Equal($"Collider Desk {i + 1}", desk.GameObject.Name);
        }
        // The teacher's chair and the place to sit down from face the same way: across the desk at the class.
        Assert.True(Vector3.Dot(_school.TeacherSeat.Forward, _school.TeacherDeskFront.Forward) > 0.999f);
        Assert.True(Physics.Raycast(_school.TeacherSeat.Position + new Vector3(0, 0.6f, 0), _school.TeacherSeat.Forward, out var teacherDesk, 1f));
        Assert.Equal("Collider Teacher's Desk", teacherDesk.GameObject.Name);
        Assert.InRange(Vector3.Distance(_school.TeacherSeat.Position, _school.TeacherDeskFront.Position), 0.3f, 0.8f);
    }

    [Fact]
    public void The_player_walks_from_the_corridor_to_the_board_along_every_aisle_and_to_the_teachers_desk()
    {
        float door = ClassroomDoorX;
        float[] aisles = [DeskColumns[0] + DeskSideOffset, DeskColumns[1] + DeskSideOffset, DeskColumns[2] + DeskSideOffset];
        const float behindDesks = 5.3f, beforeDesks = 8.7f;
        var seats = _school.DeskSides;
        Walk(_school.CorridorStart.Position, At(door, CorridorNorthZ - 0.7f), _school.ClassroomDoorway.Position, At(door, RoomsSouthZ + 0.9f),
            At(aisles[2], beforeDesks), At(ClassroomCentreX, beforeDesks), _school.TeacherFront.Position,
            // Down each aisle from the front or the back, past each child's desk.
            At(ClassroomCentreX, beforeDesks), At(aisles[2], beforeDesks), seats[2].Position, seats[5].Position, At(aisles[2], behindDesks),
            At(aisles[1], behindDesks), seats[4].Position, seats[1].Position, At(aisles[1], behindDesks),
            At(aisles[0], behindDesks), seats[3].Position, seats[0].Position,
            // Then round to the teacher's chair, between the desk and the board.
            At(aisles[0], beforeDesks), At(TeacherDeskCentre.X - 1.15f, _school.TeacherDeskFront.Position.Z - Origin.Z), _school.TeacherDeskFront.Position);
    }

    [Fact]
    public void The_player_walks_from_the_corridor_through_the_staff_room_door_to_the_table()
    {
        Walk(_school.CorridorStart.Position, At(StaffDoorX, CorridorNorthZ - 0.7f), At(StaffDoorX, PartitionZ), At(StaffDoorX, RoomsSouthZ + 0.6f),
            _school.StaffRoomCenter.Position);
    }

    [Theory]
    [InlineData("CorridorStart", 0, -1, CorridorSouthZ)] // the window row
    [InlineData("CorridorStart", -1, 0, WestX)] // the shut exit doors
    [InlineData("TeacherFront", 0, 1, ClassroomNorthZ - 0.1f)] // the board
    [InlineData("TeacherFront", -1, 0, WestX)] // the classroom's windows
    [InlineData("StaffRoomCenter", 0, -1, RoomsSouthZ)] // back into the corridor wall beside the door
    [InlineData("StaffRoomCenter", 1, 0, EastX - 0.62f)] // the kitchenette
    public void Walls_and_furniture_stop_the_player(string anchor, float x, float z, float stop)
    {
        var start = Place(anchor).Position;
        var direction = new Vector3(x, 0, z);
        var reached = WalkToward(start, direction, 6f);
        // The capsule's front stops at the solid, on this side of it.
        float limit = Vector3.Dot(At(stop, stop) - start, direction) - 0.3f;
        float walked = Vector3.Dot(reached - start, direction);
        Assert.InRange(walked, limit - 0.1f, limit + 0.02f);
    }

    [Theory]
    [InlineData("CorridorStart", 0, -1, "Collider Corridor Front Wall")]
    [InlineData("CorridorStart", -1, 0, "Collider Corridor Left Wall")] // the shut exit doors
    [InlineData("TeacherFront", -1, 0, "Collider Classroom Left Wall")]
    [InlineData("StaffRoomCenter", 0, 1, "Collider Staff Room Back Wall")] // over the table and out of the window
    [InlineData("StaffRoomCenter", 1, 0, "Collider Staff Room Right Wall")] // over the worktop
    [InlineData("DeskSides 3", 1, 0, "Collider Classroom Right Wall")] // over the shelves of trays
    public void Rays_out_of_the_rooms_stop_at_their_walls(string anchor, float x, float z, string wall)
    {
        var origin = Place(anchor).Position + new Vector3(0, Chest, 0);
        Assert.True(Physics.Raycast(origin, new Vector3(x, 0, z), out var hit, 30f));
        Assert.Equal(wall, hit.GameObject.Name);
    }

    [Theory]
    [InlineData(ClassroomDoorX)]
    [InlineData(StaffDoorX)]
    public void Each_doorway_leaves_a_clear_metre_from_the_floor_to_head_height(float doorX)
    {
        // Each room builds its own half of the partition: the corridor's, then the room's.
        foreach (float z in new[] { PartitionZ - 0.04f, PartitionZ + 0.04f })
        foreach (float y in new[] { 0.2f, Chest, 1.95f })
        {
            var middle = At(doorX, z, y);
            Assert.True(Physics.Raycast(middle, Vector3.UnitX, out var right, 3f));
            Assert.True(Physics.Raycast(middle, -Vector3.UnitX, out var left, 3f));
            Assert.InRange(right.Distance + left.Distance, 0.9f, 1.0f);
            // Nothing hangs in the way through the wall either.
            Assert.False(Physics.Raycast(middle - new Vector3(0, 0, 0.6f), Vector3.UnitZ, out var blocked, 1.2f),
                $"Something blocks the doorway at {y} m.");
        }
    }

    [Fact]
    public void Each_camera_place_sees_its_subjects_unblocked()
    {
        var board = At(ClassroomCentreX, ClassroomNorthZ - 0.12f, (BoardBottom + BoardTop) / 2);
        var teacherHead = _school.TeacherSeat.Position + new Vector3(0, 1.2f, 0);
        var papers = _school.PaperStack.Transform.Position + new Vector3(0, 0.04f, 0);
        var children = new Vector3[_school.StudentSeats.Length];
        for (int i = 0; i < children.Length; i++) children[i] = _school.StudentSeats[i].Position + new Vector3(0, 0.85f, 0);

        Sees(_school.ClassOverviewCamera, [board, _school.TeacherFront.Position + new Vector3(0, 1.6f, 0), .. children]);
        Sees(_school.StudentsViewCamera, children);
        Sees(_school.TeacherDeskCamera, [teacherHead, papers]);
    }

    /// <summary>Every point is inside the cut-scene camera's view from <paramref name="camera"/>, with no solid between.</summary>
    private void Sees(Transform camera, Vector3[] subjects)
    {
        // The cut-scene camera's 55 degrees from top to bottom, on a wide screen.
        float halfUp = 27.5f * MathUtil.Deg2Rad, halfAcross = MathF.Atan(MathF.Tan(halfUp) * 16f / 9f);
        foreach (var subject in subjects)
        {
            var to = subject - camera.Position;
            var local = Vector3.Transform(to, Quaternion.Inverse(camera.Rotation));
            Assert.True(local.Z > 0, $"{camera.GameObject.Name} has {subject} behind it.");
            Assert.True(MathF.Abs(MathF.Atan2(local.X, local.Z)) < halfAcross * 0.95f, $"{camera.GameObject.Name} has {subject} off to the side.");
            Assert.True(MathF.Abs(MathF.Atan2(local.Y, local.Z)) < halfUp * 0.95f, $"{camera.GameObject.Name} has {subject} off the top or bottom.");
            bool blocked = Physics.Raycast(camera.Position, to, out var hit, to.Length() - 0.05f);
            Assert.False(blocked, blocked ? $"{hit.GameObject.Name} hides {subject} from {camera.GameObject.Name}." : null);
        }
    }

    [Fact]
    public void The_school_is_a_handful_of_merged_meshes_far_beyond_sight_of_the_house_and_brings_no_lights()
    {
        var renderers = _school.Root.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(renderers.Count, 1, 16);
        int vertices = 0;
        foreach (var renderer in renderers)
        {
            Assert.NotNull(renderer.Mesh);
            vertices += renderer.Mesh.VertexCount;
            // The house and its garden reach 40 m from the origin; the school's nearest lawn is beyond the cameras' reach from there.
            var bounds = renderer.Mesh.Bounds;
            float nearest = MathF.Min(renderer.Transform.TransformPoint(bounds.Min).Z, renderer.Transform.TransformPoint(bounds.Max).Z);
            Assert.True(nearest - 40f > CameraReach, $"{renderer.GameObject.Name} comes within sight of the house.");
        }
        Assert.InRange(vertices, 1, 40_000);

        // The teacher's desk and the papers on it are objects of their own, with a material of their own to tint.
        foreach (var piece in new[] { _school.TeacherDesk, _school.PaperStack })
        {
            var renderer = piece.GetComponent<MeshRenderer>();
            Assert.NotNull(renderer);
            Assert.DoesNotContain(renderers, r => r != renderer && ReferenceEquals(r.Material, renderer.Material));
        }
        // The papers lie on the desk's top, within its edges, and go with it.
        Assert.Same(_school.TeacherDesk, _school.PaperStack.Parent);
        var onDesk = _school.PaperStack.Transform.Position - _school.TeacherDesk.Transform.Position;
        Assert.Equal(TeacherDeskHeight, onDesk.Y, 0.01f);
        Assert.InRange(MathF.Abs(onDesk.X), 0f, TeacherDeskLength / 2 - 0.15f);
        Assert.InRange(MathF.Abs(onDesk.Z), 0f, TeacherDeskDepth / 2 - 0.15f);

        // Solids carry no renderers.
        foreach (var colliders in _school.Colliders)
        {
            Assert.Empty(colliders.GetComponentsInChildren<MeshRenderer>());
            foreach (var collider in colliders.GetComponentsInChildren<BoxCollider>())
                Assert.StartsWith("Collider ", collider.GameObject.Name);
        }

        // The house's sun and render settings light the whole scene; the school adds to neither.
        Assert.Empty(_school.Root.GetComponentsInChildren<DirectionalLight>(includeInactive: true));
        var untouched = new RenderSettings();
        Assert.Equal(untouched.SkyColor, _settings.SkyColor);
        Assert.Equal(untouched.AmbientColor, _settings.AmbientColor);
        Assert.Equal(untouched.Fog, _settings.Fog);
    }

    /// <summary>Walks a player-sized capsule through the points in straight lines; each must be reached.</summary>
    private void Walk(params Vector3[] route)
    {
        var body = Walker(route[0]);
        for (int i = 1; i < route.Length; i++)
        {
            var target = route[i];
            for (int step = 0; step < 400; step++)
            {
                var gap = target - body.Transform.Position;
                gap.Y = 0;
                if (gap.Length() < 0.02f) break;
                body.Move(Vector3.Normalize(gap) * MathF.Min(gap.Length(), 0.04f) + new Vector3(0, -0.02f, 0));
            }
            var reached = body.Transform.Position;
            Assert.True(Vector2.Distance(new Vector2(reached.X, reached.Z), new Vector2(target.X, target.Z)) < 0.05f,
                $"The walk to {target - Origin} (in the plan) stopped at {reached - Origin}.");
            Assert.InRange(reached.Y - Origin.Y, -0.01f, 0.05f);
        }
        body.GameObject.SetActive(false);
    }

    /// <summary>Walks a capsule from <paramref name="start"/> along <paramref name="direction"/> as far as it gets, and returns where it stopped.</summary>
    private Vector3 WalkToward(Vector3 start, Vector3 direction, float distance)
    {
        var body = Walker(start);
        for (float gone = 0; gone < distance; gone += 0.04f)
            body.Move(direction * 0.04f + new Vector3(0, -0.02f, 0));
        var reached = body.Transform.Position;
        body.GameObject.SetActive(false);
        return reached;
    }

    private CharacterController Walker(Vector3 at)
    {
        var player = _school.Root.Scene.CreateObject("Walker");
        player.Transform.Position = at;
        var body = player.AddComponent(new CharacterController { Radius = 0.3f, Height = 1.75f, Center = new Vector3(0, 0.875f, 0) });
        _host.Frame();
        return body;
    }
}
