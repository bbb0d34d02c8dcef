using ProjectSpecific.GameplayFramework.Controllers;

namespace LevelBuilder.Additional;

/// <summary>A pile of parts on the track: once taken it shrinks away and is gone.</summary>
public class DetailsLoot : Loot
{
    /// <summary>What is left of the scale when the pile is removed; a zero scale would leave no rotation to read back.</summary>
    private const float GoneScale = 0.001f;

    /// <summary>Seconds the pile takes to shrink.</summary>
    public float scaleDuration;

    protected override void Detect(BrakkelController component)
    {
        var pile = gameObject;
        transform.DOScale(GoneScale, scaleDuration)
            .SetTarget(pile)
            .OnComplete(() => Object.Destroy(pile));
    }
}
