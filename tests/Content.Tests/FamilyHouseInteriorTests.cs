using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Packages.House;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using Xunit;

namespace SunnysideDays.Content.Tests;

public sealed class FamilyHouseInteriorTests : IDisposable
{
    private const float Chest = 1.2f;

    private readonly HeadlessHost _host = new(assetsFolder: ResourceStore.DefaultFolder);
    private readonly HouseInterior _house;

    public FamilyHouseInteriorTests()
    {
        HouseInterior? house = null;
        _host.Runtime.Scenes.Register("Interior", scene => { house = FamilyHouseInterior.Build(scene); });
        _host.Runtime.Scenes.LoadSceneNow("Interior");
        _host.Frame();
        _house = house!;
    }

    public void Dispose() => _host.Dispose();

    private PhysicsWorld Physics => _host.Runtime.Physics;

    /// <summary>The facade's places with the names the layouts give them.</summary>
    private (string Name, Transform Anchor, bool Standing)[] Anchors() =>
    [
        ("FrontDoorInside", _house.FrontDoorInside, true),
        ("KitchenEntrance", _house.KitchenEntrance, true),
        ("ToasterSpot", _house.ToasterSpot, true),
        ("Lily's Chair/seat", _house.TableSeat, true),
        ("Mom's Chair/seat", _house.MomsSeat, true),
        ("LivingRoomCenter", _house.LivingRoomCenter, true),
        ("CutSceneStart", _house.CutSceneStart, false),
        ("CutSceneMid", _house.CutSceneMid, false),
        ("CutSceneEnd", _house.CutSceneEnd, false),
    ];

    private Transform Place(string name) => Anchors().Single(a => a.Name == name).Anchor;

    [Fact]
    public void Every_room_bakes_from_its_layout_and_every_named_place_is_an_anchor_on_the_floor_or_at_eye_height()
    {
        Assert.Equal(["Hall", "Kitchen", "Living Room", "Utility Room"], _house.Rooms.Select(r => r.Root.Name));
        foreach (var room in _house.Rooms) Assert.Empty(room.Problems);
        foreach (var (name, anchor, standing) in Anchors())
        {
            Assert.Contains(_house.Rooms, room => room.HasAnchor(name) && ReferenceEquals(room.Anchor(name), anchor));
            Assert.Equal(standing ? 0f : FamilyHouseInterior.EyeHeight, anchor.Position.Y, 0.1f);
        }
        foreach (var look in new[] { _house.CutSceneStartLookAt, _house.CutSceneMidLookAt, _house.CutSceneEndLookAt })
            Assert.Contains(_house.Rooms, room => room.HasAnchor(look.GameObject.Name) && ReferenceEquals(room.Anchor(look.GameObject.Name), look));
    }

    [Fact]
    public void No_one_placed_at_a_standing_anchor_is_inside_a_wall_or_furniture()
    {
        foreach (var (name, anchor, standing) in Anchors())
        {
            // The seat is pulled up to the table, so only the chair is free there.
            if (!standing || name.EndsWith("/seat")) continue;
            // The capsule's lower and upper balls, lifted clear of the floor.
            Assert.False(Physics.CheckSphere(anchor.Position + new Vector3(0, 0.35f, 0), 0.3f), $"{name} stands in something.");
            Assert.False(Physics.CheckSphere(anchor.Position + new Vector3(0, 1.45f, 0), 0.3f), $"{name} stands in something.");
        }
    }

    [Fact]
    public void The_hall_is_open_from_the_front_door_to_the_kitchen_doorway()
    {
        var from = _house.FrontDoorInside.Position + new Vector3(0, Chest, 0);
        var to = _house.KitchenEntrance.Position + new Vector3(0, Chest, 0);
        bool blocked = Physics.Raycast(from, to - from, out var hit, Vector3.Distance(from, to));
        Assert.False(blocked, blocked ? $"{hit.GameObject.Name} is in the way." : null);
    }

