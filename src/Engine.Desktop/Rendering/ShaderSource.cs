namespace Brakkel.Engine.Desktop;

/// <summary>
/// The renderer's GLSL: one lit shader family for every surface (sun with soft shadows, up to four point
/// lights, three-colour ambient, fog, vertex colour times material colour) and a depth-only one for the
/// shadow map. Each is built in variants by <c>#define</c> (<see cref="LitVariantKey"/>): with
/// <c>INSTANCED</c> the model matrix comes from the per-instance <c>instanceTransform</c> attribute,
/// otherwise from uniforms (one object per draw), and the lit fragment shader leaves out what the surface
/// and the frame do not use. The switches are defines, not uniforms, because a software rasteriser runs
/// both sides of a uniform branch for every vertex and pixel.
/// </summary>
internal static class ShaderSource
{
    public const int MaxPointLights = 4;

    /// <summary>The first of the four attribute locations of the per-instance model matrix, in both shaders.</summary>
    public const int InstanceAttribute = 12;

    /// <summary>A shader's text with <paramref name="defines"/> put in after its version line.</summary>
    public static string WithDefines(string source, string defines)
    {
        int line = source.IndexOf('\n', StringComparison.Ordinal) + 1;
        return source[..line] + defines + source[line..];
    }

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        // Fixed past the mesh attributes, so binding it never overwrites a mesh's own arrays.
        layout(location = 12) in mat4 instanceTransform;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProj;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragShadowCoord;

        void main()
        {
        #ifdef INSTANCED
            // mvp holds only view and projection here; each instance brings its own model matrix.
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // The cofactor matrix is the inverse transpose times the determinant: it turns normals the same
            // way, scaled, which the normalize below takes out, and costs three cross products, not an inverse.
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 normal = cofactor * vertexNormal * sign(dot(m[0], cofactor[0]));
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif

            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(normal);
            fragColor = vertexColor;
        #ifdef SHADOWS
            fragShadowCoord = lightViewProj * world;
        #else
            fragShadowCoord = vec4(0.0);
        #endif
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragShadowCoord;

        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;

        uniform vec3 viewPosition;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;

        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform vec3 shadowCenter;
        uniform float shadowRadius;

        uniform int pointCount;
        uniform vec4 pointPositions[4];
        uniform vec3 pointColors[4];

        uniform vec3 fogColor;
        uniform vec3 fogParams;

        out vec4 finalColor;

        #ifdef SHADOWS
        float shadowVisibility(vec3 n)
        {
            vec3 coord = fragShadowCoord.xyz / fragShadowCoord.w * 0.5 + 0.5;
            if (coord.x <= 0.0 || coord.x >= 1.0 || coord.y <= 0.0 || coord.y >= 1.0 || coord.z >= 1.0)
            {
                return 1.0;
            }

            // Surfaces turned from the sun need more bias against acne.
            float slope = 1.0 - clamp(dot(n, -sunDirection), 0.0, 1.0);
            float bias = shadowTexel * (1.5 + 4.0 * slope);
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
            {
                for (int y = -1; y <= 1; y++)
                {
                    float depth = texture(shadowMap, coord.xy + vec2(x, y) * shadowTexel).r;
                    lit += coord.z - bias > depth ? 0.0 : 1.0;
                }
            }

            float visibility = lit / 9.0;
            // Fade out toward the edge of the shadow distance instead of ending in a line.
            float edge = clamp((distance(fragPosition, shadowCenter) / shadowRadius - 0.8) * 5.0, 0.0, 1.0);
            return mix(visibility, 1.0, edge);
        }
        #endif

        void main()
        {
        #ifdef TEXTURED
            vec4 baseColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 baseColor = colDiffuse * fragColor;
        #endif
            vec3 color = baseColor.rgb;
        #ifdef LIT
            vec3 n = normalize(fragNormal);
            float up = n.y;
            vec3 ambient = up >= 0.0 ? mix(ambientEquator, ambientSky, up) : mix(ambientEquator, ambientGround, -up);
            float sun = max(dot(n, -sunDirection), 0.0);
        #ifdef SHADOWS
            if (sun > 0.0)
            {
                sun *= 1.0 - shadowStrength * (1.0 - shadowVisibility(n));
            }
        #endif

            vec3 light = ambient + sunColor * sun;
        #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i].xyz - fragPosition;
                float d = length(toLight);
                float falloff = clamp(1.0 - d / pointPositions[i].w, 0.0, 1.0);
                light += pointColors[i] * max(dot(n, toLight / max(d, 0.0001)), 0.0) * falloff * falloff;
            }
        #endif

            color *= light;
        #endif

        #if FOG_MODE > 0
            float d = distance(fragPosition, viewPosition);
        #if FOG_MODE == 1
            float visible = clamp((fogParams.z - d) / max(fogParams.z - fogParams.y, 0.0001), 0.0, 1.0);
        #elif FOG_MODE == 2
            float visible = exp(-fogParams.x * d);
        #else
            float visible = exp(-(fogParams.x * d) * (fogParams.x * d));
        #endif
            color = mix(fogColor, color, visible);
        #endif

            finalColor = vec4(color, baseColor.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
        #ifdef INSTANCED
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
