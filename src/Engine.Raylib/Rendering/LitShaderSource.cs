namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// The one shader of the world: vertex colour × material colour × texture, Lambert light from up
/// to two suns over a hemisphere ambient, emission on top, then linear fog. Attribute and matrix
/// names are raylib's defaults, so DrawMesh feeds them without extra bookkeeping.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLights = 2;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;

        uniform sampler2D texture0;
        uniform vec4 materialColor;
        uniform vec3 emission;
        uniform int unlit;

        uniform int lightCount;
        uniform vec3 lightDirection[2];
        uniform vec3 lightColor[2];
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;

        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 viewPosition;

        out vec4 finalColor;

        void main()
        {
            vec4 baseColor = texture(texture0, fragTexCoord) * fragColor * materialColor;
            vec3 color = baseColor.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                // Soft hemisphere: faces turned to the sky get the brighter ambient, undersides the darker.
                vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                for (int i = 0; i < lightCount; i++)
                    light += lightColor[i] * max(dot(n, -lightDirection[i]), 0.0);
                color *= light;
            }
            color += emission;
            if (fogEnabled != 0)
            {
                float distanceToEye = length(fragPosition - viewPosition);
                float f = clamp((distanceToEye - fogStart) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, baseColor.a);
        }
        """;
}
