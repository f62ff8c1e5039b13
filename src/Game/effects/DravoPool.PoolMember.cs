using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

public static partial class DravoPool
{
    /// <summary>Marks an instance made by a pool and links it back to that pool. A copy of the instance made
    /// outside the pool starts without the link, so giving the copy back destroys it.</summary>
    public sealed class PoolMember : Behaviour
    {
        private Action? _despawn;

        public Pool? myPool { get; private set; }

        /// <summary>Links the instance to the pool that made it, with its give-back callback made now rather than in play.</summary>
        internal void Join(Pool pool)
        {
            myPool = pool;
            _despawn = () => DravoPool.Despawn(GameObject);
        }

        /// <summary>When the copy is destroyed, its pool stops counting it.</summary>
        protected override void OnDestroy() => myPool?.Lost();

        /// <summary>Gives this instance back, as a callback made once for the instance's whole life.</summary>
        internal Action Despawn => _despawn ??= () => DravoPool.Despawn(GameObject);
    }
}
