using System.Numerics;

namespace Brakkel.Engine.Desktop;

/// <summary>The depth-only shader the sun's shadow map is drawn with.</summary>
internal sealed class DepthProgram : ShaderProgram
{
    /// <summary>Needs a GL context.</summary>
    public DepthProgram()
        : base(ShaderSource.DepthVertex, ShaderSource.DepthFragment)
    {
    }

    /// <summary>Binds the shader for instanced draws seen from the sun.</summary>
    public void BeginInstanced(Matrix4x4 lightViewProjection) => BindForInstances(lightViewProjection);
}
