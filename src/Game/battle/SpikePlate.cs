using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Core;

/// <summary>
/// Plates whose spikes rise once every <see cref="Cycle"/> seconds of the battle: at rest, then glowing for
/// <see cref="Warning"/> seconds, then up for <see cref="Raised"/> seconds. A hero whose middle is on the plates while
/// the spikes are up loses <see cref="DamageShare"/> of its full hit points, once a rise. The first cycle begins
/// <see cref="Delay"/> seconds into the battle.
/// </summary>
public sealed class SpikePlate : GroundHazard
{
    public enum Phase { Rest, Warning, Raised }

    /// <summary>How far the glow's strength dips while it warns, and how many times a second.</summary>
    private const float PulseDepth = 0.35f;
    private const float PulseRate = 5f;

    public float Cycle = 4.5f;
    public float Warning = 1.3f;
    public float Raised = 0.9f;
    public float DamageShare = 0.1f;
    public float Delay;
    /// <summary>The lit plate, shown while the spikes are coming and while they are up.</summary>
    public SpriteRenderer? Glow;
    /// <summary>The spikes, shown while they are up.</summary>
    public GameObject? Spikes;

    private float _clock;
    private int _hitRise = -1;

    /// <summary>Seconds of battle the plate has counted.</summary>
    public float Clock => _clock;

    public override bool Threatens => PhaseAt(_clock) != Phase.Rest;

    /// <summary>Where in its cycle the plate stands after <paramref name="clock"/> seconds.</summary>
    public Phase PhaseAt(float clock)
    {
        var t = clock - Delay;
        if (t < 0f) return Phase.Rest;
        var into = t % Cycle;
        var rest = Cycle - Warning - Raised;
        return into < rest ? Phase.Rest : into < rest + Warning ? Phase.Warning : Phase.Raised;
    }

    protected override void Start() => Show(Phase.Rest, 0f);

    /// <summary>Every physics step while the battle plays: counts on, shows the phase, and hurts a hero on the raised spikes.</summary>
    protected override void FixedUpdate()
    {
        if (PlayController is not { GameStatus: GameStatus.PLAY } battle) return;
        _clock += Time.FixedDeltaTime;
        var phase = PhaseAt(_clock);
        Show(phase, _clock);
        if (phase != Phase.Raised || battle.Player is not { IsDead: false } hero) return;
        var rise = (int)((_clock - Delay) / Cycle);
        if (rise == _hitRise || !Covers(hero.Transform.Position.ToVector2())) return;
        _hitRise = rise;
        hero.TakeHp(hero.MaxHearth * DamageShare, GameObject, true);
    }

    private void Show(Phase phase, float clock)
    {
        if (Spikes.IsLive() && Spikes.ActiveSelf != (phase == Phase.Raised)) Spikes.SetActive(phase == Phase.Raised);
        if (!Glow.IsLive()) return;
        var strength = phase switch
        {
            Phase.Warning => 1f - PulseDepth * (0.5f - 0.5f * MathF.Cos(clock * PulseRate * 2 * MathF.PI)),
            Phase.Raised => 1f,
            _ => 0f,
        };
        Glow.Color = new Color(1f, 1f, 1f, strength);
    }
}
