using ProjectSpecific.Utility.ColorSystem.Data;
using Tolvaric.Quendor;

namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>One participant of the players configuration: its colour and car skin.</summary>
[Serializable]
public class PlayerConfig
{
    public ColorData? color;

    public CarSkinType carSkinType;
}
