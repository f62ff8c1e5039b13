using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>
/// Turns an enemy towards the next point of its wave's path; the enemy walks forward on its own. After the last
/// point it starts over, or leaves the battle without a reward.
/// </summary>
public sealed class FollowThePath : Behaviour
{
    /// <summary>Distance at which a point counts as reached.</summary>
    public const float REACH_DISTANCE = 0.2f;
    /// <summary>Share of the remaining turn made each frame.</summary>
    public const float TURN_FACTOR = 0.2f;

    private Vector3[] _paths = [];
    public Enemy? Enemy;
    public bool Loop;
    private int _targetPath;
    private Vector3 _dir;

    public int TargetPath => _targetPath;

    public void SetPath(IReadOnlyList<Transform> transforms) => SetPath(transforms, Vector3.Zero);

    /// <summary>Takes the points' world positions, each moved by <paramref name="offset"/>, and heads for the first; the
    /// points of a path as long as the last are kept in the same array.</summary>
    public void SetPath(IReadOnlyList<Transform> transforms, Vector3 offset)
    {
        ArgumentNullException.ThrowIfNull(transforms);
        if (_paths.Length != transforms.Count) _paths = new Vector3[transforms.Count];
        for (var i = 0; i < _paths.Length; i++) _paths[i] = transforms[i].Position + offset;
        _targetPath = 0;
    }

    public Vector3[] GetPaths() => _paths;

    public void SetLoop() => _targetPath = 0;

    protected override void Update()
    {
        if (!Enemy.IsLive()) return;
        if (_targetPath < _paths.Length)
        {
            var body = Enemy.Transform;
            _dir = _paths[_targetPath] - body.Position;
            var heading = Utilss.AngleBetweenVectors(_dir.Normalized().ToVector2(), Vector2.UnitY);
            body.Rotation = Quaternion.Slerp(body.Rotation, EulerMath.FromZ(heading), TURN_FACTOR);
            if (_dir.ToVector2().Length() < REACH_DISTANCE) _targetPath++;
        }
        else if (Loop) _targetPath = 0;
        else
        {
            GameObject.Destroy(Enemy.GameObject);
            Enemy.OnDead(false);
        }
    }
}