    [Theory]
    [InlineData("FrontDoorInside", 0, 0, -1, "Collider Hall Front Wall")] // the shut front door
    [InlineData("LivingRoomCenter", 0, 0, 1, "Collider Living Room Back Wall")] // the shut garden doors
    [InlineData("LivingRoomCenter", -1, 0, 0, "Collider Living Room Left Wall")]
    [InlineData("KitchenEntrance", 1, 0, 0, "Collider Kitchen Right Wall")]
    [InlineData("Lily's Chair/seat", 0, 0, -1, "Collider Kitchen Front Wall")] // over the table and out of the kitchen window
    public void Rays_out_of_the_house_stop_at_its_outer_walls(string anchor, float x, float y, float z, string wall)
    {
        var origin = Place(anchor).Position + new Vector3(0, Chest, 0);
        Assert.True(Physics.Raycast(origin, new Vector3(x, y, z), out var hit, 30f));
        Assert.Equal(wall, hit.GameObject.Name);
    }

    [Theory]
    [InlineData(1.3f, -1.2f)] // the middle of the kitchen doorway, in the partition
    [InlineData(-1.2f, -3.0f)] // the living room's
    public void Each_doorway_leaves_a_metre_clear_from_the_floor_to_head_height(float wallX, float doorwayZ)
    {
        foreach (float y in new[] { 0.2f, Chest, 1.95f })
        {
            var middle = new Vector3(wallX, y, doorwayZ);
            Assert.True(Physics.Raycast(middle, Vector3.UnitZ, out var back, 3f));
            Assert.True(Physics.Raycast(middle, -Vector3.UnitZ, out var front, 3f));
            Assert.InRange(back.Distance + front.Distance, 1.0f, 1.2f);
        }
    }

    [Fact]
    public void The_player_walks_from_the_front_door_through_each_doorway()
    {
        Vector3 Floor(float x, float z) => new(x, 0, z);
        var toaster = _house.ToasterSpot.Position;
        Walk(_house.FrontDoorInside.Position, Floor(0.6f, -1.2f), _house.KitchenEntrance.Position, Floor(2.2f, -0.6f), toaster);
        Walk(_house.FrontDoorInside.Position, Floor(0.0f, -3.0f), Floor(-1.9f, -3.0f), Floor(-3.3f, -2.2f), Floor(-3.3f, 0.8f),
            _house.LivingRoomCenter.Position);
    }

    /// <summary>
    /// Walks a player-sized capsule through the points in straight lines, a frame a step so the
    /// doors open for her as she comes; each point must be reached.
    /// </summary>
    private void Walk(params Vector3[] route)
    {
        var player = _house.Root.Scene.CreateObject("Walker");
        player.Tag = "Player";
        player.Transform.Position = route[0];
        var body = player.AddComponent(new CharacterController { Radius = 0.3f, Height = 1.75f, Center = new Vector3(0, 0.875f, 0) });
        _host.Frame();
        for (int i = 1; i < route.Length; i++)
        {
            var target = route[i];
            for (int step = 0; step < 400; step++)
            {
                var gap = target - body.Transform.Position;
                gap.Y = 0;
                if (gap.Length() < 0.02f) break;
                body.Move(Vector3.Normalize(gap) * MathF.Min(gap.Length(), 0.04f) + new Vector3(0, -0.02f, 0));
                _host.Frame();
            }
            var reached = body.Transform.Position;
            Assert.True(Vector2.Distance(new Vector2(reached.X, reached.Z), new Vector2(target.X, target.Z)) < 0.05f,
                $"The walk to {target} stopped at {reached}.");
            Assert.InRange(reached.Y, -0.01f, 0.05f);
        }
        player.SetActive(false);
    }

    [Theory]
    [InlineData("ToasterSpot", 0.8f, "Collider Back Worktops")]
    [InlineData("Lily's Chair/seat", 0.6f, "Collider Kitchen Table")]
    public void Standing_places_face_what_they_are_for(string anchor, float height, string ahead)
    {
        var place = Place(anchor);
        Assert.True(Physics.Raycast(place.Position + new Vector3(0, height, 0), place.Forward, out var hit, 1.5f));
        Assert.Equal(ahead, hit.GameObject.Name);
    }

