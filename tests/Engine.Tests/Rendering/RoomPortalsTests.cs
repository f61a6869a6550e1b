using System.Numerics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using Xunit;

namespace SunnysideDays.Engine.Tests.Rendering;

/// <summary>
/// What the camera can see from the room it stands in. Two rooms: A, 4 m square round the origin,
/// with a doorway (1 m wide) in its far wall at z = 2 and a window in its left wall at x = -2; B
/// beyond a 20 cm wall, 8 m wide and 6 m deep (z from 2.2 to 8.2), with the same doorway back and
/// a window (1 m wide, 1 to 2 m up) in its far wall. Everything round them is outside. The whole
/// house is turned about the origin as the cases say, so placing rooms by their objects is tested too.
/// </summary>
public sealed class RoomPortalsTests
{
    private const float Radius = 0.3f;

    private static RoomVolume Room(SunnysideDays.Engine.Core.GameObject parent, Vector3 at, Vector3 min, Vector3 max, params RoomOpening[] openings)
    {
        var go = parent.Scene.CreateObject("Room", parent);
        go.Transform.LocalPosition = at;
        var room = go.AddComponent<RoomVolume>();
        room.Inside = new BoundingBox(min, max);
        // Its share of the 20 cm walls, and a ceiling slab.
        room.Shell = new BoundingBox(min - new Vector3(0.1f, 0, 0.1f), max + new Vector3(0.1f, 0.1f, 0.1f));
        room.Openings.AddRange(openings);
        return room;
    }

    // An upright opening in a wall across Z (at z, from x0 to x1) or across X (at x, from z0 to z1).
    private static RoomOpening AcrossZ(float z, float x0, float x1, float bottom, float top) =>
        new(new(x0, bottom, z), new(x0, top, z), new(x1, top, z), new(x1, bottom, z));

    private static RoomOpening AcrossX(float x, float z0, float z1, float bottom, float top) =>
        new(new(x, bottom, z0), new(x, top, z0), new(x, top, z1), new(x, bottom, z1));

    /// <summary>The two rooms, turned by <paramref name="yaw"/> degrees; returns the turn to apply to the cases' points too.</summary>
    private static (List<RoomVolume> Rooms, Quaternion Turn) House(HeadlessHost host, float yaw)
    {
        var scene = host.Runtime.Scenes.ActiveScene;
        var house = scene.CreateObject("House");
        var turn = MathUtil.Euler(0, yaw, 0);
        house.Transform.LocalRotation = turn;
        var a = Room(house, Vector3.Zero, new(-2, 0, -2), new(2, 3, 2),
            AcrossZ(2, -0.5f, 0.5f, 0, 2.1f), AcrossX(-2, -0.5f, 0.5f, 1, 2));
        var b = Room(house, new Vector3(0, 0, 5.2f), new(-4, 0, -3), new(4, 3, 3),
            AcrossZ(-3, -0.5f, 0.5f, 0, 2.1f), AcrossZ(3, -0.5f, 0.5f, 1, 2));
        return ([a, b], turn);
    }

