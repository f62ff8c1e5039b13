using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>
/// The two date-time forms of the save: ticks of local time, and the 64-bit binary form (kind in the top two bits,
/// UTC ticks below). 0 means never in both.
/// </summary>
public static class SaveDateTime
{
    /// <summary>The local time of the host's clock.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Host.Current.Clock.Now, DateTimeKind.Local);

    public static long NowTicks() => Now.Ticks;

    public static long NowBinary() => ToBinary(Now);

    public static long ToBinary(DateTime localTime) => DateTime.SpecifyKind(localTime, DateTimeKind.Local).ToBinary();

    /// <summary>The local time stored as ticks; none for 0 or for a value no date can have.</summary>
    public static DateTime? FromTicks(long ticks)
    {
        if (ticks <= 0 || ticks > DateTime.MaxValue.Ticks) return null;
        return new DateTime(ticks, DateTimeKind.Local);
    }

    /// <summary>The local time stored in binary form; none for 0 or for a value no date can have.</summary>
    public static DateTime? FromBinary(long binary)
    {
        if (binary == 0) return null;
        try
        {
            var decoded = DateTime.FromBinary(binary);
            return decoded.Kind == DateTimeKind.Local ? decoded : DateTime.SpecifyKind(decoded, DateTimeKind.Utc).ToLocalTime();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
