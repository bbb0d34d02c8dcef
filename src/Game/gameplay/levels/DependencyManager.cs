using Tolvaric.Brakkel.GameplayFramework;

namespace Tolvaric.SDK.GameplayFramework;

/// <summary>
/// A level's service locator. Its creation announces the level to the game manager, which starts it, so the
/// level's own singletons must be created before it; a level opened without a game manager stays idle.
/// </summary>
public class DependencyManager : ScriptBehaviour
{
    public LevelData? levelData;

    public SessionState? sessionState;

    public PlayerEntitySpawner? playerEntitySpawner;

    /// <summary>Written by the race camera when it starts.</summary>
    public RacingCamera? racingCamera;

    /// <summary>The level's main camera; written by the level's camera setter.</summary>
    public Camera? camera;

    /// <summary>The level's main light; written by the light setter.</summary>
    public Light? light;

    /// <summary>Parent of the bricks that breakable obstacles knock loose.</summary>
    public Transform? breakedBricksContainer;

    protected override void Awake()
    {
        var manager = GameManager.I;
        if (manager.IsAlive())
        {
            manager.OnLevelLoaded(this);
        }
    }
}
