/// <summary>What a bot is walking to.</summary>
public enum TargetType
{
    Points = 0,
    Car = 1,
}
