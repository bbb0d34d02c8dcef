using ProjectSpecific.GameplayFramework.Controllers;

namespace LevelBuilder;

/// <summary>A pick-up on the track, taken by the racing car that drives into it; the bots can aim for it.</summary>
public class Loot : TriggerDetector<BrakkelController>
{
}
