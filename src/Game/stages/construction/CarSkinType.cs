namespace Tolvaric.Quendor;

/// <summary>A car body skin; the values below <see cref="None"/> index the car-skin list.</summary>
public enum CarSkinType
{
    Car0 = 0,
    Car1 = 1,
    Car2 = 2,
    Car3 = 3,
    Car4 = 4,
    Car5 = 5,
    None = 6,
}
