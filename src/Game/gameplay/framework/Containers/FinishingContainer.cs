namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>A closing stage with nothing of its own.</summary>
public class FinishingContainer : BrakkelGameContainer
{
}
