namespace ProjectSpecific;

/// <summary>Kept for the car templates; holds nothing.</summary>
public class CarFeedbacks
{
}
