using System.Numerics;
using BenchmarkDotNet.Attributes;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Navigation;

namespace SunnysideDays.Benchmarks;

/// <summary>
/// A route from one corner of a furnished floor to the far one, through walls with doorways at
/// alternating ends and round rows of desks: the worst query a walker makes. Scale 1 is today's
/// school (about 14 x 11 m at 0.25 m cells); scale 3 a floor nine times as large.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private NavigationGrid _grid = null!;
    private readonly NavigationPath _path = new();
    private Vector3 _from, _to;

    [Params(1, 3)]
    public int Scale;

    [GlobalSetup]
    public void Setup()
    {
        float k = Scale / 3f * 1.0f;
        var solids = new List<BoundingBox>();
        // Three partition walls across the floor, each with one doorway at alternating ends.
        for (int w = 0; w < 3; w++)
        {
            float z = -7.5f + w * 7.5f;
            bool gapEast = w % 2 == 0;
            solids.Add(new BoundingBox(new Vector3(gapEast ? -20 : -16, 0, z - 0.1f), new Vector3(gapEast ? 16 : 20, 2.7f, z + 0.1f)));
        }
        // Rows of desks in every room.
        for (int room = 0; room < 4; room++)
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 8; col++)
                {
                    var c = new Vector3(-15 + col * 4, 0, -13 + room * 7.5f + row * 2);
                    solids.Add(new BoundingBox(c - new Vector3(0.6f, 0, 0.35f), c + new Vector3(0.6f, 0.75f, 0.35f)));
                }
        // Scale 3 is laid out at 40 x 30 m; scale 1 keeps the furniture's size and spacing on a third of the floor.
        if (Scale != 3) solids = solids.Where(b => MathF.Abs(b.Center.X) < 20 * k + 1 && MathF.Abs(b.Center.Z) < 15 * k + 1).ToList();
        _grid = NavigationGrid.Bake(new Vector2(-20 * k, -15 * k), new Vector2(20 * k, 15 * k), 0f, solids);
        _from = new Vector3(-19 * k, 0, -14 * k);
        _to = new Vector3(19 * k, 0, 14 * k);
    }

    [Benchmark]
    public int PathAcrossTheSchool()
    {
        _grid.CalculatePath(_from, _to, _path);
        return _path.Corners.Count;
    }
}