    [Fact]
    public void The_toaster_stands_straight_ahead_of_its_spot_within_reach()
    {
        var spot = _house.ToasterSpot;
        var towards = _house.Toaster.Transform.Position - spot.Position;
        towards.Y = 0;
        float ahead = Vector3.Dot(towards, spot.Forward);
        Assert.InRange(ahead, 0.4f, 0.9f);
        Assert.True((towards - spot.Forward * ahead).Length() < 0.1f, "The toaster is off to one side.");
        // Its front, with the lever and the dial at the end, faces the one who stands there.
        Assert.True(Vector3.Dot(_house.Toaster.Transform.Forward, spot.Forward) < -0.9f);
    }

    [Fact]
    public void The_house_is_alive_its_doors_swing_the_cloakroom_waits_for_its_key_its_switches_work_lamps_and_things_lie_loose()
    {
        HouseDoor Door(string name) => Assert.Single(_house.Root.GetComponentsInChildren<HouseDoor>(), d => d.Name == name);
        var living = Door("Living Room Doorway");
        Assert.False(living.Locked);
        Assert.True(living.SwingsAway);
        Assert.NotNull(living.Leaf);
        Assert.NotNull(living.Sound?.Clip);
        var cloakroom = Door("Cloakroom Door");
        Assert.True(cloakroom.Locked);
        var key = Assert.Single(_house.Root.GetComponentsInChildren<DoorKey>());
        Assert.Equal(cloakroom.KeyName, key.KeyName);

        // Each switch works lamps that glow (after its first frame, once the whole house stands).
        var switches = _house.Root.GetComponentsInChildren<LightSwitch>();
        Assert.Equal(new[] { "Hall Switch", "Kitchen Switch", "Living Room Switch", "Cloakroom Switch" }, switches.Select(s => s.Name));
        foreach (var light in switches)
        {
            Assert.NotEmpty(light.Lamps);
            Assert.All(light.Lamps, lamp => Assert.Contains(lamp.GetComponentsInChildren<MeshRenderer>(), r => r.Material.Emission.R > 0.3f));
            light.Toggle();
            Assert.All(light.Lamps, lamp => Assert.False(lamp.ActiveSelf));
            light.Toggle();
        }

        // Loose things lie where they stand, each with its sounds.
        var pickables = _house.Root.GetComponentsInChildren<PickableObject>();
        Assert.Superset(new HashSet<string> { "Ball", "Cloakroom Vase", "Kitchen Jar", "Kitchen Bottle" }, pickables.Select(p => p.Name).ToHashSet());
        Assert.All(pickables, p => Assert.NotEmpty(p.DropSounds));
        Assert.All(pickables, p => Assert.True(p.GetComponent<Rigidbody>()!.IsKinematic));
        var fragile = _house.Root.GetComponentsInChildren<BreakableObject>();
        Assert.Equal(new[] { "Kitchen Jar", "Kitchen Bottle", "Cloakroom Vase" }.Order(), fragile.Select(f => f.Name).Order());
        Assert.All(fragile, f => Assert.NotNull(f.BreakSound));
    }

    // Each switch puts its own room in the dim: the room's walls, floor and furniture, and whatever
    // stands in it (here a box the size of a child, as Lily at the table), are drawn in under 0.6 of
    // the light, though not black (it is day outside); the other rooms and what stands in them keep
    // all of it, but for what of theirs stands in this one (the hall's vase, ball and lamp in the utility
    // room behind it). Pressed again, everything has all its light back.
    [Theory]
    [InlineData("Hall Switch", 0, 0.3f, -2.5f, "")]
    [InlineData("Kitchen Switch", 1, 3.7f, 1.5f, "")]
    [InlineData("Living Room Switch", 2, -3.6f, 0.5f, "")]
    [InlineData("Cloakroom Switch", 3, -0.4f, 2.6f, "Cloakroom Vase,Cloakroom Lamps,Ball")]
    public void A_switch_dims_its_own_room_and_what_stands_in_it_and_no_other(string switchName, int room, float x, float z, string standingInIt)
    {
        var guests = standingInIt.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var light = Assert.Single(_house.Root.GetComponentsInChildren<LightSwitch>(), s => s.Name == switchName);
        var scene = _house.Root.Scene;
        MeshRenderer Box(string name, Vector3 at)
        {
            var go = scene.CreateObject(name);
            go.Transform.Position = at;
            go.Transform.LocalScale = new Vector3(0.4f, 1.2f, 0.4f);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Cube;
            return renderer;
        }
        var inside = Box("Child In The Room", new Vector3(x, 0.7f, z));
        // The box stands in a room the switch does not work: the next room of the four.
        var others = Enumerable.Range(0, 4).Where(i => i != room).ToArray();
        var elsewhere = Box("Child Elsewhere", new Vector3(new[] { 0.3f, 3.7f, -3.6f, -0.4f }[others[0]], 0.7f, new[] { -2.5f, 1.5f, 0.5f, 2.6f }[others[0]]));
        MeshRenderer[] Own(int i) => _house.Rooms[i].Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh != null).ToArray();
        Assert.NotEmpty(Own(room));

