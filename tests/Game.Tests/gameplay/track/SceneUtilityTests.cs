/*
 * Covers three small scene utilities: haptic pulses, the hand-over from one level light to the
 * next, and the building of detail levels from child objects. Every test runs on the one
 * HeadlessHost that the class creates and disposes. The light tests first boot a level, because
 * the setter finds and replaces the previous light through the game's DependencyManager.
 */
using Tolvaric;
using Tolvaric.ProjectSpecific.Utility;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Game.Tests.gameplay.track;

public sealed class SceneUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_four_pulses_go_to_the_haptics()
    {
        VibrationWrapper.SoftImpact();
        VibrationWrapper.RigidImpact();
        VibrationWrapper.WarningImpact();
        VibrationWrapper.MediumImpact();

        // The whole list of played pulses is compared, so an extra, missing or reordered pulse
        // fails as well.
        Assert.Equal(
            [HapticPulse.SoftImpact, HapticPulse.RigidImpact, HapticPulse.Warning, HapticPulse.MediumImpact],
            Haptics.Played.Select(p => p.Pulse));
    }

    private static Light Sun(string name, float intensity, float shadow, float pitch)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.intensity = intensity;
        light.shadowStrength = shadow;
        light.transform.rotation = Quaternion.Euler(pitch, 0f, 0f);
        return light;
    }

    /// <summary>
    /// The level and its start sequence must be registered before Boot, which loads them. The plan
    /// has no players, as the light tests need only the manager.
    /// </summary>
    private DependencyManager LevelWithGameManager()
    {
        LevelKit.RegisterLevel("T1", new LevelPlan { Players = 0 });
        LevelKit.RegisterStart(LevelKit.Sequence(["T1"], ["R1"]));
        return LevelKit.Boot(host).dependencyManager!;
    }

    [Fact]
    public void A_level_light_without_a_previous_one_takes_over_at_its_own_values()
    {
        var manager = LevelWithGameManager();
        var sun = Sun("Sun", 0.8f, 0.5f, 50f);
        var setter = sun.gameObject.AddComponent<LightSetter>();
        setter.light = sun;

        host.Step();

        Assert.Same(sun, manager.light);
        Assert.Equal(0.8f, sun.intensity);
        Assert.Equal(0.5f, sun.shadowStrength);
    }

    [Fact]
    public void A_level_light_blends_from_the_previous_light_over_five_seconds()
    {
        var manager = LevelWithGameManager();
        // The old light must be on the manager before the first step, since that is where the
        // setter takes its starting values from.
        manager.light = Sun("Old", 0.2f, 1f, 10f);
        var sun = Sun("Sun", 0.8f, 0.5f, 50f);
        var setter = sun.gameObject.AddComponent<LightSetter>();
        setter.light = sun;

        host.Step();
        // The manager points to the new light from the first frame, while that light's values are
        // still close to the old ones: intensity near 0.2 and pitch near 10.
        Assert.Same(sun, manager.light);
        Assert.InRange(sun.intensity, 0.2f, 0.25f);
        Assert.InRange(sun.transform.eulerAngles.X, 10f, 12f);

        // Halfway through, only a value between the two ends is required, so the shape of the
        // blend is left open. The next wait brings the total to 5.1 seconds, just past the end.
        host.StepSeconds(2.5f);
        Assert.InRange(sun.intensity, 0.3f, 0.79f);

        host.StepSeconds(2.6f);
        Assert.Equal(0.8f, sun.intensity, 3);
        Assert.Equal(0.5f, sun.shadowStrength, 3);
        Assert.Equal(50f, sun.transform.eulerAngles.X, 1);
    }

    [Fact]
    public void Children_named_with_a_trailing_digit_become_levels_of_detail_in_number_order()
    {
        var root = new GameObject("Body");
        var lod = root.AddComponent<CreateLOD>();
        // The children are added out of order and each has its own number of renderers, so the
        // counts 3, 2, 1 prove sorting by digit. Plain has no digit and must add no fourth level.
        foreach (var (name, parts) in new[] { ("Body_LOD2", 1), ("Body_LOD0", 3), ("Plain", 1), ("Body_LOD1", 2) })
        {
            var child = new GameObject(name);
            child.transform.SetParent(root.transform, false);
            for (int p = 0; p < parts; p++)
            {
                var part = new GameObject(name + " part");
                part.transform.SetParent(child.transform, false);
                part.AddComponent<MeshRenderer>();
            }
        }

        lod.Create();
        lod.ShowLODS();

        var levels = root.GetComponent<LODGroup>()!.GetLODs();
        Assert.Equal([0.5f, 0.3f, 0.2f], levels.Select(l => l.screenRelativeTransitionHeight));
        Assert.Equal([3, 2, 1], levels.Select(l => l.renderers.Length));
        // This reads every log entry, so Create must log nothing and ShowLODS one line per level,
        // as height and renderer count.
        Assert.Equal(["0.5 | 3", "0.3 | 2", "0.2 | 1"], host.Log.Entries.Select(e => e.Message));
    }
}
