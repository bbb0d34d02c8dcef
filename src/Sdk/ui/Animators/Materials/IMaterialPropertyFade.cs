using Tolvaric.Animators.Materials.Data;

namespace Tolvaric.Animators.Materials;

/// <summary>A property setting seen without its value type, as a rule walks its settings.</summary>
internal interface IMaterialPropertyFade
{
    void Init(Material targetMaterial);

    /// <summary>Starts the working copy from the configured or the previous material's value.</summary>
    void Prepare(Material working, Material previous);

    /// <summary>Adds this property's tweens to a slot's fade; nothing when it does not animate.</summary>
    void AddTweens(Sequence slotFade, Material working, Material previous, MaterialFadeAnimationData ruleData);
}
