using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Core;

/// <summary>
/// An enemy that every few seconds mends the most hurt foe near it (never itself): a beam runs from it to that foe
/// for a moment and a share of the foe's full hit points comes back, never more than full.
/// </summary>
public class HealEnemy : Enemy
{
    /// <summary>Seconds the beam stays.</summary>
    public const float BEAM_TIME = 0.6f;
    /// <summary>Seconds before looking again when no foe near needed mending.</summary>
    public const float LOOK_AGAIN = 0.5f;

    /// <summary>Seconds between heals.</summary>
    public float TimeHeal = 3f;
    /// <summary>How far it reaches.</summary>
    public float HealRange = 4f;
    /// <summary>Share of the foe's full hit points a heal gives back.</summary>
    public float HealShare = 0.25f;
    /// <summary>The beam: a child stretched from the healer to the foe it mends.</summary>
    public SpriteRenderer? Beam;

    private float _timer;
    private float _beamLeft;
    private Enemy? _mended;

    /// <summary>The foe mended last.</summary>
    public Enemy? Mended => _mended;

    public override void SetupEnemy(int level)
    {
        base.SetupEnemy(level);
        _timer = TimeHeal;
        _beamLeft = 0f;
        ShowBeam();
    }

    protected override void Update()
    {
        base.Update();
        if (_beamLeft > 0f) _beamLeft -= Time.DeltaTime;
        ShowBeam();
        if (IsStun || !JoinMap) return;
        _timer -= Time.DeltaTime;
        if (_timer > 0f) return;
        if (MostHurtNear() is { } foe)
        {
            foe.Restore(HealShare * foe.MaxHearth);
            _mended = foe;
            _beamLeft = BEAM_TIME;
            _timer = TimeHeal;
            ShowBeam();
        }
        else _timer = LOOK_AGAIN;
    }

    /// <summary>The live foe within reach with the smallest share of its hit points left, below full; none if all are whole.</summary>
    public Enemy? MostHurtNear()
    {
        Enemy? worst = null;
        var worstShare = 1f;
        var here = Transform.Position.ToVector2();
        foreach (var foe in Fellows)
        {
            if (foe == this || !foe || !foe.Targetable || foe.MaxHearth <= 0f) continue;
            if (Vector2.Distance(foe.Transform.Position.ToVector2(), here) > HealRange) continue;
            var share = foe.CurrentHearth / foe.MaxHearth;
            if (share < worstShare)
            {
                worst = foe;
                worstShare = share;
            }
        }
        return worst;
    }

    /// <summary>The beam while it lasts, from here to the mended foe, following both.</summary>
    private void ShowBeam()
    {
        if (!Beam.IsLive()) return;
        var shown = _beamLeft > 0f && _mended.IsLive() && !_mended.IsDead;
        Beam.GameObject.SetActive(shown);
        if (!shown) return;
        var from = Transform.Position.ToVector2();
        var to = _mended!.Transform.Position.ToVector2();
        var length = Vector2.Distance(from, to);
        Beam.Transform.Position = new Vector3((from + to) / 2f, 0f);
        if (length > 1e-4f) Beam.Transform.EulerAngles = new Vector3(0f, 0f, Utilss.AngleBetweenVectors((to - from) / length, Vector2.UnitY));
        Beam.Size = new Vector2(Beam.Size.X, length);
        Beam.Color = Beam.Color with { A = Math.Clamp(_beamLeft / BEAM_TIME, 0f, 1f) };
    }
}
