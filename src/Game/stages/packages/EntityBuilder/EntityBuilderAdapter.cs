/*
 * Gives the game a single object for a car's detail set and keeps no state of its own besides the
 * reference to builderFeature. Relative percent changes are worked out here from the current
 * progress and sent through SetPercent, while changes by count go straight to the feature with the
 * flag, start point and animation filled in. The builderFeature field has to be assigned before
 * any member is used, event subscription included.
 */
using TolvaricSDK.EntityBuilderFeature.Animations;

namespace TolvaricSDK.EntityBuilderFeature.Adapters;

/// <summary>A car's details as the game sees them: every operation forwards to the car's <see cref="EntityBuilderFeature"/>.</summary>
public class EntityBuilderAdapter : BuilderAdapter
{
    public EntityBuilderFeature builderFeature = null!;

    /// <summary>
    /// Handlers are registered on builderFeature itself, so unsubscribe while the field still
    /// refers to the same feature; otherwise the handler stays on the old one.
    /// </summary>
    public override event Action<int, int> OnDetailAdd
    {
        add => builderFeature.OnDetailAdded += value;
        remove => builderFeature.OnDetailAdded -= value;
    }

    public override event Action<int, int> OnDetailRemove
    {
        add => builderFeature.OnDetailRemoved += value;
        remove => builderFeature.OnDetailRemoved -= value;
    }

    public EntityBuilderFeature BuilderFeature => builderFeature;

    public override float ProgressPercent => builderFeature.BuildProgerss;

    public override float AddingAnimationTime => builderFeature.AddingAnimationTime;

    public override float RemovingAnimationTime => builderFeature.RemovingAnimationTime;

    // Through the virtual counts, so an adapter that counts otherwise is honoured.
    public override bool isBuildComplete => GetActiveDetailsCount() >= GetDetailsCount();

    public override void SetPercent(float percent) => builderFeature.SetPercent(percent);

    /// <summary>
    /// The sign is dropped, so AddPercent(-5) asks for 5 more, not 5 less; no limit is applied
    /// here.
    /// </summary>
    public override void AddPercent(float percent) => SetPercent(ProgressPercent + MathF.Abs(percent));

    public override void RemovePercent(float percent) => SetPercent(ProgressPercent - MathF.Abs(percent));

    /// <summary>Moves the progress by <paramref name="percent"/>, keeping its sign.</summary>
    public void UpdatePercent(float percent) => SetPercent(ProgressPercent + percent);

    public override void AddDetails(int count, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart)
        => builderFeature.AddDetails(count, false, customPosition, animationType);

    /// <summary>
    /// Differs from AddDetails with its defaults only in passing true as the second argument.
    /// </summary>
    public override void AddDetailsImmediately(int count) => builderFeature.AddDetails(count, true, null, AnimationType.standart);

    public override void AddDetailsWithStartPosition(int count, Vector3 startPosition)
        => builderFeature.AddDetails(count, false, startPosition, AnimationType.standart);

    public override void RemoveDetails(int count, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart)
        => builderFeature.RemoveDetails(count, false, customPosition, animationType);

    public override void RemoveDetailsImmediately(int count) => builderFeature.RemoveDetails(count, true, null, AnimationType.standart);

    public override void SetNumberOfDetails(int count) => builderFeature.SetNumberOfDetails(count, false, null, AnimationType.standart);

    public override void SetNumberOfDetailsImmediately(int count) => builderFeature.SetNumberOfDetails(count, true, null, AnimationType.standart);

    public override void SetNumberOfDetailsWithStartPosition(int count, Vector3 startPosition)
        => builderFeature.SetNumberOfDetails(count, false, startPosition, AnimationType.standart);

    /// <summary>
    /// A missing builder object counts as 0 active details; if GetDetailsCount is 0 as well,
    /// isBuildComplete is true, since 0 &gt;= 0.
    /// </summary>
    public override int GetActiveDetailsCount() => builderFeature.BuilderObject?.GetActiveDetailsCount() ?? 0;

    public override int GetDetailsCount() => builderFeature.GetDetailsCount();
}
