using Brakkel.Content.Screens;

namespace Brakkel.Content;

/// <summary>
/// Registers everything the game holds with the engine: its scenes by name, once, and the sprites and
/// physics layers every run needs, at the start of each run. The App calls it once; calling it again changes nothing.
/// </summary>
public static class ContentCatalogue
{
    /// <summary>The scene the game opens on: the persistent root that loads the stored level.</summary>
    public const string StartSceneName = StartScene.SceneName;

    public static void RegisterAll()
    {
        SceneCatalogue.Register(new StartScene());
        int variation = 0;
        foreach (var level in LevelList.Tutorials)
        {
            SceneCatalogue.Register(new LevelScene(level, variation++));
        }

        foreach (var level in LevelList.Regular)
        {
            SceneCatalogue.Register(new LevelScene(level, variation++));
        }

        SceneCatalogue.Register(new BlocksShowcaseScene());
        SceneCatalogue.Register(new ModelsShowcaseScene());
        SceneCatalogue.Register(new TrackPiecesShowcaseScene());
        SceneCatalogue.Register(new AdsShowcaseScene(AdsSettings.Off));
        SceneCatalogue.Register(new KitMenuScene());
        SceneCatalogue.Register(new KitRaceScene());
        SceneCatalogue.Register(new BricksShowcaseScene());
        SceneCatalogue.Register(new ShopTool.ShopToolShowcaseScene());
        SceneCatalogue.Register(new Examples.FrameworkExamplesScene());
        SceneCatalogue.Register(new Examples.SurvivalExampleScene());
        RunState.EveryRun(FillRun);
    }

    /// <summary>What a run is given before anything is built in it.</summary>
    private static void FillRun()
    {
        PhysicsLayers.Apply();
        GameSprites.Define(SpriteCache.Current);
        Tags.Define(DebugMenuLayout.PlayerCarTag);
    }
}
