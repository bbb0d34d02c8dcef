/*
 * Builds an EntityBuilderFeature in memory, so that tests can check which details it shows or
 * hides without waiting for animations. The constructor wires the feature, its tag, settings,
 * adapter and a RecordingView onto one object. The feature then calls the view, which switches
 * details at once and logs the call, while Listen adds a second log taken from the feature's own
 * events.
 */
using entityBuilderFeature.Runtime.Scripts.Tags;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Adapters;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Core;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Game.Tests.stages.packages;

/// <summary>A detail set of plain objects under one car, with a view that records what it was asked to do.</summary>
internal sealed class BuilderFixture
{
    /// <summary>
    /// The first shown details start active and the rest hidden: with total 5 and shown 2, details
    /// 0 and 1 are active. Detail i rests at x = i, so positions tell them apart.
    /// </summary>
    public BuilderFixture(int total, int shown, bool isPlayer = true, float giveBack = 0f, float threshold = 0.45f)
    {
        var car = new GameObject("car");
        View = car.AddComponent<RecordingView>();
        var tag = car.AddComponent<EntityBuilderTag>();
        tag.isPlayer = isPlayer;
        var preset = DataAsset.CreateInstance<EntityBuilderFeaturePreset>();
        preset.percentOfDamageReducing = giveBack;
        preset.percentOfBuildToReduceDamage = threshold;
        Feature = car.AddComponent<EntityBuilderFeature>();
        Feature.view = View;
        Feature.builderTag = tag;
        Feature.builderSettings = preset;
        for (int i = 0; i < total; i++)
        {
            // Setting the state directly bypasses the view, so its logs start empty.
            DetailSet.AddDetail(Feature, i, new Vector3(i, 0, 0)).SetActive(i < shown);
        }

        Adapter = car.AddComponent<EntityBuilderAdapter>();
        Adapter.builderFeature = Feature;
    }

    public EntityBuilderFeature Feature { get; }

    public EntityBuilderAdapter Adapter { get; }

    public RecordingView View { get; }

    public List<(int Before, int After, int SeenActive)> Added { get; } = new();

    public List<(int Before, int After, int SeenActive)> Removed { get; } = new();

    /// <summary>Listens to both events, noting the active count the listener sees at that moment.</summary>
    public BuilderFixture Listen()
    {
        // The count is read inside the handler, which reveals whether the details had already
        // switched when the event was raised. Without a call to Listen both lists stay empty, and
        // a second call would record each event twice.
        Feature.OnDetailAdded += (b, a) => Added.Add((b, a, Feature.GetActiveDetailsCount()));
        Feature.OnDetailRemoved += (b, a) => Removed.Add((b, a, Feature.GetActiveDetailsCount()));
        return this;
    }

    /// <summary>Shows and hides at once, as the real view does at the start of its animations, and notes every call.</summary>
    internal sealed class RecordingView : EntityBuilderAnimatorBase
    {
        private readonly EntityBuilderAnimatorPresets preset = DataAsset.CreateInstance<EntityBuilderAnimatorPresets>();

        public List<(string Name, Vector3? Position, AnimationType Type)> Enabled { get; } = new();

        public List<(string Name, AnimationType Type)> Disabled { get; } = new();

        public override EntityBuilderAnimatorPresets Preset => preset;

        public override void Enable(EntityBuilderDetail piece, Vector3? customPosition, AnimationType animationType)
        {
            // The detail is active before the call returns, so a count taken right after it is
            // already right. A piece without a transform throws here.
            piece.transform!.gameObject.SetActive(true);
            Enabled.Add((piece.transform.name, customPosition, animationType));
        }

        /// <summary>
        /// The car's colliders are not used, because no loose copy is made.
        /// </summary>
        public override void Disable(EntityBuilderDetail piece, List<Collider> carColliders, AnimationType animationType)
        {
            piece.transform!.gameObject.SetActive(false);
            Disabled.Add((piece.transform.name, animationType));
        }
    }
}
