using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A graphic under a screen point.</summary>
public struct RaycastResult
{
    /// <summary>The object hit, or null for no hit.</summary>
    public GameObject? gameObject { get; set; }

    public Graphic? graphic { get; set; }

    public Vector2 screenPosition { get; set; }

    /// <summary>The hit point on the graphic, in world space.</summary>
    public Vector3 worldPosition { get; set; }

    /// <summary>The graphic's place in drawing order (higher is drawn later, on top).</summary>
    public int depth { get; set; }

    public int sortingOrder { get; set; }

    /// <summary>Its place among the hits, topmost first.</summary>
    public int index { get; set; }

    /// <summary>The camera its canvas is seen through, or null for overlays.</summary>
    public IUiCamera? camera { get; set; }

    public readonly bool isValid => gameObject is not null;

    public void Clear() => this = default;
}
