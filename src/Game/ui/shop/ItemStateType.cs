namespace Tolvaric.Brakkel.Shop;

/// <summary>Where a shop car stands for the player.</summary>
public enum ItemStateType
{
    Locked = 0,
    Unlocked = 1,
    Selected = 2,
}
