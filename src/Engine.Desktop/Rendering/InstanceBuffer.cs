using System.Numerics;
using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Per-instance model matrices for instanced draws. Each pass stages its matrices and sends them in one
/// upload; passes of one frame write to separate parts of the buffer so the driver never waits for a
/// draw still reading an earlier part.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int Stride = 64;
    private const int GlFloat = 0x1406;

    private Matrix4x4[] staging = new Matrix4x4[256];
    private uint vbo;
    private int capacity;
    private int used;
    private int staged;
    private int passStart;

    /// <summary>Matrices staged in the current pass.</summary>
    public int Count => staged;

    /// <summary>Starts the frame at the front of the buffer again (the last frame's draws are done by then).</summary>
    public void NewFrame() => used = 0;

    public void BeginPass() => staged = 0;

    public void Add(in Matrix4x4 model)
    {
        if (staged == staging.Length)
        {
            Array.Resize(ref staging, staging.Length * 2);
        }

        staging[staged++] = model;
    }

    /// <summary>Sends the staged matrices; they stay there for the draws of this pass.</summary>
    public void Upload()
    {
        if (staged == 0)
        {
            return;
        }

        if (used + staged > capacity)
        {
            // A new, larger buffer; draws still queued on the old one keep it alive until they finish.
            if (vbo != 0)
            {
                Rlgl.UnloadVertexBuffer(vbo);
            }

            capacity = Math.Max(capacity * 2, staged * 4);
            vbo = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
            used = 0;
        }

        fixed (Matrix4x4* data = staging)
        {
            Rlgl.UpdateVertexBuffer(vbo, data, staged * Stride, used * Stride);
        }

        passStart = used;
        used += staged;
    }

    /// <summary>
    /// Points the four columns of a mat4 attribute at the pass's matrices from <paramref name="first"/> on,
    /// one per instance, in the vertex array that is bound now.
    /// </summary>
    public void Bind(int location, int first)
    {
        Rlgl.EnableVertexBuffer(vbo);
        int offset = (passStart + first) * Stride;
        for (uint c = 0; c < 4; c++)
        {
            uint index = (uint)location + c;
            Rlgl.EnableVertexAttribute(index);
            Rlgl.SetVertexAttribute(index, 4, GlFloat, false, Stride, offset + ((int)c * 16));
            Rlgl.SetVertexAttributeDivisor(index, 1);
        }
    }

    public void Dispose()
    {
        if (vbo != 0)
        {
            Rlgl.UnloadVertexBuffer(vbo);
            vbo = 0;
        }
    }
}
