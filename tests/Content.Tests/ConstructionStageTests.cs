/*
 * Plays the first level's construction stage to its end in a headless host, with a scripted finger
 * for the player while the bots act by themselves. The wait condition does two jobs: it checks
 * whether the stage is over and, if not, moves the finger on. Afterwards the cars, the finger's
 * deliveries and the next stage's player list must agree.
 */
using Brakkel.Tests.Support;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Content.Tests;

/// <summary>The construction stage of a real level, played from boot: the finger drives the player while the bots play.</summary>
public sealed class ConstructionStageTests : IDisposable
{
    /// <summary>Forty seconds of play: the stage takes about ten.</summary>
    private const int FrameLimit = 60 * 40;

    private readonly TestHost host = new(new HostOptions { Seed = 11 });

    public ConstructionStageTests() => ContentCatalogue.RegisterAll();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_car_is_built_and_every_participant_leaves_for_the_next_stage()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        var stage = Object.FindObjectOfType<ConstructionGameContainer>()!;
        var finger = new ScriptedFinger(host.Input);

        host.StepUntil(
            "every participant has built its car and left the construction stage",
            () =>
            {
                // An empty player list is not enough, as it could also be seen before anyone has
                // entered; the entered count rules that out.
                if (stage.playersEnteredCount == 4 && stage.gameState!.players!.Count == 0)
                {
                    return true;
                }

                finger.Update();
                return false;
            },
            FrameLimit);

        Assert.True(stage.isGameMode);
        Assert.True(finger.Done);
        // The finger must have carried exactly the blocks that the player's car needs, so none was
        // wasted or came from elsewhere.
        Assert.Equal(stage.playerCar!.preset.blocksCount, finger.Delivered);
        var cars = stage.botCars.Append(stage.playerCar).ToList();
        Assert.Equal(4, cars.Count);
        Assert.All(cars, car => Assert.True(car.GetProgress() >= 1f));
        Assert.All(cars, car => Assert.True(car.Character!.Builder.isBuildComplete));
        // Leaving the first stage must mean arriving in the second: all four are listed there.
        var second = GameManager.I!.dependencyManager!.levelData!.gameContainers![1];
        Assert.Equal(4, second.gameState!.players!.Count);
    }
}
