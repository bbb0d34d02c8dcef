namespace ProjectSpecific.LevelSystem.Cleaner.Core.Base;

/// <summary>Marks a group of level content that the level cleaner switches on and off by its place on the track.</summary>
public abstract class ContainerBase : ScriptBehaviour
{
}
