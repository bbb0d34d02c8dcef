namespace Brakkel.Engine;

/// <summary>How a scene is loaded; the game loads one scene at a time.</summary>
public enum LoadSceneMode
{
    Single,
}
