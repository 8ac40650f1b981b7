/*
 * Stores one UTC instant and derives local time from it on each read, so changing the offset
 * shifts local time only.
 */
namespace Kestrova.Engine.Ports;

/// <summary>A calendar that moves only when told to; local time is UTC plus <see cref="UtcOffset"/>.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _utcNow;

    public ManualClock() : this(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc)) { }

    public ManualClock(DateTime utcNow, TimeSpan utcOffset = default)
    {
        UtcOffset = utcOffset;
        UtcNow = utcNow;
    }

    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow
    {
        get => _utcNow;
        // Relabels the value as UTC without converting it, whatever kind it arrives with.
        set => _utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime Now
    {
        get => DateTime.SpecifyKind(_utcNow + UtcOffset, DateTimeKind.Local);
        // With an offset of +2 h, setting 14:00 stores 12:00 UTC.
        set => UtcNow = value - UtcOffset;
    }

    public void Advance(TimeSpan by) => _utcNow += by;
}
