using System.Numerics;

namespace Brakkel.Engine;

/// <summary>One graphic in drawing order, with what its place in the hierarchy adds to it.</summary>
internal struct UiDrawItem
{
    public Graphic Graphic;

    /// <summary>From the graphic's local space to screen pixels (origin bottom-left).</summary>
    public Matrix3x2 LocalToScreen;

    /// <summary>The product of the canvas groups' alphas above it.</summary>
    public float Alpha;

    /// <summary>Index of the screen rectangle it is clipped to, or -1.</summary>
    public int Clip;

    /// <summary>False for a mask's hidden graphic: hit, not drawn.</summary>
    public bool Visible;

    /// <summary>Its canvas has a raycaster and no group above lets the pointer through.</summary>
    public bool Raycastable;

    /// <summary>The camera its canvas is seen through (null for overlays).</summary>
    public IUiCamera? Camera;
}
