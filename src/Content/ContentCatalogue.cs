namespace Brakkel.Content;

/// <summary>Registers everything the game holds (its scenes) with the engine's catalogues; the App calls it once.</summary>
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
    }
}
