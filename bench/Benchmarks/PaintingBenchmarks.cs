using System.Numerics;
using BenchmarkDotNet.Attributes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Benchmarks;

/// <summary>
/// One frame of cleaning: a tool wiping dirt off a 4 x 4 m floor whose mask is 1024 x 1024, a
/// brush of 0.15 m radius (about 38 pixels) moving 5 cm a frame, the stroke joined to the last hit,
/// and the counter read for the gauge. The target is under half a millisecond.
/// </summary>
[MemoryDiagnoser]
public class PaintingBenchmarks
{
    private HeadlessHost _host = null!;
    private Painter _painter = null!;
    private ChannelCounter _counter = null!;
    private int _frame;

    public sealed class Painter : PaintHitConnector
    {
        public void Paint(Collider floor, Vector3 point) =>
            DispatchHits(false, floor, point, MathUtil.LookRotation(-Vector3.UnitY, Vector3.UnitZ), 1f, this);
    }

    private Collider _floor = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register("Floor", scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.Transform.LocalScale = new Vector3(4, 1, 4);
            floor.AddComponent(new MeshRenderer { Mesh = Primitives.Plane });
            _floor = floor.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1) });
            floor.AddComponent(new PaintableTexture { Width = 1024, Height = 1024, StartColor = new Color(0.4f, 0.3f, 0.2f, 1f) });
            _counter = floor.AddComponent(new ChannelCounter());
            var tool = scene.CreateObject("Tool");
            tool.AddComponent(new PaintBrush { Radius = 0.15f, Mode = PaintBlendMode.Erase, Opacity = 0.5f });
            _painter = tool.AddComponent(new Painter());
        });
        _host.Runtime.Scenes.LoadSceneNow("Floor");
        _host.Frames(1);
    }

    [Benchmark]
    public long StrokePerFrame()
    {
        _frame++;
        // Back and forth across the floor in rows, like a vacuum cleaner.
        float x = -1.8f + (_frame % 72) * 0.05f;
        float z = -1.8f + (_frame / 72 % 36) * 0.1f;
        _painter.Paint(_floor, new Vector3(x, 0, z));
        return _counter.Count(3);
    }
}
