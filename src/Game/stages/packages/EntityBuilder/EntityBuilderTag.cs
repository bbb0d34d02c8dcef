namespace entityBuilderFeature.Runtime.Scripts.Tags;

/// <summary>Marks the player's detail set and scales how many details pickups and hits move.</summary>
public class EntityBuilderTag : ScriptBehaviour
{
    public bool isPlayer;

    /// <summary>Scales the details moved by pickups and hits alike; armour lowers it.</summary>
    public float DamageMultiplier = 1f;

    public bool IsPlayer => isPlayer;
}
