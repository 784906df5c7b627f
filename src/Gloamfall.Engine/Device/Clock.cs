namespace Gloamfall.Engine;

/// <summary>The game's time, and the calendar that the host hands in.</summary>
public static class Clock
{
    /// <summary>Seconds of play since the game began.</summary>
    public static double Time => Runtime.Current.Time;

    /// <summary>The length of this frame in seconds.</summary>
    public static float Delta => Runtime.Current.Delta;

    public static long Frame => Runtime.Current.Frame;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => Runtime.Current.Device.Now;

    /// <summary>
    /// <paramref name="time"/> moved by <paramref name="span"/>, stopping at the first or last moment that the calendar
    /// knows; a device clock may stand anywhere on it.
    /// </summary>
    public static DateTime Moved(DateTime time, TimeSpan span)
    {
        var ticks = Int128.Clamp((Int128)time.Ticks + span.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new((long)ticks, time.Kind);
    }
}
