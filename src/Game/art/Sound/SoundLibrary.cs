using Zandrivel.Engine;
using static Zandrivel.Game.Core.DATA_RESOURCES;

namespace Zandrivel.Game.Art.Sound;

/// <summary>Every sound and music loop of the game, under its resource path.</summary>
public static class SoundLibrary
{
    public static IReadOnlyList<SoundEntry> Entries { get; } =
    [
        Effect(AUDIO.EFFECT_CLICK, InterfaceSounds.Click),
        Effect(AUDIO.EFFECT_UPGRADE, InterfaceSounds.Upgrade),
        Effect(AUDIO.EFFECT_UPGRADE_RANK, InterfaceSounds.RoleUp),
        Effect(AUDIO.EFFECT_UNLOCK, InterfaceSounds.Unlock),
        Effect(AUDIO.EFFECT_VICTORY, InterfaceSounds.Win),
        Effect(AUDIO.EFFECT_LOSE, InterfaceSounds.Lose),
        Effect(AUDIO.EFFECT_FLY_ENTER, BattleSounds.FlyEnter),
        Effect(AUDIO.EFFECT_FLY_EXIT, BattleSounds.FlyExit),
        Effect(AUDIO.EFFECT_BLADE, BattleSounds.Blade),
        Effect(AUDIO.EFFECT_MONSTER_DEAD, BattleSounds.MonsterDie),
        Effect(AUDIO.EFFECT_FIRING, BattleSounds.Firing),
        Effect(AUDIO.EFFECT_AURA, BattleSounds.Super),
        Effect(AUDIO.EFFECT_BONUS, BattleSounds.Bonus),
        Effect(AUDIO.EFFECT_PLAYER_HIT, BattleSounds.PlayerHit),
        Effect(AUDIO.EFFECT_BOMB, BattleSounds.Explosion),
        Effect(AUDIO.EFFECT_TOFIGHT, BattleSounds.ToFight),
        Effect(AUDIO.EFFECT_COIN_COLLECT, CoinSounds.Collect),
        Effect(AUDIO.EFFECT_COIN_FLY, CoinSounds.Fly),
        Effect(AUDIO.EFFECT_COIN_BONUS, CoinSounds.Bonus),
        Loop(AUDIO.BACKGROUND_MENU, MenuMusic.Render),
        Loop(AUDIO.BACKGROUND_FIGHT, FightMusic.Render),
        Loop(AUDIO.BACKGROUND_PLAY, () => FloorMusic.Render(ArenaTheme.Forest)),
        Loop(AUDIO.BACKGROUND_DESERT, () => FloorMusic.Render(ArenaTheme.Desert)),
        Loop(AUDIO.BACKGROUND_ICE, () => FloorMusic.Render(ArenaTheme.Ice)),
        Loop(AUDIO.BACKGROUND_LAVA, () => FloorMusic.Render(ArenaTheme.Lava)),
        Loop(AUDIO.BACKGROUND_SWAMP, () => FloorMusic.Render(ArenaTheme.Swamp)),
        Loop(AUDIO.BACKGROUND_CRYPT, () => FloorMusic.Render(ArenaTheme.Crypt)),
    ];

    /// <summary>Registers every sound; each is synthesised the first time something loads it.</summary>
    public static void RegisterAll(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // CreateClip is passed as a delegate, not called, which keeps synthesis out of
        // registration.
        foreach (var entry in Entries) store.RegisterLazy(entry.Path, entry.CreateClip);
    }

    /// <summary>
    /// Synthesises the music tracks on worker threads, the menu's alone first and then the others side by side: a
    /// track takes a few tenths of a second, so none is made on the main thread when it starts. One asked for before
    /// it is done waits only for itself.
    /// </summary>
    public static Task RenderMusicAhead()
    {
        var loops = Entries.Where(e => e.Kind == SoundKind.Loop).ToArray();
        return Task.Run(async () =>
        {
            _ = loops[0].Samples;
            await Task.WhenAll(loops.Skip(1).Select(e => e.RenderAhead()));
        });
    }

    /// <summary>
    /// Scans the table with an ordinal, case-sensitive comparison; a path that matches nothing,
    /// null included, gives null.
    /// </summary>
    public static SoundEntry? Find(string path) => Entries.FirstOrDefault(e => e.Path == path);

    private static SoundEntry Effect(string path, Func<float[]> recipe) => new(path, SoundKind.Effect, recipe);
    private static SoundEntry Loop(string path, Func<float[]> recipe) => new(path, SoundKind.Loop, recipe);
}
