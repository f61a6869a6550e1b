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

    private float[] _depth = [];
    private int _height;
    private Vector3 _eye, _right, _up, _forward;
    private float _near, _scaleX, _scaleY;
    private readonly Vector3[] _clipIn = new Vector3[4];
    private readonly Vector3[] _clipOut = new Vector3[5];

    /// <summary>Triangles drawn into the buffer this frame, for the frame-time harness.</summary>
    public int OccludersDrawn { get; private set; }

    public int Height => _height;

    /// <summary>Starts a frame: an empty buffer for a camera (engine space), its vertical field of view in degrees and the target's aspect.</summary>
    public void Begin(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, float fovDegrees, float aspect, float near)
    {
        _height = Math.Clamp((int)MathF.Round(Width / MathF.Max(aspect, 0.1f)), 1, 4 * Width);
        if (_depth.Length != Width * _height) _depth = new float[Width * _height];
        Array.Fill(_depth, float.PositiveInfinity);
        _eye = eye;
        _right = right;
        _up = up;
        _forward = forward;
        _near = near;
        float tanY = MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f);
        // Cell coordinates: x from 0 at the left edge to Width at the right, y from 0 at the top to Height at the bottom.
        _scaleX = Width * 0.5f / (tanY * aspect);
        _scaleY = _height * 0.5f / tanY;
        OccludersDrawn = 0;
    }

    /// <summary>Camera space: x right, y up, z along the view.</summary>
    private Vector3 View(Vector3 world)
    {
        var v = world - _eye;
        return new Vector3(Vector3.Dot(v, _right), Vector3.Dot(v, _up), Vector3.Dot(v, _forward));
    }

    /// <summary>Draws an object's occluder triangles (corners in its own space) under its object matrix.</summary>
    public void AddOccluders(Vector3[] corners, in Matrix4x4 model)
    {
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            _clipIn[0] = View(Vector3.Transform(corners[i], model));
            _clipIn[1] = View(Vector3.Transform(corners[i + 1], model));
            _clipIn[2] = View(Vector3.Transform(corners[i + 2], model));
            int n = ClipNear(3);
            for (int k = 1; k + 1 < n; k++) Rasterise(_clipOut[0], _clipOut[k], _clipOut[k + 1]);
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

    private void Rasterise(Vector3 a, Vector3 b, Vector3 c)
    {
        // Into cells, with 1/z (which is linear across the screen) beside each corner.
        float ia = 1f / a.Z, ib = 1f / b.Z, ic = 1f / c.Z;
        float ax = Width * 0.5f + a.X * ia * _scaleX, ay = _height * 0.5f - a.Y * ia * _scaleY;
        float bx = Width * 0.5f + b.X * ib * _scaleX, by = _height * 0.5f - b.Y * ib * _scaleY;
        float cx = Width * 0.5f + c.X * ic * _scaleX, cy = _height * 0.5f - c.Y * ic * _scaleY;
        float area = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        // The world is left-handed and the cells run downwards: a face turned to the camera has a
        // positive area here. The GPU does not draw the others, so they hide nothing.
        if (area <= 1e-6f) return;
        OccludersDrawn++;

        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx))));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx))) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy))));
        int y1 = Math.Min(_height - 1, (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy))) - 1);
        if (x0 > x1 || y0 > y1) return;

        // Edge functions, positive inside: e(x, y) = A x + B y + C for the edges a→b, b→c, c→a.
        float e0a = ay - by, e0b = bx - ax, e0c = ax * by - ay * bx;
        float e1a = by - cy, e1b = cx - bx, e1c = bx * cy - by * cx;
        float e2a = cy - ay, e2b = ax - cx, e2c = cx * ay - cy * ax;
        // 1/z as a plane over the cells: q(x, y) = qa x + qb y + qc.
        float inv = 1f / area;
        float qa = ((ib - ia) * (cy - ay) - (ic - ia) * (by - ay)) * inv;
        float qb = ((ic - ia) * (bx - ax) - (ib - ia) * (cx - ax)) * inv;
        float qc = ia - qa * ax - qb * ay;
        // The corner of a cell where each function is smallest: an edge holds for the whole cell
        // when it holds there; 1/z is smallest (the depth farthest) there too.
        float o0 = (e0a < 0 ? e0a : 0) + (e0b < 0 ? e0b : 0);
        float o1 = (e1a < 0 ? e1a : 0) + (e1b < 0 ? e1b : 0);
        float o2 = (e2a < 0 ? e2a : 0) + (e2b < 0 ? e2b : 0);
        float oq = (qa < 0 ? qa : 0) + (qb < 0 ? qb : 0);

        for (int y = y0; y <= y1; y++)
        {
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                if (e0a * x + e0b * y + e0c + o0 < 0) continue;
                if (e1a * x + e1b * y + e1c + o1 < 0) continue;
                if (e2a * x + e2b * y + e2c + o2 < 0) continue;
                float q = qa * x + qb * y + qc + oq;
                if (q <= 0) continue;
                float far = 1f / q;
                if (far < _depth[row + x]) _depth[row + x] = far;
            }
        }
    }

    public void DumpPgm(string path) // EXP
    {
        using var f = File.Create(path);
        var header = System.Text.Encoding.ASCII.GetBytes($"P5 {Width} {_height} 255\n");
        f.Write(header);
        foreach (var d in _depth) f.WriteByte((byte)(float.IsInfinity(d) ? 255 : Math.Clamp(d * 10, 0, 254)));
    }

    /// <summary>True when the box (in an object's own space, under its object matrix) may show: something of it is not behind the occluders.</summary>
    public bool MayShow(BoundingBox box, in Matrix4x4 model)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, nearest = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var v = View(Vector3.Transform(corner, model));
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
        // A hair in front of the box's nearest corner, so a box is never hidden by its own surface.
        float limit = nearest - 0.01f;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
                if (_depth[row + x] >= limit) return true;
        }
        return false;
    }
}
