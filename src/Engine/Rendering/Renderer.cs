using System.Numerics;

namespace Brakkel.Engine;

/// <summary>How a renderer takes part in sun shadows.</summary>
public enum ShadowCastingMode
{
    Off = 0,
    On = 1,
    TwoSided = 2,

    /// <summary>Casts shadows but is not seen itself.</summary>
    ShadowsOnly = 3,
}

/// <summary>
/// The base of everything drawn: its materials (shared, or per-renderer instances made on first access to
/// <see cref="material"/>), shadow flags, and its box in world space.
/// </summary>
public abstract class Renderer : Behaviour, IRenderListPlace
{
    [SerializeField]
    private Material?[] sharedList = [];

    [SerializeField]
    private ShadowCastingMode castMode = ShadowCastingMode.On;

    [SerializeField]
    private bool receive = true;

    [SerializeField]
    private int sortingOrderValue;

    // Which slots hold this renderer's own copy; not copied, so a copied renderer makes its own again.
    private bool[] ownsSlot = [];

    internal LODGroup? lodGroup;
    internal int lodMask;

    // Its index in the run's list of renderers; not copied, so a copy starts in no list.
    private int renderListPlace = -1;

    int IRenderListPlace.RenderListPlace
    {
        get => renderListPlace;
        set => renderListPlace = value;
    }

    /// <summary>The first shared material; setting it replaces slot 0.</summary>
    public Material? sharedMaterial
    {
        get => sharedList.Length > 0 ? sharedList[0] : null;
        set
        {
            if (sharedList.Length == 0)
            {
                sharedList = [value];
            }
            else
            {
                sharedList[0] = value;
            }

            ForgetOwnership(0);
        }
    }

    /// <summary>The materials shared with whatever else uses them, one per sub-mesh.</summary>
    public Material?[] sharedMaterials
    {
        get => (Material?[])sharedList.Clone();
        set
        {
            sharedList = value is null ? [] : (Material?[])value.Clone();
            ownsSlot = [];
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first access; changes touch only it.</summary>
    public Material? material
    {
        get => Instance(0);
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material?[] materials
    {
        get
        {
            var result = new Material?[sharedList.Length];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = Instance(i);
            }

            return result;
        }

        set => sharedMaterials = value;
    }

    public ShadowCastingMode shadowCastingMode
    {
        get => castMode;
        set => castMode = value;
    }

    public bool receiveShadows
    {
        get => receive;
        set => receive = value;
    }

    /// <summary>Order among transparent things at the same distance: higher draws later.</summary>
    public int sortingOrder
    {
        get => sortingOrderValue;
        set => sortingOrderValue = value;
    }

    /// <summary>True when some camera drew it in the last frame.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>The box around what is drawn, in world space.</summary>
    public virtual Bounds bounds
    {
        get
        {
            var p = transform.position;
            return new Bounds(p, Vector3.Zero);
        }
    }

    /// <summary>The level-of-detail group this renderer is part of, if any.</summary>
    public LODGroup? LodGroup => lodGroup;

    internal int SharedCount => sharedList.Length;

    internal Material? SharedAt(int index) => index < sharedList.Length ? sharedList[index] : null;

    /// <summary>A box in local space moved into world space by a transform's matrix.</summary>
    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.center, m);
        var e = local.extents;
        var world = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new Bounds(c, world * 2f);
    }

    internal override void OnEngineEnable() => RenderRegistry.Current.Renderers.Add(this);

    internal override void OnEngineDisable()
    {
        RenderRegistry.Existing?.Renderers.Remove(this);
        isVisible = false;
    }

    private Material? Instance(int index)
    {
        if (index >= sharedList.Length || sharedList[index] is not { } shared)
        {
            return null;
        }

        if (ownsSlot.Length < sharedList.Length)
        {
            Array.Resize(ref ownsSlot, sharedList.Length);
        }

        if (!ownsSlot[index])
        {
            var copy = new Material(shared) { name = shared.name + " (Instance)" };
            sharedList[index] = copy;
            ownsSlot[index] = true;
            return copy;
        }

        return shared;
    }

    private void ForgetOwnership(int index)
    {
        if (index < ownsSlot.Length)
        {
            ownsSlot[index] = false;
        }
    }
}
