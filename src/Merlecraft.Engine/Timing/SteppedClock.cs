/*
 * Keeps one count of UTC ticks that serves as both wall clock and timestamp, and that Advance
 * moves atomically.
 */
namespace Merlecraft.Engine;

/// <summary>A wall clock that moves only when it is told to.</summary>
public sealed class SteppedClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private long ticks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => zone ?? base.LocalTimeZone;

    /// <summary>
    /// Must match the unit of GetTimestamp, which returns TimeSpan ticks, or elapsed times come out
    /// wrong.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
