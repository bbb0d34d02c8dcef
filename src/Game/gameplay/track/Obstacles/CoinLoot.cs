namespace LevelBuilder.Additional;

/// <summary>A coin on the track: taking it only spends it here; the coin's flight and count belong to the coin pickup.</summary>
public class CoinLoot : Loot
{
}
