namespace MarrowindApi.Data;

/// <summary>"Now" for records read from an answer that lacks their date. The game points it at its own clock;
/// without the game it is the current UTC instant.</summary>
public static class PacketClock
{
    private static Func<DateTime> _now = () => DateTime.UtcNow;

    public static Func<DateTime> Now
    {
        get => _now;
        set => _now = value ?? throw new ArgumentNullException(nameof(value));
    }
}
