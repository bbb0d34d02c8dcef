using entityBuilderFeature.Runtime.Scripts.Tags;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Core;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace TolvaricSDK.EntityBuilderFeature;

/// <summary>
/// An object made of an ordered list of details of which a leading run is shown. Adding shows the next hidden
/// details, removing hides the last shown ones; every change is announced, with the requested counts, before
/// it happens. The player's object keeps part of its losses while it is little built.
/// </summary>
public class EntityBuilderFeature : ScriptBehaviour
{
    public EntityBuilderAnimatorBase view = null!;
    public EntityBuilderTag builderTag = null!;
    public EntityBuilderFeaturePreset builderSettings = null!;
    public List<Collider> carColliders = new();

    /// <summary>Where the details were collected from while authoring; the running game does not read it.</summary>
    public List<Transform> detailsContainers = new();

    public BuilderObjectDetails builderObject = new();

    /// <summary>Raised before details are added, with the count before and the requested count after.</summary>
    public event Action<int, int>? OnDetailAdded;

    /// <summary>Raised before details are removed, with the count before and the requested count after (may be negative).</summary>
    public event Action<int, int>? OnDetailRemoved;

    public EntityBuilderAnimatorBase View => view;

    public EntityBuilderTag BuilderTag => builderTag;

    public BuilderObjectDetails BuilderObject => builderObject;

    /// <summary>The share of details shown, 0 to 1; 0 for an object without details.</summary>
    public float BuildProgerss
    {
        get
        {
            int total = GetDetailsCount();
            return total == 0 ? 0f : Mathf.Clamp01(GetActiveDetailsCount() / (float)total);
        }
    }

    public float AddingAnimationTime => view.Preset.addDuration;

    public float RemovingAnimationTime => view.Preset.removeDuration;

    public int GetDetailsCount() => builderObject?.details?.Count ?? 0;

    public int GetActiveDetailsCount() => builderObject?.GetActiveDetailsCount() ?? 0;

    /// <summary>Makes exactly the first <paramref name="count"/> details shown; counts outside 0..total are absorbed.</summary>
    public void SetNumberOfDetails(int count, bool immediately, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart)
    {
        var details = builderObject?.details;
        if (details is null)
        {
            return;
        }

        int active = GetActiveDetailsCount();
        int total = GetDetailsCount();
        if (total > 0 && count / (float)total < builderSettings.percentOfBuildToReduceDamage && count < active && builderTag.isPlayer)
        {
            count += (int)(builderSettings.percentOfDamageReducing * (active - count));
        }

        for (int i = 0; i < details.Count; i++)
        {
            var detail = details[i];
            if (detail?.transform is not { } t || !t.IsAlive())
            {
                continue;
            }

            bool shown = t.gameObject.activeSelf;
            if (i < count)
            {
                if (immediately || shown)
                {
                    t.gameObject.SetActive(true);
                }
                else
                {
                    view.Enable(detail, customPosition, animationType);
                }
            }
            else if (!shown || immediately)
            {
                t.gameObject.SetActive(false);
            }
            else
            {
                view.Disable(detail, carColliders, animationType);
            }
        }
    }

    public void AddDetails(int count, bool immediately, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart)
    {
        int active = GetActiveDetailsCount();
        if (BuildProgerss < 1f)
        {
            OnDetailAdded?.Invoke(active, active + count);
        }

        SetNumberOfDetails(active + count, immediately, customPosition, animationType);
    }

    public void RemoveDetails(int count, bool immediately, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart)
    {
        int active = GetActiveDetailsCount();
        if (BuildProgerss > 0f)
        {
            OnDetailRemoved?.Invoke(active, active - count);
        }

        SetNumberOfDetails(active - count, immediately, customPosition, animationType);
    }

    /// <summary>Shows the share <paramref name="percent"/> of the details, truncated (0.999 of 10 is 9).</summary>
    public void SetPercent(float percent)
        => SetNumberOfDetails((int)(GetDetailsCount() * percent), false, null, AnimationType.standart);

    /// <summary>Puts every detail back into its rest pose.</summary>
    public void ResetDetailsTransform()
    {
        foreach (var detail in builderObject.details)
        {
            detail.ResetTransform();
        }
    }
}
