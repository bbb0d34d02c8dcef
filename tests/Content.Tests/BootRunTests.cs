/*
 * Boots the game from its start scene in a headless host and follows it through level changes.
 * Loads are asked for through the game's managers and then get a frame to take effect, so a step
 * follows before anything is read. The tests compare the active scene, the level manager's current
 * level and the stored level name, and count the participants in the session and in the first
 * stage.
 */
using Brakkel.Content;
using ProjectSpecific.Helmets;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.Content.Tests;

/// <summary>The whole game from its start scene, as the App runs it.</summary>
public sealed class BootRunTests : IDisposable
{
    private readonly TestHost host = new(new HostOptions { Seed = 3 });

    public BootRunTests() => ContentCatalogue.RegisterAll();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up afresh at every call, because the game objects behind it belong to the loaded
    /// level and a kept reference would go stale after a change.
    /// </summary>
    private static SessionState Session() => GameManager.I!.dependencyManager!.sessionState!;

    private static GameContainer Stage(int index) => GameManager.I!.dependencyManager!.levelData!.gameContainers![index];

    [Fact]
    public void A_fresh_store_boots_into_the_first_tutorial_with_every_participant_building_in_the_first_stage()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();

        Assert.Equal("Tutorial 1", SceneManager.ActiveSceneName);
        Assert.Equal("Tutorial 1", LevelManager.I!.GetCurrentLevel!.name);
        var players = Session().players!;
        Assert.Equal(["Player 1", "Player 2", "Player 3", "Player 4"], players.Select(p => p.name));
        Assert.All(players, p => Assert.Same(Stage(0), FindStage(p)));

        // Nobody leaves the construction stage before the first touch.
        host.StepSeconds(4.5f);

        // Checked again after 4.5 seconds without input: the bots must not have moved on either.
        Assert.All(players, p => Assert.Same(Stage(0), FindStage(p)));
        Assert.True(UIManager.I!.GetWindow<MainScreen>()!.gameObject.activeSelf);

        // Three bots, three different helmets on their figures; the player wears none.
        var helmetIds = players.Skip(1).Select(p => p.state.helmetId).ToList();
        Assert.Equal(3, helmetIds.Distinct().Count());
        // The null-conditional lets two cases pass: a figure with no dresser at all, and one whose
        // dresser holds no helmet.
        Assert.Null(players[0].CurrentController!.GetComponent<HelmetDresser>()?.currentHelmetObject);
        Assert.All(players.Skip(1), p => Assert.NotNull(p.CurrentController!.GetComponent<HelmetDresser>()!.currentHelmetObject));

        var log = host.Log.Entries.Select(e => e.Message).ToList();
        foreach (var p in players)
        {
            Assert.Contains($"{p.name} entered {LevelScene.FirstStageName} (Tutorial 1)", log);
        }

    }

    [Fact]
    public void Three_levels_walked_through_the_next_level_each_store_their_name_and_start_their_participants()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();

        var walked = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            GameManager.I!.EndScene();
            host.Step();
            // Scene, stored name and manager must agree after each change; the stored name is what
            // a later run opens on.
            Assert.Equal(SceneManager.ActiveSceneName, DataDistributor.CurrentLevel.Value);
            Assert.Equal(SceneManager.ActiveSceneName, LevelManager.I!.GetCurrentLevel!.name);
            Assert.Equal(4, Session().PlayersCount);
            Assert.Equal(4, Stage(0).gameState!.players!.Count);
            walked.Add(SceneManager.ActiveSceneName);
        }

        // The boot level, Tutorial 1, is not in the list, because names are noted only after a
        // change.
        Assert.Equal(["Tutorial 2", "Level 1", "Level 2"], walked);
    }

    [Fact]
    public void A_later_run_opens_on_the_stored_level_and_a_restart_keeps_it()
    {
        // Written before the start scene loads, as if an earlier run had left it there.
        KeyValueStore.SetString("CurrentLevel", "Level 3");

        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        Assert.Equal("Level 3", SceneManager.ActiveSceneName);

        // Reloads the same level: the name stays, and the session must have four players, not
        // eight.
        LevelManager.I!.LoadCurrent(false);
        host.Step();
        Assert.Equal("Level 3", SceneManager.ActiveSceneName);
        Assert.Equal(4, Session().PlayersCount);

        LevelManager.I.LoadNext(false);
        host.Step();
        // After Level 3 the order goes round to Level 1, not back to the tutorials.
        Assert.Equal("Level 1", SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Finds the stage whose player list holds the participant, the first one in level order. Null
    /// means that no stage lists it, which fails the Assert.Same calls above.
    /// </summary>
    private static GameContainer? FindStage(PlayerEntity p)
    {
        foreach (var stage in GameManager.I!.dependencyManager!.levelData!.gameContainers!)
        {
            if (stage.gameState!.players!.Contains(p))
            {
                return stage;
            }
        }

        return null;
    }
}
