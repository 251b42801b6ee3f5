namespace Vantoria.Engine;

/// <summary>The wall clock, as the host tells it.</summary>
public static class Clock
{
    public static TimeProvider Provider => App.Host.Clock;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
