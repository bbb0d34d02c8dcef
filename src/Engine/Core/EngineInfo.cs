namespace Brakkel.Engine;

/// <summary>What the engine layer says about itself.</summary>
public static class EngineInfo
{
    public const string Name = "Brakkel Engine";
}
