using ProjectSpecific.GameplayFramework.Controllers;

namespace Tolvaric.Brakkel;

/// <summary>Widens the level camera's view as the player's car flies through: the finale's last look around.</summary>
public class FovDisabler : ScriptBehaviour
{
    public const float FieldOfView = 70f;
    public const float Duration = 0.5f;

    /// <summary>The flag row it stands in; kept for the scene's authors.</summary>
    public BreakingFlagRegistrarsHandler? flagHandler;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsAlive() || !other.TryGetComponent<RacingPlayerController>(out _))
        {
            return;
        }

        var view = LevelDependencies.Current?.camera;
        if (!view.IsAlive())
        {
            Debug.LogError("Field of view trigger finds no level camera", this);
            return;
        }

        view.DOFieldOfView(FieldOfView, Duration);
    }
}
