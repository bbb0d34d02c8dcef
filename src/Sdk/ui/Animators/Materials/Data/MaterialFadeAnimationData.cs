namespace Tolvaric.Animators.Materials.Data;

/// <summary>Timing of one fade: with <see cref="WithReversed"/> the property goes back to the slot's previous value afterwards.</summary>
[Serializable]
public class MaterialFadeAnimationData
{
    public float Duration;

    public float Delay;

    public Ease Ease = Ease.Linear;

    public bool WithReversed;
}
