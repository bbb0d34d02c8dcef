using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Levels of detail for an object: each camera draws the first level whose threshold the object's screen
/// height reaches, and none when it is smaller than the last threshold.
/// </summary>
public sealed class LODGroup : Behaviour
{
    [SerializeField]
    private LOD[] levels = [];

    [SerializeField]
    private float sizeValue = 1f;

    [SerializeField]
    private Vector3 referencePoint;

    private int forced = -1;

    public int lodCount => levels.Length;

    /// <summary>The object's size in its own units (the largest extent), used for its screen height.</summary>
    public float size
    {
        get => sizeValue;
        set => sizeValue = MathF.Max(0f, value);
    }

    /// <summary>The point, in the object's own space, whose distance from the camera counts.</summary>
    public Vector3 localReferencePoint
    {
        get => referencePoint;
        set => referencePoint = value;
    }

    /// <summary>A copy of the levels, for a caller that keeps or changes them.</summary>
    public LOD[] GetLODs() => (LOD[])levels.Clone();

    /// <summary>The levels as the group holds them, read without a copy (they change with <see cref="SetLODs"/>).</summary>
    public ReadOnlySpan<LOD> Levels => levels;

    /// <summary>Sets the levels, largest threshold first; renderers leave any group they were in before.</summary>
    public void SetLODs(LOD[] lods)
    {
        ArgumentNullException.ThrowIfNull(lods);
        Unbind();
        levels = (LOD[])lods.Clone();
        for (int i = 1; i < levels.Length; i++)
        {
            if (levels[i].screenRelativeTransitionHeight > levels[i - 1].screenRelativeTransitionHeight)
            {
                Debug.LogWarning($"{name}: level {i} has a larger threshold than level {i - 1}; levels go from the most detailed down.", this);
            }
        }

        Bind();
    }

    /// <summary>Makes every camera draw one level (-1 goes back to choosing by screen height).</summary>
    public void ForceLOD(int index) => forced = index < 0 || index >= levels.Length ? -1 : index;

    /// <summary>Fits <see cref="size"/> and the reference point to the renderers' combined box.</summary>
    public void RecalculateBounds()
    {
        bool any = false;
        var all = default(Bounds);
        foreach (var level in levels)
        {
            foreach (var r in level.renderers ?? [])
            {
                if (!r.IsAlive())
                {
                    continue;
                }

                if (!any)
                {
                    all = r.bounds;
                    any = true;
                }
                else
                {
                    all.Encapsulate(r.bounds);
                }
            }
        }

        if (!any)
        {
            return;
        }

        referencePoint = transform.InverseTransformPoint(all.center);
        var s = transform.lossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        sizeValue = MathF.Max(all.size.X, MathF.Max(all.size.Y, all.size.Z)) / MathF.Max(scale, 1e-6f);
    }

    /// <summary>The share of the camera's view height (0..1) the object fills now, after the quality bias.</summary>
    public float RelativeScreenHeight(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var s = transform.lossyScale;
        float worldSize = sizeValue * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        float height;
        if (camera.orthographic)
        {
            height = worldSize / (2f * MathF.Max(camera.orthographicSize, 1e-6f));
        }
        else
        {
            float distance = Vector3.Distance(camera.transform.position, transform.TransformPoint(referencePoint));
            float halfTan = MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad * 0.5f);
            height = worldSize / MathF.Max(2f * distance * halfTan, 1e-6f);
        }

        return height * QualitySettings.lodBias;
    }

    /// <summary>The level a camera draws now, or -1 when the object is too small to draw at all.</summary>
    public int ChooseLevel(Camera camera)
    {
        if (!isActiveAndEnabled || levels.Length == 0)
        {
            return 0;
        }

        if (forced >= 0)
        {
            return forced;
        }

        float height = RelativeScreenHeight(camera);
        for (int i = 0; i < levels.Length; i++)
        {
            if (height >= levels[i].screenRelativeTransitionHeight)
            {
                return i;
            }
        }

        return -1;
    }

    internal override void OnEngineEnable()
    {
        Bind();
        RenderRegistry.Current.LodGroups.Add(this);
    }

    internal override void OnEngineDisable()
    {
        Unbind();
        RenderRegistry.Existing?.LodGroups.Remove(this);
    }

    internal override void OnEngineDestroy() => Unbind();

    private void Bind()
    {
        if (!isActiveAndEnabled)
        {
            return;
        }

        for (int i = 0; i < levels.Length; i++)
        {
            foreach (var r in levels[i].renderers ?? [])
            {
                if (r.IsAlive())
                {
                    if (r.lodGroup != this)
                    {
                        r.lodGroup = this;
                        r.lodMask = 0;
                    }

                    r.lodMask |= 1 << Math.Min(i, 31);
                }
            }
        }
    }

    private void Unbind()
    {
        foreach (var level in levels)
        {
            foreach (var r in level.renderers ?? [])
            {
                if (r is not null && r.lodGroup == this)
                {
                    r.lodGroup = null;
                    r.lodMask = 0;
                }
            }
        }
    }
}
