using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// A shader of the renderer with the Raylib material single meshes are drawn through, and the locations
/// both ways of drawing share: the <c>instanced</c> switch, the <c>mvp</c> matrix of instanced draws and
/// the per-instance model matrix attribute.
/// </summary>
internal abstract unsafe class ShaderProgram : IDisposable
{
    private readonly int locInstanced;
    private readonly int locMvp;
    private RlMaterial material;

    /// <summary>Needs a GL context.</summary>
    protected ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        locInstanced = Loc("instanced");
        locMvp = Loc("mvp");
        InstanceAttribute = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
    }

    /// <summary>True when the shader compiled and linked on this driver.</summary>
    public bool Ready => Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>True when the shader takes per-instance model matrices.</summary>
    public bool TakesInstances => Ready && InstanceAttribute == ShaderSource.InstanceAttribute && locInstanced >= 0 && locMvp >= 0;

    /// <summary>Where the per-instance model matrix attribute starts.</summary>
    public int InstanceAttribute { get; }

    /// <summary>The material single meshes are drawn with.</summary>
    public RlMaterial Material => material;

    protected RlShader Shader { get; }

    /// <summary>Model matrices come from uniforms: one object per draw.</summary>
    public void BeginSingles() => Raylib.SetShaderValue(Shader, locInstanced, 0, ShaderUniformDataType.Int);

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);

        // Only the map array is the material's own: its textures belong to the caches and the shadow map.
        Raylib.MemFree(material.Maps);
        material.Maps = null;
    }

    /// <summary>Binds the shader for instanced draws with <paramref name="worldToClip"/> (row vectors) as their view.</summary>
    protected void BindForInstances(Matrix4x4 worldToClip)
    {
        Rlgl.EnableShader(Shader.Id);
        int on = 1;
        Rlgl.SetUniform(locInstanced, &on, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniformMatrix(locMvp, Matrix4x4.Transpose(worldToClip));
    }

    protected int Loc(string name) => Raylib.GetShaderLocation(Shader, name);
}
