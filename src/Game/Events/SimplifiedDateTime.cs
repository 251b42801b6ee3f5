using System.Text.Json.Serialization;

namespace Vantoria.Game;

/// <summary>A date and a time of day as they are stored in records.</summary>
[method: JsonConstructor]
public readonly record struct SimplifiedDateTime(
    [property: JsonPropertyName("year")] int Year,
    [property: JsonPropertyName("month")] int Month,
    [property: JsonPropertyName("day")] int Day,
    [property: JsonPropertyName("hour")] int Hour,
    [property: JsonPropertyName("minute")] int Minute,
    [property: JsonPropertyName("second")] int Second)
{
    public SimplifiedDateTime(DateTime time) : this(time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second) { }

    public DateTime ToDateTime() => new(Year, Month, Day, Hour, Minute, Second);

    public bool SameDay(DateTime other) => SameDay(new SimplifiedDateTime(other));

    public bool SameDay(SimplifiedDateTime other) => (Year, Month, Day) == (other.Year, other.Month, other.Day);

    /// <summary>Whether the other lies on the next day of the calendar, at whatever time.</summary>
    public bool OneDayDifference(SimplifiedDateTime next) => (next.ToDateTime().Date - ToDateTime().Date).Days == 1;
}
