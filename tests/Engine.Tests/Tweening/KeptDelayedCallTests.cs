namespace Brakkel.Engine.Tests.Tweening;

/// <summary>A delayed call kept by its owner and played again: each play acts as a fresh delayed call would.</summary>
public class KeptDelayedCallTests
{
    [Fact]
    public void EachPlayCallsOnceAfterItsDelayAndAReplayStopsTheWaitingOne()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        var call = new KeptDelayedCall(() => calls++);

        call.Play(0.5f);
        host.Step(20);
        Assert.True(call.IsWaiting);
        call.Play(0.5f);
        host.Step(20);
        Assert.Equal(0, calls);
        host.Step(15);
        Assert.Equal(1, calls);
        Assert.False(call.IsWaiting);

        // Played again after it called back: a new wait of its own length, called once.
        call.Play(0.25f);
        host.Step(10);
        Assert.Equal(1, calls);
        host.Step(10);
        Assert.Equal(2, calls);
        host.Step(60);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void AKilledPlayNeverCallsAndTheNextPlayStillDoes()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        var call = new KeptDelayedCall(() => calls++);
        call.Play(0.2f);
        call.Kill();
        host.Step(30);
        Assert.Equal(0, calls);
        Assert.False(call.IsWaiting);

        call.Play(0.2f);
        host.Step(30);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ARealTimePlayIgnoresAStoppedClockAndAScaledOneWaitsForIt(bool ignoreTimeScale, int expected)
    {
        using var host = new HeadlessHost();
        int calls = 0;
        var call = new KeptDelayedCall(() => calls++);

        // The first play ran on the other clock: the replay takes only its own.
        call.Play(0.1f, !ignoreTimeScale);
        Time.timeScale = 0f;
        call.Play(0.2f, ignoreTimeScale);
        host.Step(30);
        Time.timeScale = 1f;
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void ReplaysAfterTheFirstMakeNothing()
    {
        using var host = new HeadlessHost();
        var call = new KeptDelayedCall(static () => { });
        call.Play(0.05f);
        host.Step(5);
        call.Play(0.05f);
        host.Step(5);

        long bytes = 0;
        for (int i = 0; i < 50; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            call.Play(0.05f);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            host.Step(5);
        }

        Assert.Equal(0, bytes);
    }
}
