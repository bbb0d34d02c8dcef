namespace Brakkel.Engine;

/// <summary>One level of detail: the renderers drawn while the object is at least this tall on screen.</summary>
[Serializable]
public struct LOD
{
    public LOD(float screenRelativeTransitionHeight, Renderer?[] renderers)
    {
        this.screenRelativeTransitionHeight = screenRelativeTransitionHeight;
        this.renderers = renderers;
        fadeTransitionWidth = 0f;
    }

    /// <summary>The smallest share of the screen's height (0..1) at which this level is still used.</summary>
    public float screenRelativeTransitionHeight;

    public float fadeTransitionWidth;

    public Renderer?[] renderers;
}
