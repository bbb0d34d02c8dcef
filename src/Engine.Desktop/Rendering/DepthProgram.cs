using System.Numerics;
using RlMaterial = Raylib_cs.Material;

namespace Brakkel.Engine.Desktop;

/// <summary>The depth-only shader the sun's shadow map is drawn with, in its single and its instanced variant.</summary>
internal sealed class DepthProgram : IDisposable
{
    private readonly Variant single;
    private readonly Variant instanced;

    /// <summary>Needs a GL context.</summary>
    public DepthProgram()
    {
        single = new Variant(string.Empty);
        instanced = new Variant("#define INSTANCED\n");
    }

    /// <summary>True when the instanced variant takes per-instance model matrices.</summary>
    public bool TakesInstances => instanced.TakesInstances;

    public int InstanceAttribute => instanced.InstanceAttribute;

    /// <summary>The material single casters are drawn with.</summary>
    public RlMaterial Material => single.Material;

    /// <summary>Binds the instanced variant for draws seen from the sun.</summary>
    public void BeginInstanced(Matrix4x4 lightViewProjection) => instanced.BindForInstances(lightViewProjection);

    public void Dispose()
    {
        instanced.Dispose();
        single.Dispose();
    }

    private sealed class Variant : ShaderProgram
    {
        public Variant(string defines)
            : base(ShaderSource.WithDefines(ShaderSource.DepthVertex, defines), ShaderSource.DepthFragment)
        {
        }
    }
}
