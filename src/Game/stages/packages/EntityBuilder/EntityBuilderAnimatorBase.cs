using TolvaricSDK.EntityBuilderFeature.Core;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace TolvaricSDK.EntityBuilderFeature.Animations;

/// <summary>
/// The view of a detail set: shows and hides single details with an animation. A shown detail's object is
/// active, and a hidden one's inactive, from the start of its animation, so counts follow a request at once.
/// </summary>
public abstract class EntityBuilderAnimatorBase : ScriptBehaviour
{
    /// <summary>The animation times reported to callers.</summary>
    public abstract EntityBuilderAnimatorPresets Preset { get; }

    /// <summary>Shows one detail, flying in from <paramref name="customPosition"/> (a world point) when given.</summary>
    public abstract void Enable(EntityBuilderDetail piece, Vector3? customPosition, AnimationType animationType);

    /// <summary>Hides one detail; a falling copy must not hit <paramref name="carColliders"/>.</summary>
    public abstract void Disable(EntityBuilderDetail piece, List<Collider> carColliders, AnimationType animationType);
}
