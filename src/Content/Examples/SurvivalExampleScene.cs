/*
 * Assembles the survival round in one Build pass over the ExampleWorld helpers. The ground and
 * labels come first, then the stage, which is given its game mode, label and controller provider.
 * The manager is made from that filled stage, and the session it returns goes to both the steering
 * and the chase.
 */
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Survival;

namespace Brakkel.Content.Examples;

/// <summary>A round arena where three bots chase the player while a label counts down the time to survive.</summary>
public sealed class SurvivalExampleScene : IScene
{
    public const string SceneName = "SurvivalExample";

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        ExampleWorld.Look();
        ExampleWorld.Services();
        var arena = ExampleWorld.Disc("Arena", 12f, 0.4f, new Vector3(0f, -0.2f, 0f), ModelCache.Current.Solid(BrickPalette.Floor));
        // The box is 0.4 high around y = -0.2, so its top lies at y = 0, the height of the
        // positions given below.
        arena.AddComponent<BoxCollider>().size = new Vector3(24f, 0.4f, 24f);
        ExampleWorld.Disc("Rim", 12.6f, 0.3f, new Vector3(0f, -0.25f, 0f), ModelCache.Current.Solid(ModelPalette.ArenaBorder));

        ExampleWorld.Labels(out var label, out var timer);
        ExampleWorld.RestartButton(SceneName);
        var stage = ExampleWorld.Stage<SurvivalGameContainer, SurvivalGameState>("Survival");
        stage.gameMode = stage.gameObject.AddComponent<SurvivalGameMode>();
        stage.text = label;
        var player = ExampleFigures.Template<SurvivalPlayerController>("Survivor");
        var bot = ExampleFigures.Template<SimpleAiController>("Chaser", typeof(FollowTargetAiBrain));
        // After the centre come three points around it: (±8, 6) lie 10 units out and (0, -9) lies
        // 9.
        stage.controllerProvider = ExampleWorld.Provider(
            stage.gameObject,
            player,
            bot,
            new Vector3(0f, 0f, 0f),
            new Vector3(-8f, 0f, 6f),
            new Vector3(8f, 0f, 6f),
            new Vector3(0f, 0f, -9f));
        var session = ExampleWorld.Manager(stage);
        ExampleWorld.Steering(session, timer);
        new GameObject("Chase").AddComponent<ChaseTarget>().session = session;

        var camera = SceneLook.MainCamera(new Vector3(0f, 17f, -15f), Vector3.Zero, 55f);
        camera.transform.LookAt(new Vector3(0f, 0f, 1f));
    }
}