    private static RoomPortals Look(List<RoomVolume> rooms, Quaternion turn, Vector3 eye, Vector3 forward)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var portals = new RoomPortals();
        portals.Begin(rooms, Vector3.Transform(eye, turn), Vector3.Transform(right, turn), Vector3.Transform(up, turn),
            Vector3.Transform(forward, turn), fovDegrees: 60, aspect: 16f / 9f, near: 0.1f);
        return portals;
    }

    public static TheoryData<float, float, float, float, float, float, bool> Cases()
    {
        var data = new TheoryData<float, float, float, float, float, float, bool>();
        foreach (float yaw in new[] { 0f, 90f, 37f })
        {
            // From the middle of A, looking through the doorway into B.
            data.Add(yaw, 0, 1, 0, 1.5f, 5, true); // in B, straight through the doorway
            data.Add(yaw, 0, 1, 3, 1.5f, 5, false); // in B, in view but behind A's far wall
            data.Add(yaw, 0, 1, 0, 1.5f, 15, true); // outside, through the doorway and B's window
            data.Add(yaw, 0, 1, 2.5f, 1.5f, 15, false); // outside, through the doorway but behind B's far wall
            data.Add(yaw, 0, 1, 1.5f, 1.5f, 1.9f, true); // in A itself
            // Looking out of A's window.
            data.Add(yaw, -1, 0, -6, 1.5f, 0, true); // through the window
            data.Add(yaw, -1, 0, -6, 1.5f, 3, false); // behind the wall beside it
            data.Add(yaw, -1, 0, -6, -1, 0, false); // low enough that the wall under the window hides it
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_camera_in_a_room_sees_the_rest_only_through_the_openings_in_view(float yaw, float lookX, float lookZ,
        float x, float y, float z, bool shows)
    {
        using var host = new HeadlessHost();
        var (rooms, turn) = House(host, yaw);
        var portals = Look(rooms, turn, new Vector3(0, 1.5f, 0), new Vector3(lookX, 0, lookZ));
        Assert.True(portals.Culls);
        Assert.Equal(shows, portals.MayShow(Vector3.Transform(new Vector3(x, y, z), turn), Radius));
    }

    [Fact]
    public void Turned_away_from_the_doorway_nothing_of_the_next_room_shows_through_the_wall()
    {
        using var host = new HeadlessHost();
        var (rooms, turn) = House(host, 0);
        // From A's far right corner looking right and a little towards B: B's right half is in
        // view beyond the wall, the doorway behind the camera's shoulder.
        var portals = Look(rooms, turn, new Vector3(1.5f, 1.5f, 1.5f), new Vector3(1, 0, 0.6f));
        Assert.False(portals.MayShow(new Vector3(3.5f, 1.5f, 5), Radius));
        Assert.True(portals.MayShow(new Vector3(1.8f, 1.5f, 1.8f), Radius));
    }

    [Theory]
    [InlineData(0f, 1.5f, -10f)] // out in the garden, looking at the house
    [InlineData(1.5f, 1.5f, 1.95f)] // so near A's wall that the near plane reaches through it
    [InlineData(0.45f, 1.5f, 2.1f)] // in the doorway, but so near its side that the near plane reaches into the wall
    public void A_camera_in_no_room_draws_everything(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var (rooms, turn) = House(host, 0);
        var portals = Look(rooms, turn, new Vector3(x, y, z), Vector3.UnitZ);
        Assert.False(portals.Culls);
        Assert.True(portals.MayShow(new Vector3(3, 1.5f, 5), Radius));
        Assert.True(portals.MayShow(new Vector3(2.5f, 1.5f, 15), Radius));
    }

    [Theory]
    [InlineData(2.1f)] // in the doorway between the rooms
    [InlineData(1.95f)] // just inside A, so near the doorway's wall that the near plane reaches into the doorway
    public void A_camera_in_a_doorway_sees_both_rooms_whole_and_the_rest_through_their_openings(float z)
    {
        using var host = new HeadlessHost();
        var (rooms, turn) = House(host, 0);
        var portals = Look(rooms, turn, new Vector3(0, 1.5f, z), Vector3.UnitZ);
        Assert.True(portals.Culls);
        Assert.True(portals.MayShow(new Vector3(3, 1.5f, 5), Radius)); // in B, off to the side
        Assert.True(portals.MayShow(new Vector3(0, 1.5f, 15), Radius)); // through B's window
        Assert.False(portals.MayShow(new Vector3(2.5f, 1.5f, 15), Radius)); // behind B's far wall
    }

    [Fact]
    public void A_room_switched_off_hides_nothing()
    {
        using var host = new HeadlessHost();
        var (rooms, turn) = House(host, 0);
        // The pass is given only the rooms that are on; with none, nothing is left out.
        var portals = Look([], turn, new Vector3(0, 1.5f, 0), Vector3.UnitZ);
        Assert.False(portals.Culls);
        Assert.True(portals.MayShow(new Vector3(3, 1.5f, 5), Radius));
        _ = rooms;
    }
}
