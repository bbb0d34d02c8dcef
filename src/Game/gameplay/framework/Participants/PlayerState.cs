using ProjectSpecific.Utility.ColorSystem.Data;
using Tolvaric.Quendor;

namespace Tolvaric.SDK.GameplayFramework;

/// <summary>What a participant is and wears, carried through every stage of its level.</summary>
[Serializable]
public class PlayerState
{
    public bool isBot;

    /// <summary>True only for the participant with id 0.</summary>
    public bool isCurrentPlayer;

    /// <summary>The participant's index in the players configuration.</summary>
    public int playerId;

    /// <summary>Index of the helmet the participant wears; the player's stays 0.</summary>
    public int helmetId;

    public ColorData? color;

    public CarSkinType carSkinType;
}
