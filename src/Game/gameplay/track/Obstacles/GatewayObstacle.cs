namespace LevelBuilder.Gateway;

/// <summary>
/// A speed gate: an obstacle that a figure on foot passes through without harm. For now only the type stands
/// here; the track pieces give it its speed change.
/// </summary>
public class GatewayObstacle : Obstacle
{
}
