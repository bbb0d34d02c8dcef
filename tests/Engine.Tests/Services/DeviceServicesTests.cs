/*
 * Checks the haptics and network services through a headless host, which each test opens first
 * because the state of both belongs to a run. A second host in the same test shows that the
 * journal, the enabled flag and the reachability return to their defaults.
 */
namespace Brakkel.Engine.Tests.Services;

public class DeviceServicesTests
{
    [Fact]
    public void Haptic_pulses_are_recorded_in_order_unless_haptics_are_off()
    {
        using var host = new HeadlessHost();
        Haptics.Play(HapticPulse.LightImpact);
        host.Step(2);
        Haptics.Play(HapticPulse.Success);
        Haptics.enabled = false;
        Haptics.Play(HapticPulse.Failure);
        Assert.Equal([HapticPulse.LightImpact, HapticPulse.Success], Haptics.Played.Select(p => p.Pulse));
        // The first pulse is stamped with frame 0 and the second with frame 2, after two steps.
        // The failure pulse leaves no entry because the flag was already off.
        Assert.Equal([0, 2], Haptics.Played.Select(p => p.Frame));
        Assert.False(Haptics.isSupported);
    }

    [Fact]
    public void The_haptic_journal_keeps_the_newest_pulses_and_starts_empty_each_run()
    {
        using (var host = new HeadlessHost())
        {
            for (int i = 0; i < 1030; i++)
            {
                Haptics.Play(i < 1029 ? HapticPulse.Selection : HapticPulse.HeavyImpact);
            }

            // Of the 1030 pulses the six oldest are dropped, leaving 1024 with the heavy one last.
            Assert.Equal(1024, Haptics.Played.Count);
            Assert.Equal(HapticPulse.HeavyImpact, Haptics.Played[^1].Pulse);
        }

        using var next = new HeadlessHost();
        Assert.Empty(Haptics.Played);
        Assert.True(Haptics.enabled);
    }

    [Fact]
    public void The_network_is_not_reachable_until_set()
    {
        using (var host = new HeadlessHost())
        {
            Assert.Equal(NetworkReachability.NotReachable, Network.internetReachability);
            Network.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Network.internetReachability);
        }

        using var next = new HeadlessHost();
        Assert.Equal(NetworkReachability.NotReachable, Network.internetReachability);
    }
}
