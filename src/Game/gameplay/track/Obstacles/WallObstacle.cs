namespace LevelBuilder.Additional;

/// <summary>A wall across part of the track: a damage obstacle under its own name for the level builder.</summary>
public class WallObstacle : DamageObstacle
{
}
