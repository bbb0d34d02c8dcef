namespace Tolvaric.SDK.StackFeature;

/// <summary>The colour of a carried item; a pile takes only its own colour, and no pile takes <see cref="None"/>.</summary>
public enum StackColorType
{
    Pink = 0,
    Red = 1,
    Orange = 2,
    Yellow = 3,
    Green = 4,
    Blue = 5,
    Purple = 6,
    Gray = 7,
    None = 8,
}
