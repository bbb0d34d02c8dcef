namespace Brakkel.Engine;

/// <summary>Why a load or display failed: a code (the script's, or one of the built-in ones below) and a message.</summary>
public sealed record AdError(int Code, string Message)
{
    /// <summary>A call came before the SDK was initialised.</summary>
    public const int NotInitialized = -1;

    /// <summary>Show was called for an ad unit with no loaded ad.</summary>
    public const int NotReady = -2;
}
