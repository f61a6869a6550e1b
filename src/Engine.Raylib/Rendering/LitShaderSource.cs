namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// The one shader of the world: vertex colour × material colour × texture, Lambert light from up
/// to two suns over a hemisphere ambient, emission on top, then linear fog. Attribute and matrix
/// names are raylib's defaults.
/// </summary>
/// <remarks>
/// The light is worked out per vertex. The world is faceted: every face has its own vertices and
/// one normal, and the lights are directional, so the light is the same at all three corners of a
/// face and per pixel would only repeat the sum a hundred times over. On software GL the fragment
/// stage runs on the CPU for every covered pixel, so that repetition is the bulk of a frame. Fog
/// stays per pixel: distance is not linear across a face (a 600 m road strip would fog over from
/// its far ends), but the offset from the eye is, so only a length is left for each pixel.
/// The source comes in four builds: with a picture or without (untextured surfaces carry no
/// texture coordinates), and with fog or without. Each value a pixel takes from the corners costs
/// software GL a setup per triangle and time for every sample of every covered pixel; without
/// fog and a picture, emission is added at the corners too (a constant added to what is blended
/// across a face is the same sum at every pixel), and a pixel only takes its colour.
/// </remarks>
internal static class LitShaderSource
{
    public const int MaxLights = 2;

    /// <summary>The vertex stage of a build.</summary>
    public static string Vertex(bool textured, bool fog) => Build(textured, fog, VertexBody);

    /// <summary>The fragment stage of a build.</summary>
    public static string Fragment(bool textured, bool fog) => Build(textured, fog, FragmentBody);

    private static string Build(bool textured, bool fog, string body) =>
        "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (fog ? "#define FOG\n" : "") + body;

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        uniform vec4 materialColor;
        uniform int unlit;
        uniform vec3 lightDirection[2];
        uniform vec3 lightColor[2];
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;

        out vec4 fragColor;
        #ifdef FOG
        uniform vec3 viewPosition;
        out vec3 fragFromEye;
        #endif
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        #else
        uniform vec3 emission;
        #endif

        void main()
        {
            // Both suns are summed every time (a missing one is black), and unlit surfaces blend the
            // light away rather than branch: straight-line code is what software GL shades fastest.
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Soft hemisphere: faces turned to the sky get the brighter ambient, undersides the darker.
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5)
                + lightColor[0] * max(dot(n, -lightDirection[0]), 0.0)
                + lightColor[1] * max(dot(n, -lightDirection[1]), 0.0);
            vec4 color = vertexColor * materialColor;
            color.rgb *= mix(light, vec3(1.0), float(unlit));
            #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
            #else
            color.rgb += emission;
            #endif
            fragColor = color;
            #ifdef FOG
            fragFromEye = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPosition;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec4 fragColor;
        #ifdef FOG
        in vec3 fragFromEye;
        uniform vec3 fogColor;
        uniform float fogScale;
        uniform float fogOffset;
        #endif
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 emission;
        #endif

        out vec4 finalColor;

        void main()
        {
            vec4 color = fragColor;
            #ifdef TEXTURED
            color *= texture(texture0, fragTexCoord);
            color.rgb += emission;
            #endif
            #ifdef FOG
            float f = clamp(length(fragFromEye) * fogScale + fogOffset, 0.0, 1.0);
            color.rgb = mix(color.rgb, fogColor, f);
            #endif
            finalColor = color;
        }
        """;
}
