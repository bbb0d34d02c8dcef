using Tolvaric.SDK.GameplayFramework.Core;

/// <summary>A controller that drives nothing.</summary>
public class EmptyController : ControllerBase
{
}
