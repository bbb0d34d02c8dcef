/*
 * Compiles the lit shader with the defines of one key and keeps that program's uniforms in step
 * with the current view. The constructor looks up locations and ties the two samplers to their
 * texture units; after that LitProgram calls Take each time it picks the variant for an item. Take
 * compares stamps, so the first item of a view pays for the upload and later ones return at once.
 * What it sends follows the key, because the defines cut the other inputs out of the shader.
 */
using System.Numerics;
using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>One variant of the lit shader with its uniform locations; it takes a view's <see cref="LitFrame"/> once per view, when first used.</summary>
internal sealed unsafe class LitVariant : ShaderProgram
{
    /// <summary>
    /// Looked up once, as locations stay fixed after a program is linked. They belong to this
    /// variant alone: another set of defines can place the same uniform elsewhere.
    /// </summary>
    private readonly int locViewPosition;
    private readonly int locSunDirection;
    private readonly int locSunColor;
    private readonly int locAmbientSky;
    private readonly int locAmbientEquator;
    private readonly int locAmbientGround;
    private readonly int locShadowStrength;
    private readonly int locShadowTexel;
    private readonly int locShadowCenter;
    private readonly int locShadowRadius;
    private readonly int locLightViewProj;
    private readonly int locPointCount;
    private readonly int locPointPositions;
    private readonly int locPointColors;
    private readonly int locFogColor;
    private readonly int locFogParams;
    /// <summary>
    /// LitFrame.Stamp starts at 0 and SetFrame counts it up, so -1 matches no view and the first
    /// Take sends everything the key asks for.
    /// </summary>
    private int stamp = -1;

    /// <summary>Needs a GL context.</summary>
    public LitVariant(LitVariantKey key)
        : base(ShaderSource.WithDefines(ShaderSource.LitVertex, key.Defines()), ShaderSource.WithDefines(ShaderSource.LitFragment, key.Defines()))
    {
        Key = key;
        locViewPosition = Loc("viewPosition");
        locSunDirection = Loc("sunDirection");
        locSunColor = Loc("sunColor");
        locAmbientSky = Loc("ambientSky");
        locAmbientEquator = Loc("ambientEquator");
        locAmbientGround = Loc("ambientGround");
        locShadowStrength = Loc("shadowStrength");
        locShadowTexel = Loc("shadowTexel");
        locShadowCenter = Loc("shadowCenter");
        locShadowRadius = Loc("shadowRadius");
        locLightViewProj = Loc("lightViewProj");
        locPointCount = Loc("pointCount");
        locPointPositions = Loc("pointPositions");
        locPointColors = Loc("pointColors");
        locFogColor = Loc("fogColor");
        locFogParams = Loc("fogParams");

        // The shadow map rides in material slot 1, so DrawMesh binds it to texture unit 1.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Loc("shadowMap");
        // DrawMesh sends the material colour itself, but instanced draws bypass it, so
        // LitProgram.PrepareInstanced writes the colour to this location.
        ColDiffuse = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];

        // Instanced draws bind their textures themselves, the main one to unit 0 and the shadow map to unit 1.
        SetInt(Shader.Locs[(int)ShaderLocationIndex.MapAlbedo], 0);
        // Reads the location stored just above, so it has to follow that assignment. A sampler's
        // unit stays with the program, so setting it once is enough.
        SetInt(Shader.Locs[(int)ShaderLocationIndex.MapMetalness], 1);
    }

    public LitVariantKey Key { get; }

    /// <summary>Where the material colour goes.</summary>
    public int ColDiffuse { get; }

    /// <summary>Sends <paramref name="frame"/> unless this variant already has it.</summary>
    public void Take(LitFrame frame)
    {
        // Only the stamp is compared: a frame changed without moving its Stamp is not sent again
        // to a variant that already took it.
        if (stamp == frame.Stamp)
        {
            return;
        }

        stamp = frame.Stamp;
        // Sent for unlit variants too, unlike the sun and ambient values below.
        SetVec3(locViewPosition, frame.Eye);
        if (Key.Lit)
        {
            SetVec3(locSunDirection, frame.SunDirection);
            SetVec3(locSunColor, frame.SunColor);
            SetVec3(locAmbientSky, frame.AmbientSky);
            SetVec3(locAmbientEquator, frame.AmbientEquator);
            SetVec3(locAmbientGround, frame.AmbientGround);
        }

        var map = frame.Shadows;
        // LitProgram picks a shadowed key only when the frame has a map; the null test keeps Take
        // valid for other callers.
        if (Key.Shadows && map is not null)
        {
            Raylib.SetShaderValue(Shader, locShadowStrength, frame.ShadowStrength, ShaderUniformDataType.Float);
            // One shadow map pixel in texture coordinates, so a map of size 2048 gives about
            // 0.00049.
            Raylib.SetShaderValue(Shader, locShadowTexel, 1f / map.Size, ShaderUniformDataType.Float);
            SetVec3(locShadowCenter, map.Center);
            Raylib.SetShaderValue(Shader, locShadowRadius, map.Radius, ShaderUniformDataType.Float);
            // Transposed into the layout Raylib takes, as InstanceBatcher.DrawSingle does with the
            // model matrix.
            Raylib.SetShaderValueMatrix(Shader, locLightViewProj, Matrix4x4.Transpose(map.LightViewProjection));
            Material.Maps[(int)MaterialMapIndex.Metalness].Texture = map.DepthAsTexture;
        }
        else
        {
            // The material outlives the view, so a map left from an earlier one is cleared;
            // DrawMesh skips a slot whose texture Id is 0.
            Material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        }

        if (Key.PointLights && frame.PointCount > 0)
        {
            // Only the first PointCount entries belong to this view; later array slots can still
            // hold lights of an earlier one, so the count limits both uploads.
            SetInt(locPointCount, frame.PointCount);
            Raylib.SetShaderValueV(Shader, locPointPositions, frame.PointPositions, ShaderUniformDataType.Vec4, frame.PointCount);
            Raylib.SetShaderValueV(Shader, locPointColors, frame.PointColors, ShaderUniformDataType.Vec3, frame.PointCount);
        }

        // The fog mode itself is compiled in as FOG_MODE, which leaves only colour and distances
        // to send.
        if (Key.Fog > 0)
        {
            SetVec3(locFogColor, frame.FogColor);
            SetVec3(locFogParams, frame.FogParams);
        }
    }

    private void SetVec3(int loc, Vector3 value) => Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec3);

    private void SetInt(int loc, int value)
    {
        // A negative location means the program has no such uniform, for example the shadow
        // sampler in a variant built without SHADOWS.
        if (loc >= 0)
        {
            Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Int);
        }
    }
}
