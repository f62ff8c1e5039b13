namespace Zandrivel.Game.Art;

/// <summary>
/// Every hero look the game can paint, by the name heroes.json gives it: every <see cref="HeroLook"/> class of the
/// game, found by itself, so a new look is its class alone.
/// </summary>
public static class HeroLooks
{
    /// <summary>The looks, in the order of their names.</summary>
    public static IReadOnlyList<HeroLook> All { get; } = Discover();

    /// <summary>The look named <paramref name="name"/>; none when no look has that name.</summary>
    public static HeroLook? Find(string name) => All.FirstOrDefault(l => l.Name == name);

    /// <summary>The look named <paramref name="name"/>, which must be one of <see cref="All"/>.</summary>
    public static HeroLook Get(string name) =>
        Find(name) ?? throw new ArgumentException($"no hero look '{name}' (there are {string.Join(", ", All.Select(l => l.Name))})", nameof(name));

    private static HeroLook[] Discover() =>
        typeof(HeroLook).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(HeroLook)) && !t.IsAbstract)
            .Select(t => (HeroLook)Activator.CreateInstance(t, nonPublic: true)!)
            .OrderBy(l => l.Name, StringComparer.Ordinal)
            .ToArray();
}
