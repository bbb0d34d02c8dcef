using Tolvaric.SDK.StackFeature;

/// <summary>Names the unloading area whose work the player should feel; it has no behaviour.</summary>
public class ConstructionPlayerVibration : ScriptBehaviour
{
    public StackRemoverTrigger? trigger;
}
