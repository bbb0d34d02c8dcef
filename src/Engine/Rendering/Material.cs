using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// How a surface looks: a shader, a colour, a main texture, a render queue and named properties by id
/// (colours, floats, ints, vectors, textures). <see cref="color"/> is the "_Color" property and
/// <see cref="mainTexture"/> the "_MainTex" one.
/// </summary>
public sealed class Material : Object
{
    /// <summary>The property id of <see cref="color"/>.</summary>
    public static readonly int ColorId = Shader.PropertyToID("_Color");

    /// <summary>The property id of <see cref="mainTexture"/>.</summary>
    public static readonly int MainTexId = Shader.PropertyToID("_MainTex");

    private static readonly int EmissionColorId = Shader.PropertyToID("_EmissionColor");

    [SerializeField]
    private Shader shaderValue;

    [SerializeField]
    private int renderQueueValue = -1;

    // A list rather than dictionaries: copies of a material (Instantiate) get their own properties.
    [SerializeField]
    private List<Property> properties = new();

    public Material(Shader? shader)
    {
        shaderValue = shader ?? Shader.Standard;
        name = shaderValue.name;
        Set(ColorId, PropertyKind.Color).ColorValue = Color.white;
    }

    /// <summary>A copy of another material: same shader, queue and properties.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shaderValue = source.shaderValue;
        name = source.name;
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>Needed to make copies of a material through the object copier.</summary>
    private Material()
        : this((Shader?)null)
    {
    }

    public Shader shader
    {
        get => shaderValue;
        set => shaderValue = value ?? Shader.Standard;
    }

    public Color color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(MainTexId);
        set => SetTexture(MainTexId, value);
    }

    /// <summary>Draw order: up to 2500 opaque, above it transparent (blended, back to front). -1 takes the shader's.</summary>
    public int renderQueue
    {
        get => renderQueueValue >= 0 ? renderQueueValue : shaderValue.renderQueue;
        set => renderQueueValue = value;
    }

    /// <summary>True when the material is drawn blended after the opaque ones.</summary>
    public bool isTransparent => renderQueue > 2500;

    /// <summary>Counts property changes, for whoever caches what a material looks like.</summary>
    internal int Version { get; private set; }

    public void SetColor(string propertyName, Color value) => SetColor(Shader.PropertyToID(propertyName), value);

    public void SetColor(int id, Color value) => Set(id, PropertyKind.Color).ColorValue = value;

    public Color GetColor(string propertyName) => GetColor(Shader.PropertyToID(propertyName));

    public Color GetColor(int id) => Find(id, PropertyKind.Color) is { } p ? properties[p].ColorValue : id == ColorId ? Color.white : Color.clear;

    public void SetFloat(string propertyName, float value) => SetFloat(Shader.PropertyToID(propertyName), value);

    public void SetFloat(int id, float value) => Set(id, PropertyKind.Float).FloatValue = value;

    public float GetFloat(string propertyName) => GetFloat(Shader.PropertyToID(propertyName));

    public float GetFloat(int id) => Find(id, PropertyKind.Float) is { } p ? properties[p].FloatValue : 0f;

    public void SetInt(string propertyName, int value) => SetInt(Shader.PropertyToID(propertyName), value);

    public void SetInt(int id, int value) => Set(id, PropertyKind.Int).IntValue = value;

    public int GetInt(string propertyName) => GetInt(Shader.PropertyToID(propertyName));

    public int GetInt(int id) => Find(id, PropertyKind.Int) is { } p ? properties[p].IntValue : 0;

    public void SetVector(string propertyName, Vector4 value) => SetVector(Shader.PropertyToID(propertyName), value);

    public void SetVector(int id, Vector4 value) => Set(id, PropertyKind.Vector).VectorValue = value;

    public Vector4 GetVector(string propertyName) => GetVector(Shader.PropertyToID(propertyName));

    public Vector4 GetVector(int id) => Find(id, PropertyKind.Vector) is { } p ? properties[p].VectorValue : Vector4.Zero;

    public void SetTexture(string propertyName, Texture? value) => SetTexture(Shader.PropertyToID(propertyName), value);

    public void SetTexture(int id, Texture? value) => Set(id, PropertyKind.Texture).TextureValue = value;

    public Texture? GetTexture(string propertyName) => GetTexture(Shader.PropertyToID(propertyName));

    public Texture? GetTexture(int id) => Find(id, PropertyKind.Texture) is { } p ? properties[p].TextureValue : null;

    public bool HasProperty(string propertyName) => HasProperty(Shader.PropertyToID(propertyName));

    /// <summary>True for the shader's own properties (colour, main texture, emission) and any set on this material.</summary>
    public bool HasProperty(int id)
    {
        if (id == ColorId || id == MainTexId || id == EmissionColorId)
        {
            return true;
        }

        foreach (var p in properties)
        {
            if (p.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes every property and the render queue of another material; the shader stays.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        renderQueueValue = source.renderQueueValue;
        properties = new List<Property>(source.properties);
        Version++;
    }

    /// <summary>Blends colours and floats between two materials.</summary>
    public void Lerp(Material start, Material end, float t)
    {
        t = Mathf.Clamp01(t);
        foreach (var p in start.properties)
        {
            if (p.Kind == PropertyKind.Color)
            {
                SetColor(p.Id, Color.Lerp(p.ColorValue, end.GetColor(p.Id), t));
            }
            else if (p.Kind == PropertyKind.Float)
            {
                SetFloat(p.Id, p.FloatValue + ((end.GetFloat(p.Id) - p.FloatValue) * t));
            }
        }
    }

    private int? Find(int id, PropertyKind kind)
    {
        for (int i = 0; i < properties.Count; i++)
        {
            if (properties[i].Id == id && properties[i].Kind == kind)
            {
                return i;
            }
        }

        return null;
    }

    /// <summary>The property's slot, made when missing; the caller writes its value.</summary>
    private ref Property Set(int id, PropertyKind kind)
    {
        Version++;
        int index = Find(id, kind) ?? -1;
        if (index < 0)
        {
            properties.Add(new Property { Id = id, Kind = kind });
            index = properties.Count - 1;
        }

        return ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(properties)[index];
    }

    private enum PropertyKind
    {
        Color,
        Float,
        Int,
        Vector,
        Texture,
    }

    private struct Property
    {
        public int Id;
        public PropertyKind Kind;
        public Color ColorValue;
        public float FloatValue;
        public int IntValue;
        public Vector4 VectorValue;
        public Texture? TextureValue;
    }
}
