using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// A small depth picture of the big opaque triangles in view (walls, floors, table tops), drawn
/// on the CPU before the GPU draws anything, against which each cluster's box is tested: a
/// cluster whose box lies wholly behind it is not sent at all. Software GL has no early rejection
/// of hidden areas: every hidden fragment is still rasterised and depth-tested, and from inside
/// a room most of what the camera faces (the next rooms, the garden, the hills) is hidden.
/// </summary>
/// <remarks>
/// It only ever errs towards drawing. A cell counts as covered by an occluder only when the whole
/// cell lies inside the triangle, and it keeps the farthest depth of the triangle over the cell; a
/// box counts as hidden only when every cell its outline touches is covered by something nearer
/// than the box's nearest corner. Occluders facing away from the camera are skipped, as the GPU
/// skips them, and so are the parts of them in front of the near plane.
/// </remarks>
internal sealed class OcclusionBuffer
{
    public const int Width = 160;

    // Cells are grouped in tiles of Tile x Tile; each tile keeps the smallest 1/z of its cells (the
    // farthest any of them is covered), so a box test can pass over a wholly covered tile at once.
    private const int Tile = 8;
    private const int TilesAcross = Width / Tile;
    private float[] _tileLeast = [];
    private bool[] _tileStale = [];

    // Per cell, 1/z of the nearest occluder's farthest point over the cell (0 where none covers it).
    private float[] _depth = [];
    private int _height;
    private Vector3 _eye, _right, _up, _forward;
    private float _near, _scaleX, _scaleY, _tanX, _tanY;
    private readonly Vector3[] _clipIn = new Vector3[Corners];
    private readonly Vector3[] _clipOut = new Vector3[Corners + 1];

    /// <summary>
    /// Cells across a cluster must span for its occluders to be drawn: a smaller one hides little
    /// (its triangles seldom cover a whole cell), and each triangle drawn costs time of its own.
    /// </summary>
    public const float OccluderCells = 12f;

    /// <summary>About how many cells a sphere of the radius spans at the depth (its diameter on screen; large when it reaches the camera).</summary>
    public float CellsAcross(float radius, float depth) => depth <= radius ? float.MaxValue : 2f * radius * _scaleY / depth;

    /// <summary>Triangles drawn into the buffer this frame, for the frame-time harness.</summary>
    public int OccludersDrawn { get; private set; }

    public int Height => _height;

