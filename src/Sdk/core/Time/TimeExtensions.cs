namespace TolvaricLab.VelkarnTime;

public static class TimeExtensions
{
    /// <summary>The date as a span of its ticks since the start of year 1.</summary>
    public static TimeSpan ToTimeSpan(this DateTime date) => new(date.Ticks);
}
