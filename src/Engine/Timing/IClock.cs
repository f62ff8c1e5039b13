namespace Zandrivel.Engine;

/// <summary>The local date and time; the only clock game code reads the date from.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that stands still until a test sets or advances it.</summary>
public sealed class ManualClock(DateTime now) : IClock
{
    public DateTime Now { get; private set; } = DateTime.SpecifyKind(now, DateTimeKind.Local);
    public DateTime UtcNow => Now.ToUniversalTime();

    public void Set(DateTime now) => Now = DateTime.SpecifyKind(now, DateTimeKind.Local);
    public void Advance(TimeSpan by) => Now += by;
}
