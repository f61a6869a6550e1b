using System.Numerics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// What the camera can see from the room it stands in: the room itself, and through each of its
/// openings in view the part of the next room (or of the outside) inside the pyramid from the eye
/// through that opening, narrowed again by the next room's openings, a few rooms deep. The world
/// pass asks it of each mesh and cluster (<see cref="MayShow(Vector3, Vector3)"/>) and leaves out what no part of
/// that can reach: the corridor behind the classroom's wall, the garden behind a wall without a
/// window. A camera in no room sees everything.
/// </summary>
/// <remarks>
/// It only ever errs towards drawing. Things are tested by boxes square with the world's axes, each plane alone; a
/// room counts as the camera's only when the eye is far enough inside it that the near plane
/// cannot reach through a wall (or it stands in a doorway, clear of the walls on either side, when
/// both rooms are its); an opening that leads partly into a room and partly elsewhere
/// leads "outside", where everything in its pyramid is drawn; so does an opening seen edge-on,
/// and the view past the last room followed.
/// </remarks>
internal sealed class RoomPortals
{
    /// <summary>Rooms followed from the camera's, its own counted.</summary>
    public const int MaxDepth = 4;

    /// <summary>How far past an opening's face the room on its other side is looked for (more than the thickest wall).</summary>
    public const float Probe = 0.75f;

    // Eye within this of an opening's plane sees it edge-on.
    private const float EdgeOn = 0.01f;

    private struct Box
    {
        public Vector3 Center, AxisX, AxisY, AxisZ, Half;
        // The shell's box, in the same axes.
        public Vector3 ShellCenter, ShellHalf;
        public int FirstOpening, OpeningCount;
    }

    // A part of the world the camera can see: inside a room's shell (or anywhere, Room -1) and inside every plane of a run.
    private struct Region
    {
        public int Room;
        public int FirstPlane, PlaneCount;

        // Where on the screen it can show, in the view's -1 to 1 across and up.
        public ScreenRect Rect;
    }

    private readonly List<Box> _rooms = new(16);
    // Each box's place in the list given to Begin.
    private readonly List<int> _given = new(16);
    private readonly List<Vector3> _corners = new(64);
    private readonly List<Region> _regions = new(32);
    private readonly List<Plane> _planes = new(128);
    private readonly Vector3[] _clipA = new Vector3[64], _clipB = new Vector3[64];
    private Vector3 _eye, _right, _up, _forward;
    private float _tanX, _tanY;
    private int _cameraRoom = -1;
    // The room on the other side of the doorway the camera stands in, seen whole too; -1 when it stands in none.
    private int _doorwayRoom = -1;

    /// <summary>Whether the camera stands in a room this frame, so that something may be left out.</summary>
    public bool Culls => _cameraRoom >= 0;

    /// <summary>Which of the rooms given to <see cref="Begin"/> the camera stands in, -1 for none.</summary>
    public int CameraRoom => _cameraRoom < 0 ? -1 : _given[_cameraRoom];

    /// <summary>The parts of the world in view this frame (the camera's room and one per opening followed), for the frame-time harness.</summary>
    public int RegionCount => Culls ? _regions.Count : 0;

    /// <summary>
    /// Works out what can be seen this frame from a camera at <paramref name="eye"/> (engine space,
    /// its vertical field of view in degrees, the target's aspect and its near plane).
    /// </summary>
    public void Begin(IReadOnlyList<RoomVolume> rooms, Vector3 eye, Vector3 right, Vector3 up, Vector3 forward,
        float fovDegrees, float aspect, float near)
    {
        _rooms.Clear();
        _given.Clear();
        _corners.Clear();
        _regions.Clear();
        _planes.Clear();
        _cameraRoom = -1;
        _doorwayRoom = -1;
        _eye = eye;
        _right = right;
        _up = up;
        _forward = forward;
        if (rooms.Count == 0) return;

        float tanY = MathF.Tan(fovDegrees * MathF.PI / 360f), tanX = tanY * aspect;
        _tanX = tanX;
        _tanY = tanY;
        // The near plane's corners lie this far from the eye: a room is the camera's only when the
        // whole near plane is inside it, whichever way the camera turns.
        float nearReach = near * MathF.Sqrt(1 + tanX * tanX + tanY * tanY) + 0.01f;
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var m = room.Transform.LocalToWorld;
            var inside = room.Inside;
            var shell = room.Shell.Size == Vector3.Zero ? inside : room.Shell;
            Vector3 ax = Vector3.TransformNormal(Vector3.UnitX, m), ay = Vector3.TransformNormal(Vector3.UnitY, m), az = Vector3.TransformNormal(Vector3.UnitZ, m);
            float lx = ax.Length(), ly = ay.Length(), lz = az.Length();
            if (lx < 1e-6f || ly < 1e-6f || lz < 1e-6f) continue;
            var box = new Box
            {
                Center = Vector3.Transform(inside.Center, m),
                AxisX = ax / lx,
                AxisY = ay / ly,
                AxisZ = az / lz,
                Half = inside.Size * 0.5f * new Vector3(lx, ly, lz),
                ShellCenter = Vector3.Transform(shell.Center, m),
                ShellHalf = shell.Size * 0.5f * new Vector3(lx, ly, lz),
                FirstOpening = _corners.Count / 4,
                OpeningCount = room.Openings.Count,
            };
            foreach (var o in room.Openings)
            {
                _corners.Add(Vector3.Transform(o.A, m));
                _corners.Add(Vector3.Transform(o.B, m));
                _corners.Add(Vector3.Transform(o.C, m));
                _corners.Add(Vector3.Transform(o.D, m));
            }
            _rooms.Add(box);
            _given.Add(i);
            if (_cameraRoom < 0 && Inside(box, eye, -nearReach)) _cameraRoom = _rooms.Count - 1;
        }
        if (_cameraRoom < 0) FindDoorway(nearReach);
        if (_cameraRoom < 0) return;

