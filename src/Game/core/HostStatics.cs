using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>The game's lazy singletons, kept per host so that every new host starts fresh.</summary>
internal static class HostStatics
{
    public static T GetOrCreate<T>(Func<T> create) where T : class
    {
        var statics = Host.Current.Statics;
        if (statics.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var created = create();
        statics[typeof(T)] = created;
        return created;
    }
}