    /// <summary>Starts a frame: an empty buffer for a camera (engine space), its vertical field of view in degrees and the target's aspect.</summary>
    public void Begin(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, float fovDegrees, float aspect, float near)
    {
        _height = Math.Clamp((int)MathF.Round(Width / MathF.Max(aspect, 0.1f)), 1, 4 * Width);
        if (_depth.Length != Width * _height)
        {
            _depth = new float[Width * _height];
            int tiles = TilesAcross * ((_height + Tile - 1) / Tile);
            _tileLeast = new float[tiles];
            _tileStale = new bool[tiles];
        }
        Array.Clear(_depth);
        Array.Clear(_tileLeast);
        Array.Clear(_tileStale);
        _eye = eye;
        _right = right;
        _up = up;
        _forward = forward;
        _near = near;
        float tanY = MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f);
        // Cell coordinates: x from 0 at the left edge to Width at the right, y from 0 at the top to Height at the bottom.
        _scaleX = Width * 0.5f / (tanY * aspect);
        _scaleY = _height * 0.5f / tanY;
        _tanX = tanY * aspect;
        _tanY = tanY;
        OccludersDrawn = 0;
    }

    /// <summary>
    /// The matrix from an object's own space to camera space (x right, y up, z along the view),
    /// worked out once per object so that each corner costs one transform.
    /// </summary>
    public Matrix4x4 ToView(in Matrix4x4 model)
    {
        var world = new Matrix4x4(
            _right.X, _up.X, _forward.X, 0,
            _right.Y, _up.Y, _forward.Y, 0,
            _right.Z, _up.Z, _forward.Z, 0,
            -Vector3.Dot(_eye, _right), -Vector3.Dot(_eye, _up), -Vector3.Dot(_eye, _forward), 1);
        return model * world;
    }

    /// <summary>Corners per occluder: a quad (two triangles of one face), or a triangle with its last corner repeated.</summary>
    public const int Corners = 4;

    /// <summary>
    /// Draws occluders (<see cref="Corners"/> corners each, in an object's own space, <paramref name="count"/>
    /// of them from <paramref name="first"/>) under its <see cref="ToView"/> matrix. A face is drawn
    /// whole rather than as its two triangles: each triangle alone covers no cell its diagonal
    /// crosses, and the face would hide nothing behind that diagonal.
    /// </summary>
    public void AddOccluders(Vector3[] corners, int first, int count, in Matrix4x4 toView)
    {
        Span<Vector3> v = stackalloc Vector3[Corners];
        for (int i = first * Corners; i < (first + count) * Corners; i += Corners)
        {
            bool allNear = true, anyNear = false;
            bool right = true, left = true, above = true, below = true;
            for (int k = 0; k < Corners; k++)
            {
                var p = v[k] = Vector3.Transform(corners[i + k], toView);
                allNear &= p.Z >= _near;
                anyNear |= p.Z >= _near;
                right &= p.X > p.Z * _tanX;
                left &= -p.X > p.Z * _tanX;
                above &= p.Y > p.Z * _tanY;
                below &= -p.Y > p.Z * _tanY;
            }
            // Wholly beside, above, below or behind the view.
            if (right || left || above || below || !anyNear) continue;
            // Turned away from the camera (at the origin here): the GPU skips it, so it hides nothing.
            if (Vector3.Dot(Vector3.Cross(v[1] - v[0], v[2] - v[0]), v[0]) >= 0) continue;
            if (allNear)
            {
                RasterisePolygon(v);
                continue;
            }
            for (int k = 0; k < Corners; k++) _clipIn[k] = v[k];
            int n = ClipNear(Corners);
            if (n >= 3) RasterisePolygon(_clipOut.AsSpan(0, n));
        }
    }

    // Cuts the polygon in _clipIn (count corners) to the part beyond the near plane, into _clipOut.
    private int ClipNear(int count)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = _clipIn[i];
            var b = _clipIn[(i + 1) % count];
            bool aIn = a.Z >= _near, bIn = b.Z >= _near;
            if (aIn) _clipOut[n++] = a;
            if (aIn != bIn) _clipOut[n++] = Vector3.Lerp(a, b, (_near - a.Z) / (b.Z - a.Z));
        }
        return n;
    }

    /// <summary>Draws a convex polygon in camera space, all of it beyond the near plane, into the cells it wholly covers.</summary>
    private void RasterisePolygon(ReadOnlySpan<Vector3> polygon)
    {
        int n = polygon.Length;
        // Into cells, with 1/z (which is linear across the screen) beside each corner.
        Span<float> x = stackalloc float[n], y = stackalloc float[n], q = stackalloc float[n];
        float top = float.MaxValue, bottom = float.MinValue, leftmost = float.MaxValue, rightmost = float.MinValue;
        for (int k = 0; k < n; k++)
        {
            float iz = 1f / polygon[k].Z;
            x[k] = Width * 0.5f + polygon[k].X * iz * _scaleX;
            y[k] = _height * 0.5f - polygon[k].Y * iz * _scaleY;
            q[k] = iz;
            top = MathF.Min(top, y[k]);
            bottom = MathF.Max(bottom, y[k]);
            leftmost = MathF.Min(leftmost, x[k]);
            rightmost = MathF.Max(rightmost, x[k]);
        }
        // Twice the area, and the triangle of corners that spans the most of it (for the depth plane).
        float area = 0, best = 0;
        int second = 1;
        for (int k = 1; k + 1 < n; k++)
        {
            float part = (x[k] - x[0]) * (y[k + 1] - y[0]) - (y[k] - y[0]) * (x[k + 1] - x[0]);
            area += part;
            if (part > best) { best = part; second = k; }
        }
        // The world is left-handed and the cells run downwards: a face turned to the camera has a
        // positive area here. A face that cannot cover a whole cell hides nothing.
        if (area < 2f || best <= 0) return;

        int y0 = Math.Max(0, (int)MathF.Floor(top));
        int y1 = Math.Min(_height - 1, (int)MathF.Ceiling(bottom) - 1);
        if (y0 > y1 || rightmost < 1 || leftmost > Width - 1) return;
        OccludersDrawn++;

        // Edge functions, positive inside: e(x, y) = A x + B y + C along each edge. Over a cell
        // [x, x+1] x [y, y+1] each is smallest at one corner: an edge holds for the whole cell when
        // it holds there. Edges of no length (a triangle's repeated corner) hold everywhere.
        Span<float> ea = stackalloc float[n], eb = stackalloc float[n], ec = stackalloc float[n];
        for (int k = 0; k < n; k++)
        {
            int j = (k + 1) % n;
            ea[k] = y[k] - y[j];
            eb[k] = x[j] - x[k];
            ec[k] = x[k] * y[j] - y[k] * x[j] + MathF.Min(ea[k], 0) + MathF.Min(eb[k], 0);
        }
        // 1/z as a plane over the cells, from the widest triangle of corners; it is smallest (the
        // depth farthest) at one corner of each cell.
        int i1 = second, i2 = second + 1;
        float inv = 1f / best;
        float qa = ((q[i1] - q[0]) * (y[i2] - y[0]) - (q[i2] - q[0]) * (y[i1] - y[0])) * inv;
        float qb = ((q[i2] - q[0]) * (x[i1] - x[0]) - (q[i1] - q[0]) * (x[i2] - x[0])) * inv;
        float qc = q[0] - qa * x[0] - qb * y[0] + MathF.Min(qa, 0) + MathF.Min(qb, 0);

        for (int row = y0; row <= y1; row++)
        {
            // The cells of the row wholly inside every edge, as a span.
            float from = 0, to = Width - 1;
            bool any = true;
            for (int k = 0; k < n && any; k++) any = Narrow(ea[k], eb[k] * row + ec[k], ref from, ref to);
            if (!any) continue;
            int x0 = (int)MathF.Ceiling(from), x1 = (int)MathF.Floor(to);
            if (x0 > x1) continue;
            int start = row * Width;
            float depth = qa * x0 + qb * row + qc;
            for (int cell = x0; cell <= x1; cell++, depth += qa)
                if (depth > _depth[start + cell]) _depth[start + cell] = depth;
            int tileRow = row / Tile * TilesAcross;
            for (int t = x0 / Tile; t <= x1 / Tile; t++) _tileStale[tileRow + t] = true;
        }
    }

    // Where A x + rest >= 0 along a row: narrows [from, to]; false when no x of the row is left.
    private static bool Narrow(float a, float rest, ref float from, ref float to)
    {
        if (a > 0) from = MathF.Max(from, -rest / a);
        else if (a < 0) to = MathF.Min(to, rest / -a);
        else if (rest < 0) return false;
        return from <= to;
    }

    /// <summary>
    /// An opaque rectangle of the interface (in target pixels, of a target of the given size): it is
    /// drawn over the world, so whatever of the world lies wholly under it need not be drawn.
    /// </summary>
    public void AddScreenRect(Rect rect, float targetWidth, float targetHeight)
    {
        float sx = Width / targetWidth, sy = _height / targetHeight;
        int x0 = Math.Max(0, (int)MathF.Ceiling(rect.X * sx)), x1 = Math.Min(Width, (int)MathF.Floor(rect.XMax * sx)) - 1;
        int y0 = Math.Max(0, (int)MathF.Ceiling(rect.Y * sy)), y1 = Math.Min(_height, (int)MathF.Floor(rect.YMax * sy)) - 1;
        if (x0 > x1 || y0 > y1) return;
        OccludersDrawn++;
        for (int y = y0; y <= y1; y++)
        {
            Array.Fill(_depth, float.MaxValue, y * Width + x0, x1 - x0 + 1);
            int tileRow = y / Tile * TilesAcross;
            for (int t = x0 / Tile; t <= x1 / Tile; t++) _tileStale[tileRow + t] = true;
        }
    }

    /// <summary>True when the box (in an object's own space, under its <see cref="ToView"/> matrix) may show: something of it is not behind the occluders.</summary>
    public bool MayShow(BoundingBox box, in Matrix4x4 toView)
    {
        if (OccludersDrawn == 0) return true;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, nearest = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var v = Vector3.Transform(corner, toView);
            // A box that reaches the camera's plane cannot be placed on the screen: it shows.
            if (v.Z < _near) return true;
            float iz = 1f / v.Z;
            float x = Width * 0.5f + v.X * iz * _scaleX, y = _height * 0.5f - v.Y * iz * _scaleY;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
            nearest = MathF.Min(nearest, v.Z);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(_height - 1, (int)MathF.Ceiling(maxY) - 1);
        if (x0 > x1 || y0 > y1) return true;
        // A centimetre in front of the box's nearest corner, so a box is never hidden by its own surface.
        float limit = nearest - 0.01f;
        if (limit <= _near) return true;
        float limitQ = 1f / limit;
        for (int ty = y0 / Tile; ty <= y1 / Tile; ty++)
        for (int tx = x0 / Tile; tx <= x1 / Tile; tx++)
        {
            int t = ty * TilesAcross + tx;
            if (!_tileStale[t] && _tileLeast[t] > limitQ) continue;
            int ya = Math.Max(y0, ty * Tile), yb = Math.Min(y1, ty * Tile + Tile - 1);
            int xa = Math.Max(x0, tx * Tile), xb = Math.Min(x1, tx * Tile + Tile - 1);
            float least = float.MaxValue;
            for (int y = ya; y <= yb; y++)
            {
                int row = y * Width;
                for (int x = xa; x <= xb; x++)
                {
                    float q = _depth[row + x];
                    if (q <= limitQ) return true;
                    least = MathF.Min(least, q);
                }
            }
            // Scanned whole, the tile's summary is fresh again for the boxes after this one.
            if (xa == tx * Tile && xb == tx * Tile + Tile - 1 && ya == ty * Tile && yb == Math.Min(_height - 1, ty * Tile + Tile - 1))
            {
                _tileLeast[t] = least;
                _tileStale[t] = false;
            }
        }
        return false;
    }


}
