namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Core;
using Zandrivel.Game.Services;

/// <summary>
/// Which track a battle plays: its floor's, and the boss track from the boss's fanfare until the bosses that came
/// have all fallen, then the floor's again.
/// </summary>
public sealed class BattleMusic
{
    private bool _bossTrack;
    private bool _bossCame;

    /// <summary>The floor's track, named when the battle begins.</summary>
    public string Floor { get; private set; } = DATA_RESOURCES.AUDIO.BACKGROUND_PLAY;

    public void Begin(ArenaTheme theme, AudioController? audio)
    {
        Floor = FloorMusic.PathOf(theme);
        _bossTrack = _bossCame = false;
        audio?.PlayLoop(Floor);
    }

    public void StartBossTrack(AudioController? audio)
    {
        _bossTrack = true;
        audio?.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT);
    }

    /// <summary>Every frame: once a boss has been on the field and none is left, back to the floor's track.</summary>
    public void Follow(bool bossOnField, AudioController? audio)
    {
        _bossCame |= bossOnField;
        if (!_bossTrack || !_bossCame || bossOnField) return;
        _bossTrack = _bossCame = false;
        audio?.PlayLoop(Floor);
    }
}
