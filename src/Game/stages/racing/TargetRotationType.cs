/// <summary>How a steering input is read.</summary>
public enum TargetRotationType
{
    /// <summary>The input is a turning rate.</summary>
    dynamic = 0,

    /// <summary>The input, 0 to 1, is a place between full left and full right.</summary>
    negativeOneToOne = 1,
}
