using entityBuilderFeature.Runtime.Scripts.Tags;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Core;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Game.Tests.stages.packages;

/// <summary>Detail sets built in code: the set itself, and plain detail objects recorded in it.</summary>
internal static class DetailSet
{
    /// <summary>A detail set on <paramref name="root"/> with the real detail animations and default presets.</summary>
    public static EntityBuilderFeature Animated(GameObject root)
    {
        var feature = root.AddComponent<EntityBuilderFeature>();
        var view = root.AddComponent<EntityBuilderAnimator>();
        view.presets = DataAsset.CreateInstance<EntityBuilderAnimatorPresets>();
        feature.view = view;
        feature.builderTag = root.AddComponent<EntityBuilderTag>();
        feature.builderSettings = DataAsset.CreateInstance<EntityBuilderFeaturePreset>();
        return feature;
    }

    /// <summary>
    /// A detail object under the set's root, posed and then recorded in the set, so that the pose given is its
    /// rest pose.
    /// </summary>
    public static GameObject AddDetail(EntityBuilderFeature feature, int index, Vector3 at, Quaternion? turn = null)
    {
        var detail = new GameObject("detail " + index);
        detail.transform.SetParent(feature.transform, false);
        detail.transform.localPosition = at;
        detail.transform.localRotation = turn ?? Quaternion.Identity;
        feature.builderObject.details.Add(new EntityBuilderDetail(detail.transform));
        return detail;
    }
}