        light.Set(false);
        Assert.All(Own(room), r => Assert.InRange(RoomLight.LevelOf(r), 0.2f, 0.6f));
        Assert.InRange(RoomLight.LevelOf(inside), 0.2f, 0.6f);
        Assert.Equal(1f, RoomLight.LevelOf(elsewhere));
        foreach (var other in others)
            Assert.All(Own(other).Where(r => !guests.Contains(r.GameObject.Name) && !guests.Contains(r.GameObject.Parent?.Name)),
                r => Assert.True(RoomLight.LevelOf(r) == 1f, $"{r.GameObject.Parent?.Name}/{r.GameObject.Name} of {_house.Rooms[other].Root.Name} is dimmed"));
        foreach (var guest in guests)
            Assert.Contains(_house.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => (r.GameObject.Name == guest || r.GameObject.Parent?.Name == guest) && RoomLight.LevelOf(r) < 0.6f);

        light.Set(true);
        Assert.All(Own(room), r => Assert.Equal(1f, RoomLight.LevelOf(r)));
        Assert.Equal(1f, RoomLight.LevelOf(inside));
    }

    [Fact]
    public void The_rooms_are_a_handful_of_merged_meshes_within_the_vertex_budget()
    {
        var renderers = _house.Root.GetComponentsInChildren<MeshRenderer>();
        // What moves or goes in play (a door's leaf, a thing to pick up, a key) is an object of its
        // own; the rooms themselves (with the garden view and the living room's shelves) stay a handful of merged
        // meshes, and the live things a handful more.
        bool Live(MeshRenderer r) => r.GetComponentInParent<PickableObject>() != null || r.GetComponentInParent<BreakableObject>() != null
            || r.GetComponentInParent<DoorKey>() != null || r.GetComponentInParent<HouseDoor>() != null;
        Assert.InRange(renderers.Count(r => !Live(r)), 1, 20);
        Assert.InRange(renderers.Count(Live), 1, 12);
        int vertices = 0;
        foreach (var renderer in renderers)
        {
            Assert.NotNull(renderer.Mesh);
            Assert.InRange(renderer.Mesh.VertexCount, 3, Mesh.MaxVertices);
            vertices += renderer.Mesh.VertexCount;
        }
        // Four rooms, the utility room behind the hall, the shelves and the live things.
        Assert.InRange(vertices, 1, 45_000);

        // The toaster and the table are objects of their own, with a material of their own to tint.
        foreach (var piece in new[] { _house.Toaster, _house.KitchenTable })
        {
            var renderer = Assert.Single(piece.GetComponentsInChildren<MeshRenderer>());
            Assert.DoesNotContain(renderers, r => r != renderer && ReferenceEquals(r.Material, renderer.Material));
        }
        // Solids carry no renderers.
        foreach (var colliders in _house.Colliders)
        {
            Assert.Empty(colliders.GetComponentsInChildren<MeshRenderer>());
            Assert.NotEmpty(colliders.GetComponentsInChildren<BoxCollider>());
            foreach (var collider in colliders.GetComponentsInChildren<BoxCollider>())
                Assert.StartsWith("Collider ", collider.GameObject.Name);
        }
    }
}
