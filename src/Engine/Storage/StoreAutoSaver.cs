namespace Brakkel.Engine;

/// <summary>
/// Writes the store's changes at the end of frames without anyone asking, so a killed process keeps its
/// progress: at once after a frame that loaded a scene (a finished level, a reward taken on the way out), and
/// otherwise at most once a second while something changed.
/// </summary>
internal sealed class StoreAutoSaver : IEngineSystem
{
    private KeyValueStoreState? store;
    private SceneState? scenes;
    private Scene? lastActive;

    void IEngineSystem.Attach(EngineContext context)
    {
        store = context.GetSystem<KeyValueStoreState>();
        scenes = context.Scenes;
        lastActive = scenes.ActiveScene;
        context.Phases.Add(LoopPhase.FrameEnd, 0, EndFrame);
    }

    private void EndFrame()
    {
        // Every load makes a new scene, so a reload of the same level counts too.
        var active = scenes!.ActiveScene;
        bool loaded = !ReferenceEquals(active, lastActive);
        lastActive = active;
        store!.FlushIfDue(now: loaded);
    }
}
