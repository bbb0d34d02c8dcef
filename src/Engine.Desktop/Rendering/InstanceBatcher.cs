using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Sends the mesh draws of a frame and counts them: single meshes one draw each, and runs of items that
/// share a mesh and a material as one instanced draw over their model matrices in the
/// <see cref="InstanceBuffer"/>.
/// </summary>
internal sealed unsafe class InstanceBatcher
{
    private readonly InstanceBuffer instances;
    private readonly GpuMeshCache meshes;

    public InstanceBatcher(InstanceBuffer instances, GpuMeshCache meshes)
    {
        this.instances = instances;
        this.meshes = meshes;
    }

    /// <summary>Draw calls since <see cref="NewFrame"/>.</summary>
    public int DrawCalls { get; private set; }

    public void NewFrame()
    {
        DrawCalls = 0;
        instances.NewFrame();
    }

    /// <summary>One sub-mesh with its model matrix from uniforms.</summary>
    public void DrawSingle(in RlMesh part, RlMaterial material, in Matrix4x4 model)
    {
        Raylib.DrawMesh(part, material, Matrix4x4.Transpose(model));
        DrawCalls++;
    }

    /// <summary>
    /// Stages the model matrices of the opaque meshes and then the transparent ones, in list order, and
    /// sends them: an item's instance index is its place in that order.
    /// </summary>
    public void Stage(List<DrawItem> opaque, List<DrawItem> transparent)
    {
        instances.BeginPass();
        foreach (var item in opaque)
        {
            instances.Add(item.Model);
        }

        foreach (var item in transparent)
        {
            if (item.Mesh is not null)
            {
                instances.Add(item.Model);
            }
        }

        instances.Upload();
    }

    /// <summary>
    /// The opaque items (staged first) with runs that share a mesh, a material and shadow receiving in one
    /// draw each; returns the instance index the transparent meshes start at.
    /// </summary>
    public int DrawOpaqueRuns(List<DrawItem> opaque, LitProgram lit, bool shadows)
    {
        int start = 0;
        while (start < opaque.Count)
        {
            int end = start + 1;
            while (end < opaque.Count && DrawItem.SameBatch(opaque[start], opaque[end], shadows))
            {
                end++;
            }

            DrawLit(opaque[start], lit, start, end - start, shadows);
            start = end;
        }

        return opaque.Count;
    }

    /// <summary><paramref name="count"/> instances of an item's sub-mesh from instance <paramref name="first"/> on, lit.</summary>
    public void DrawLit(in DrawItem item, LitProgram lit, int first, int count, bool shadows)
    {
        if (meshes.TryGetPart(item.Mesh!, item.SubMesh, out var part))
        {
            lit.PrepareInstanced(item, shadows);
            DrawInstances(part, lit.InstanceAttribute, first, count);
        }
    }

    /// <summary>Shadow casters in one depth draw per mesh; sorts <paramref name="casters"/> by mesh.</summary>
    public void DrawDepth(List<DrawItem> casters, DepthProgram depth, Matrix4x4 lightViewProjection)
    {
        casters.Sort(DrawItem.ByMeshOnly);
        instances.BeginPass();
        foreach (var item in casters)
        {
            instances.Add(item.Model);
        }

        instances.Upload();
        depth.BeginInstanced(lightViewProjection);
        int start = 0;
        while (start < casters.Count)
        {
            var head = casters[start];
            int end = start + 1;
            while (end < casters.Count && ReferenceEquals(casters[end].Mesh, head.Mesh) && casters[end].SubMesh == head.SubMesh)
            {
                end++;
            }

            if (meshes.TryGetPart(head.Mesh!, head.SubMesh, out var part))
            {
                ShadowPass.CastSides(head.Mesh!);
                DrawInstances(part, depth.InstanceAttribute, start, end - start);
            }

            start = end;
        }

        End();
    }

    /// <summary>Leaves the GL state as a single mesh draw would: no shader, textures or vertex array bound.</summary>
    public static void End()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    private void DrawInstances(in RlMesh part, int attribute, int first, int count)
    {
        Rlgl.EnableVertexArray(part.VaoId);
        instances.Bind(attribute, first);
        if (part.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, part.VertexCount, count);
        }

        DrawCalls++;
    }
}
