namespace Brakkel.Content;

/// <summary>Registers everything the game holds (scenes for now) with the engine's catalogues; the App calls it once.</summary>
public static class ContentCatalogue
{
    /// <summary>The scene the game opens on.</summary>
    public const string StartSceneName = StartScene.SceneName;

    public static void RegisterAll()
    {
        SceneCatalogue.Register(new StartScene());
        SceneCatalogue.Register(new BlocksShowcaseScene());
    }
}
