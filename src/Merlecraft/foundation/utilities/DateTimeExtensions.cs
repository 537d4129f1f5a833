namespace QuorraTools;

/// <summary>Unix times and week bounds. None of them looks at whether a time is local or UTC.</summary>
public static class DateTimeExtensions
{
    public static long Timestamp(this DateTime t) => (t - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static long TotalSeconds(this DateTime t) => t.Timestamp();

    /// <summary>The last Monday, at the same time of day.</summary>
    public static DateTime FirstDayOfWeek(this DateTime t) => t.AddDays(-((t.DayOfWeek - DayOfWeek.Monday + 7) % 7));

    /// <summary>The Monday that starts the next week, at the same time of day.</summary>
    public static DateTime LastDayOfWeek(this DateTime t) => t.FirstDayOfWeek().AddDays(7);
}
