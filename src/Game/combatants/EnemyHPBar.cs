using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Core;

/// <summary>An enemy's hit points shown above it: a bar that shrinks and the number. Stays upright while the enemy turns.</summary>
public sealed class EnemyHPBar : Behaviour
{
    public SpriteRenderer? SPBackground;
    public SpriteRenderer? SPProgress;
    public WorldText? TextHP;
    private Vector3 _offset;

    /// <summary>Once, when the bar is first active: where it sits relative to the enemy.</summary>
    protected override void Awake()
    {
        var local = Transform.LocalPosition;
        _offset = new Vector3(local.X, local.Y, 0);
    }

    /// <summary>After every frame, once the enemy has moved and turned.</summary>
    protected override void LateUpdate()
    {
        if (Transform.Parent is { } enemy) Transform.Position = enemy.Position + _offset;
        Transform.Rotation = Quaternion.Identity;
    }

    private float _shownHp = float.NaN;

    /// <summary>Shows whole hit points, rounded up so that an enemy still standing never reads 0.</summary>
    public void SetHP(float current, float maxHP)
    {
        // the number is written only when it changes, so a bar shown every frame makes no garbage
        var shown = MathF.Ceiling(current);
        if (TextHP.IsLive() && shown != _shownHp)
        {
            _shownHp = shown;
            TextHP.Text = WholeNumberTexts.Of(shown);
        }
        if (SPProgress.IsLive() && SPBackground.IsLive() && maxHP > 0)
            SPProgress.Size = new Vector2(current / maxHP * SPBackground.Size.X, SPProgress.Size.Y);
    }
}
