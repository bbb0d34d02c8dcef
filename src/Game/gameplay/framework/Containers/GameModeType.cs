namespace Tolvaric.GameplayFramework.Core.GameSession.GameMode;

/// <summary>A game mode's settings; the game's stages do not read them.</summary>
[AssetMenu("ScriptableObjects/GameModeTypeSO", FileName = "GameModeData")]
public class GameModeType : DataAsset
{
    /// <summary>The mode's own display name (not the asset's name).</summary>
    public new string name = "Game Mode 1";

    public float secondsPerTurn = 15f;
}
