/*
 * Plays the survival example scene in a seeded test host, stepping simulated time to check the
 * bots' chase and the time label together.
 */
using Brakkel.Content.Examples;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;

namespace Brakkel.Content.Tests;

public sealed class SurvivalExampleTests : IDisposable
{
    private readonly TestHost host = new(new HostOptions { Seed = 1 });

    public SurvivalExampleTests() => ContentCatalogue.RegisterAll();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Three_bots_chase_the_player_while_the_label_counts_down_to_zero_and_stays()
    {
        host.LoadScene(SurvivalExampleScene.SceneName);
        host.Step();
        var players = SimpleGameManager.I!.sessionState!.players!;
        // The first player is the one chased and the rest are the bots.
        var figure = players[0].CurrentController!.transform;
        var bots = players.Skip(1).Select(p => p.CurrentController!).ToList();
        var starts = bots.Select(b => b.transform.position).ToList();
        var label = GameObject.Find("Label")!.GetComponent<Text>()!;

        // Six seconds in, about nine must remain, so the count starts near fifteen.
        host.StepSeconds(6f);
        Assert.All(bots, b => Assert.Same(figure, b.GetComponent<FollowTargetAiBrain>()!.target));
        Assert.All(bots.Select((b, i) => Vector3.Distance(starts[i], b.transform.position)), d => Assert.True(d > 5f));
        Assert.Matches(@"^Осталось выжить (8\.9\d|9\.\d\d)с$", label.text);

        // Sixteen seconds have now run, more than the count holds, so the text must stop at zero
        // and not go negative.
        host.StepSeconds(10f);
        Assert.Equal("Осталось выжить 0.00с", label.text);
    }
}
