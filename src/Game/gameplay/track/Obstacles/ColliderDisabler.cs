using LevelBuilder;

/// <summary>Turns a trigger off when a car's detail set enters this object's trigger.</summary>
public class ColliderDisabler : ScriptBehaviour
{
    public Collider? trigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrackPieces.IsDetailSet(other))
        {
            return;
        }

        if (!trigger.IsAlive())
        {
            Debug.LogError("ColliderDisabler has no trigger to turn off", this);
            return;
        }

        trigger.enabled = false;
    }
}
