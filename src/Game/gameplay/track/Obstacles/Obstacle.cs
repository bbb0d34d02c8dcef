namespace LevelBuilder;

/// <summary>
/// A track obstacle. For now only the type stands here so that a figure on foot can tell what it ran into;
/// the track pieces give it its detection and its effect on a car.
/// </summary>
public class Obstacle : ScriptBehaviour
{
}
