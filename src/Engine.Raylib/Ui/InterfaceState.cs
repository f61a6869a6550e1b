using Raylib_cs;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Ui;

/// <summary>
/// How the interface pass is drawing: shapes (plain and rounded rectangles, outlines) with a
/// shader that only passes the colour on, or pictures and text with raylib's own, which samples
/// a texture; with blending or, for opaque shapes and opaque pictures, without. On software GL
/// both the texture sample (raylib samples its white texture even for a plain rectangle) and the
/// blend (a read of the target for every pixel) cost time over every covered pixel, and the
/// interface covers much of the screen, often in layers. A switch flushes raylib's batch, so
/// runs of alike items share one state.
/// </summary>
internal sealed class InterfaceState : IDisposable
{
    private const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private Shader _flat;
    private bool _hasFlat;
    private bool _inFlat;
    private bool _blendingOff;

    private Shader Flat
    {
        get
        {
            if (!_hasFlat)
            {
                _flat = LoadShaderFromMemory(FlatVertex, FlatFragment);
                _hasFlat = true;
            }
            return _flat;
        }
    }

    /// <summary>Sets up for the next item: shapes or textured, blended or not.</summary>
    public void Use(bool shapes, bool blend)
    {
        // raylib's default shader is the fallback if ours did not compile; shapes then sample white.
        shapes &= Flat.Id != Rlgl.GetShaderIdDefault();
        if (shapes != _inFlat)
        {
            if (shapes) BeginShaderMode(Flat);
            else EndShaderMode();
            _inFlat = shapes;
        }
        if (blend == !_blendingOff) return;
        Rlgl.DrawRenderBatchActive();
        if (blend) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blendingOff = !blend;
    }

    /// <summary>Back to raylib's defaults (its shader, blending on) at the end of the pass.</summary>
    public void End() => Use(shapes: false, blend: true);

    public void Dispose()
    {
        if (_hasFlat) UnloadShader(_flat);
        _hasFlat = false;
    }
}
