using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.Content.Tests;

/// <summary>The start scene's finish screen as the game ships it: its data, its table and the timing of its wrench flight.</summary>
public sealed class FinishScreenContentTests : IDisposable
{
    private readonly TestHost host;

    public FinishScreenContentTests()
    {
        ContentCatalogue.RegisterAll();
        host = new TestHost(new HostOptions { Seed = 3 });
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static FinishScreen Finish => UIManager.I!.GetWindow<FinishScreen>()!;

    [Fact]
    public void The_finish_screen_pays_by_level_and_dresses_four_rows_with_a_dozen_names_and_a_helmet_for_every_player_colour()
    {
        var finish = Finish;
        Assert.Equal([10, 10, 15, 20, 25], finish.results!.rewards);
        Assert.Same(finish.tableView, finish.leaderBoard);
        var table = finish.leaderBoard!;
        Assert.Equal(4, table.rows.Length);
        Assert.True(table.preset!.Names.Distinct().Count() >= 12);

        var colours = new LevelBlueprint().Participants.Select(p => p.Name).Concat(["Orange", "Purple", "Red", "Cyan"]).ToArray();
        Assert.All(colours, c => Assert.NotNull(table.helmets.Single(h => h.name == c).sprite));
        Assert.Equal(8, table.helmets.Select(h => h.sprite!.name).Distinct().Count());

        Assert.NotNull(finish.allFlagsBrokenShowAnimation);
        Assert.NotNull(finish.finishedManShowAnimation);
        Assert.NotSame(finish.allFlagsBrokenShowAnimation, finish.finishedManShowAnimation);
        Assert.Same(finish.normalAnimation, finish.InAnimation);
        Assert.Equal("+", finish.result!.prefix);
        Assert.Equal(5, (int)finish.result.flyWrechesCount);
    }

    /// <summary>A wrench that landed after the reward was paid would show the reward on top of it a second time.</summary>
    [Fact]
    public void A_wrench_lands_before_the_claim_pays_the_reward()
    {
        var wrench = Finish.result!.wrenchPrefab!;
        Assert.InRange(wrench.duration + Wrench.Rest, 0.5f, 1.9f);
    }
}