        // The camera's own room, seen whole (the view's sides are tested by the pass itself).
        _regions.Add(new Region { Room = _cameraRoom, Rect = ScreenRect.Whole });
        // The view's pyramid bounds what its openings show.
        _planes.Add(Through(eye, forward * tanX - right));
        _planes.Add(Through(eye, forward * tanX + right));
        _planes.Add(Through(eye, forward * tanY - up));
        _planes.Add(Through(eye, forward * tanY + up));
        _planes.Add(new Plane(forward, -(Vector3.Dot(forward, eye) + near)));
        ulong path = 1UL << (_cameraRoom & 63);
        if (_doorwayRoom >= 0)
        {
            _regions.Add(new Region { Room = _doorwayRoom, Rect = ScreenRect.Whole });
            path |= 1UL << (_doorwayRoom & 63);
        }
        int frustum = _planes.Count;
        Follow(_cameraRoom, 0, frustum, ScreenRect.Whole, path, 1);
        if (_doorwayRoom >= 0) Follow(_doorwayRoom, 0, frustum, ScreenRect.Whole, path, 1);
    }

    /// <summary>
    /// A camera in a doorway between two rooms, with its near plane clear of the walls on either
    /// side, sees both rooms whole and the rest through their openings: the two rooms are then the
    /// camera's.
    /// </summary>
    private void FindDoorway(float nearReach)
    {
        for (int r = 0; r < _rooms.Count; r++)
        {
            var room = _rooms[r];
            for (int o = room.FirstOpening; o < room.FirstOpening + room.OpeningCount; o++)
            {
                if (!Around(o, room.Center, nearReach, out var normal, out var centroid)) continue;
                float beyond = Vector3.Dot(normal, _eye - centroid);
                if (beyond < -nearReach || beyond > Probe) continue;
                int next = Behind(r, _corners[4 * o], _corners[4 * o + 1], _corners[4 * o + 2], _corners[4 * o + 3], centroid, normal);
                if (next < 0) continue;
                // The same doorway seen from the other room must be round the camera too.
                var other = _rooms[next];
                for (int q = other.FirstOpening; q < other.FirstOpening + other.OpeningCount; q++)
                {
                    if (!Around(q, other.Center, nearReach, out var otherNormal, out _) || Vector3.Dot(otherNormal, normal) > -0.99f) continue;
                    _cameraRoom = r;
                    _doorwayRoom = next;
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Whether the eye, seen square onto an opening's plane, lies inside the opening at least
    /// <paramref name="margin"/> from each of its edges; with the opening's outward normal and its middle.
    /// </summary>
    private bool Around(int opening, Vector3 roomCenter, float margin, out Vector3 normal, out Vector3 centroid)
    {
        Vector3 a = _corners[4 * opening], b = _corners[4 * opening + 1], c = _corners[4 * opening + 2], d = _corners[4 * opening + 3];
        centroid = (a + b + c + d) * 0.25f;
        normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f) return false;
        normal = Vector3.Normalize(normal);
        if (Vector3.Dot(normal, centroid - roomCenter) < 0) normal = -normal;
        foreach (var (from, to) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, d), (d, a)])
        {
            var inward = Vector3.Cross(normal, to - from);
            if (inward.LengthSquared() < 1e-12f) continue;
            inward = Vector3.Normalize(inward);
            if (Vector3.Dot(inward, centroid - from) < 0) inward = -inward;
            if (Vector3.Dot(inward, _eye - from) < margin) return false;
        }
        return true;
    }

    /// <summary>Whether a sphere (engine space) may show: some of it lies in a part of the world the camera can see.</summary>
    public bool MayShow(Vector3 center, float radius) => Seen(center, new Vector3(radius)) != 0;

    /// <summary>
    /// Which parts of the world the camera can see a box reaches into (engine space, square with
    /// the axes: its middle and half its size), one bit each; none when it cannot show. Bit 0 is
    /// the camera's own room, and stands for the whole screen. A box hugs a wall's run of
    /// triangles far more closely than a sphere round it. Every bit is set while the camera is in
    /// no room.
    /// </summary>
    public ulong Seen(Vector3 center, Vector3 half)
    {
        if (_cameraRoom < 0) return ulong.MaxValue;
        ulong seen = 0;
        for (int i = 0; i < _regions.Count; i++)
        {
            var region = _regions[i];
            if (region.Room >= 0 && !Touches(_rooms[region.Room], center, half)) continue;
            bool inside = true;
            for (int p = region.FirstPlane; p < region.FirstPlane + region.PlaneCount && inside; p++)
            {
                var plane = _planes[p];
                inside = Plane.DotCoordinate(plane, center) >= -Extent(plane.Normal, half);
            }
            // Past the 64th part, the whole screen.
            if (inside) seen |= i < 64 ? 1UL << i : 1UL;
        }
        return seen;
    }

    /// <summary>
    /// Where on the screen something seen in those parts of the world can show (the view's -1 to
    /// 1 across and up): the whole screen for the camera's own room, else round the openings it is
    /// seen through. The room's walls cover everything else of it.
    /// </summary>
    public ScreenRect Where(ulong seen)
    {
        if (_cameraRoom < 0 || (seen & 1) != 0) return ScreenRect.Whole;
        var rect = ScreenRect.None;
        for (int i = 1; i < _regions.Count && i < 64; i++)
            if ((seen & (1UL << i)) != 0) rect = rect.Union(_regions[i].Rect);
        return rect;
    }

    /// <summary>Adds what shows through each opening of a room that lies inside the planes given, and goes on into the rooms behind.</summary>
    private void Follow(int roomIndex, int firstPlane, int planeCount, ScreenRect bound, ulong path, int depth)
    {
        var room = _rooms[roomIndex];
        for (int o = room.FirstOpening; o < room.FirstOpening + room.OpeningCount; o++)
        {
            Vector3 a = _corners[4 * o], b = _corners[4 * o + 1], c = _corners[4 * o + 2], d = _corners[4 * o + 3];
            var centroid = (a + b + c + d) * 0.25f;
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f) normal = Vector3.Cross(c - a, d - a);
            if (normal.LengthSquared() < 1e-12f) continue;
            normal = Vector3.Normalize(normal);
            // Outwards, away from the room's middle.
            if (Vector3.Dot(normal, centroid - room.Center) < 0) normal = -normal;
            var beyond = new Plane(normal, -Vector3.Dot(normal, centroid));
            float side = Plane.DotCoordinate(beyond, _eye);
            if (side > EdgeOn) continue; // the eye is already past it: it looks back into the room
            if (side > -EdgeOn)
            {
                // Seen edge-on: everything in the view so far may show past it.
                _regions.Add(new Region { Room = -1, FirstPlane = firstPlane, PlaneCount = planeCount, Rect = bound });
                continue;
            }

            int count = Clip(a, b, c, d, firstPlane, planeCount, out var polygon);
            if (count < 3) continue;
            int start = _planes.Count;
            var middle = Vector3.Zero;
            var rect = ScreenRect.None;
            for (int k = 0; k < count; k++)
            {
                middle += polygon[k];
                rect = rect.Union(OnScreen(polygon[k]));
            }
            middle /= count;
            for (int k = 0; k < count; k++)
            {
                var edge = Vector3.Cross(polygon[k] - _eye, polygon[(k + 1) % count] - _eye);
                if (edge.LengthSquared() < 1e-12f) continue;
                if (Vector3.Dot(edge, middle - _eye) < 0) edge = -edge;
                _planes.Add(Through(_eye, edge));
            }
            _planes.Add(beyond);
            int planes = _planes.Count - start;

            int next = Behind(roomIndex, a, b, c, d, centroid, normal);
            if (next >= 0 && (next == _cameraRoom || next == _doorwayRoom)) continue; // drawn whole already
            bool deeper = next >= 0 && depth < MaxDepth && (path & (1UL << (next & 63))) == 0;
            _regions.Add(new Region { Room = deeper ? next : -1, FirstPlane = start, PlaneCount = planes, Rect = rect });
            if (deeper) Follow(next, start, planes, rect, path | (1UL << (next & 63)), depth + 1);
        }
    }

    /// <summary>The room on the far side of an opening, or -1 when its far side is not wholly in one room.</summary>
    private int Behind(int from, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 centroid, Vector3 normal)
    {
        var push = normal * Probe;
        int found = Containing(from, centroid + push);
        if (found < 0) return -1;
        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c, d])
            if (Containing(from, Vector3.Lerp(corner, centroid, 0.2f) + push) != found) return -1;
        return found;
    }

    private int Containing(int except, Vector3 point)
    {
        for (int i = 0; i < _rooms.Count; i++)
            if (i != except && Inside(_rooms[i], point, 0)) return i;
        return -1;
    }

    /// <summary>The opening's quad cut to the inside of the planes; the corners left are in <paramref name="polygon"/>.</summary>
    private int Clip(Vector3 a, Vector3 b, Vector3 c, Vector3 d, int firstPlane, int planeCount, out Vector3[] polygon)
    {
        var from = _clipA;
        var to = _clipB;
        from[0] = a;
        from[1] = b;
        from[2] = c;
        from[3] = d;
        int n = 4;
        for (int p = firstPlane; p < firstPlane + planeCount && n >= 3; p++)
        {
            var plane = _planes[p];
            int m = 0;
            for (int i = 0; i < n && m < to.Length - 1; i++)
            {
                var u = from[i];
                var v = from[(i + 1) % n];
                float du = Plane.DotCoordinate(plane, u), dv = Plane.DotCoordinate(plane, v);
                if (du >= 0) to[m++] = u;
                if ((du >= 0) != (dv >= 0)) to[m++] = Vector3.Lerp(u, v, du / (du - dv));
            }
            (from, to) = (to, from);
            n = m;
        }
        polygon = from;
        return n;
    }

    // A point in view (in front of the near plane) on the screen, as a rectangle of no size.
    private ScreenRect OnScreen(Vector3 point)
    {
        var v = point - _eye;
        float z = MathF.Max(Vector3.Dot(v, _forward), 1e-6f);
        float x = Vector3.Dot(v, _right) / (z * _tanX), y = Vector3.Dot(v, _up) / (z * _tanY);
        return new ScreenRect(x, y, x, y);
    }

    // Whether a point lies in a box grown (or shrunk, when negative) by a margin.
    private static bool Inside(in Box box, Vector3 point, float margin)
    {
        var v = point - box.Center;
        return MathF.Abs(Vector3.Dot(v, box.AxisX)) <= box.Half.X + margin
               && MathF.Abs(Vector3.Dot(v, box.AxisY)) <= box.Half.Y + margin
               && MathF.Abs(Vector3.Dot(v, box.AxisZ)) <= box.Half.Z + margin;
    }

    // Whether a box square with the axes reaches into a room's shell (tested along the room's
    // own axes only, which errs towards touching).
    private static bool Touches(in Box box, Vector3 center, Vector3 half)
    {
        var v = center - box.ShellCenter;
        return MathF.Abs(Vector3.Dot(v, box.AxisX)) <= box.ShellHalf.X + Extent(box.AxisX, half)
               && MathF.Abs(Vector3.Dot(v, box.AxisY)) <= box.ShellHalf.Y + Extent(box.AxisY, half)
               && MathF.Abs(Vector3.Dot(v, box.AxisZ)) <= box.ShellHalf.Z + Extent(box.AxisZ, half);
    }

    // How far a box square with the axes reaches from its middle along a direction of unit length.
    private static float Extent(Vector3 direction, Vector3 half) =>
        MathF.Abs(direction.X) * half.X + MathF.Abs(direction.Y) * half.Y + MathF.Abs(direction.Z) * half.Z;

    // The plane through a point with the given normal (not yet of unit length), its positive side inside.
    private static Plane Through(Vector3 point, Vector3 normal)
    {
        normal = Vector3.Normalize(normal);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}

/// <summary>A rectangle of the screen in the view's -1 to 1 across (left to right) and up (bottom to top).</summary>
internal readonly record struct ScreenRect(float Left, float Bottom, float Right, float Top)
{
    public static readonly ScreenRect Whole = new(-1, -1, 1, 1);
    public static readonly ScreenRect None = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => Left > Right || Bottom > Top;

    public ScreenRect Union(ScreenRect o) =>
        new(MathF.Min(Left, o.Left), MathF.Min(Bottom, o.Bottom), MathF.Max(Right, o.Right), MathF.Max(Top, o.Top));

    public ScreenRect Intersect(ScreenRect o) =>
        new(MathF.Max(Left, o.Left), MathF.Max(Bottom, o.Bottom), MathF.Min(Right, o.Right), MathF.Min(Top, o.Top));
}
