using System.Numerics;
using BenchmarkDotNet.Attributes;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Benchmarks;

/// <summary>
/// One frame of the vacuum cleaner in the living room, as the level sets it up: a patch of dirt
/// 1.2 x 1 m drawn at 180 pixels a metre (216 x 180), the cleaner's square head 0.4 m across
/// erasing at full strength, pushed at walking pace (2.6 m/s, 4.3 cm a frame at 60 frames a
/// second) in strokes across the patch: the ray down from the head onto the dirt's solid, the hit
/// painted and joined to the last, and the gauge's combined ratio read.
/// </summary>
[MemoryDiagnoser]
public class CleaningStrokeBenchmarks
{
    private HeadlessHost _host = null!;
    private Painter _painter = null!;
    private int _frame;

    public sealed class Painter : PaintHitConnector
    {
        public void PaintDown(Vector3 from)
        {
            if (!Runtime.Physics.Raycast(from, -Vector3.UnitY, float.PositiveInfinity, LayerMask.AllBut(2), out var hit))
            {
                BreakHits(this);
                return;
            }
            DispatchHits(false, hit.Collider, hit.Point, MathUtil.LookRotation(-hit.Normal, Vector3.UnitY), 0.1f, this);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register("Living Room Floor", scene =>
        {
            var dirt = scene.CreateObject("Dirt");
            dirt.Transform.LocalScale = new Vector3(1.2f, 1, 1);
            dirt.AddComponent(new MeshRenderer { Mesh = Primitives.Plane });
            dirt.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1), Center = new Vector3(0, -0.01f, 0) });
            dirt.AddComponent(new PaintableTexture { Width = 216, Height = 180, StartColor = new Color(0.4f, 0.3f, 0.2f, 0.392f) });
            dirt.AddComponent(new ChannelCounter());
            var head = scene.CreateObject("Vacuum Nozzle");
            head.Layer = 2;
            head.AddComponent(new PaintBrush { Shape = PaintBrushShape.Square, Mode = PaintBlendMode.Erase, Radius = 0.2f, Opacity = 10f });
            _painter = head.AddComponent(new Painter());
        });
        _host.Runtime.Scenes.LoadSceneNow("Living Room Floor");
        _host.Frames(1);
    }

    [Benchmark]
    public float VacuumFrame()
    {
        _frame++;
        // Strokes across the patch and a little past its ends, 0.3 m apart, round and round.
        float x = -0.7f + (_frame % 33) * 0.043f;
        float z = -0.4f + (_frame / 33 % 4) * 0.3f;
        _painter.PaintDown(new Vector3(x, 0.15f, z));
        Span<float> rgba = stackalloc float[4];
        ChannelCounter.CombinedRatios(_host.Runtime, rgba);
        return rgba[3];
    }
}
