namespace TolvaricLab.VelkarnTime;

public static class TimeManager
{
    /// <summary>The local date and time now, as a span of the date's ticks since the start of year 1.</summary>
    public static TimeSpan NowTime => DateTime.Now.ToTimeSpan();
}
