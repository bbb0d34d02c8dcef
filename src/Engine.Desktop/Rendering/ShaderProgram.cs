using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// A shader of the renderer with the Raylib material single meshes are drawn through, and the locations
/// both ways of drawing share: the <c>mvp</c> matrix and, in instanced variants, the per-instance model
/// matrix attribute.
/// </summary>
internal abstract unsafe class ShaderProgram : IDisposable
{
    private readonly int locMvp;
    private RlMaterial material;

    /// <summary>Needs a GL context.</summary>
    protected ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        locMvp = Loc("mvp");
        InstanceAttribute = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
    }

    /// <summary>True when the shader compiled and linked on this driver.</summary>
    public bool Ready => Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>True when the shader takes per-instance model matrices.</summary>
    public bool TakesInstances => Ready && InstanceAttribute == ShaderSource.InstanceAttribute && locMvp >= 0;

    /// <summary>Where the per-instance model matrix attribute starts.</summary>
    public int InstanceAttribute { get; }

    /// <summary>The material single meshes are drawn with.</summary>
    public RlMaterial Material => material;

    protected RlShader Shader { get; }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);

        // Only the map array is the material's own: its textures belong to the caches and the shadow map.
        Raylib.MemFree(material.Maps);
        material.Maps = null;
    }

    /// <summary>Binds an instanced variant with <paramref name="worldToClip"/> (row vectors) as its draws' view.</summary>
    public void BindForInstances(Matrix4x4 worldToClip)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(locMvp, Matrix4x4.Transpose(worldToClip));
    }

    protected int Loc(string name) => Raylib.GetShaderLocation(Shader, name);
}
