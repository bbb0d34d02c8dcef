namespace Tolvaric.Ostrevin.Extensions;

/// <summary>A pair of axes a vector is reduced to.</summary>
public enum Axes
{
    XY = 0,
    XZ = 1,
    YZ = 2,
}
