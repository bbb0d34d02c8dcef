namespace LevelBuilder.Additional;

/// <summary>Turns a behaviour off when a car's detail set enters its trigger.</summary>
public class ObstacleScriptDisabler : ScriptBehaviour
{
    public Behaviour? scriptToDisable;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrackPieces.IsDetailSet(other))
        {
            return;
        }

        if (!scriptToDisable.IsAlive())
        {
            Debug.LogError("ObstacleScriptDisabler has no script to disable", this);
            return;
        }

        scriptToDisable.enabled = false;
    }
}
