namespace Zandrivel.Game.Art;

/// <summary>Every hero look the game can paint, by the name heroes.json gives it: a new look is one line here.</summary>
public static class HeroLooks
{
    public static IReadOnlyList<HeroLook> All { get; } =
    [
        new WarriorLook(),
        new MageLook(),
        new ArcherLook(),
        new BoomerLook(),
        new PaladinLook(),
    ];

    /// <summary>The look named <paramref name="name"/>; none when no look has that name.</summary>
    public static HeroLook? Find(string name) => All.FirstOrDefault(l => l.Name == name);

    /// <summary>The look named <paramref name="name"/>, which must be one of <see cref="All"/>.</summary>
    public static HeroLook Get(string name) =>
        Find(name) ?? throw new ArgumentException($"no hero look '{name}' (there are {string.Join(", ", All.Select(l => l.Name))})", nameof(name));
}
