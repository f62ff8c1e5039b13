using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

public static partial class DravoPool
{
    /// <summary>The instances of one template: a last-in-first-out stack of those given back, and the next number.</summary>
    public sealed class Pool
    {
        private readonly GameObject _template;
        private readonly Stack<GameObject> inactive;

        public Pool(GameObject template, int initialQuantity)
        {
            ArgumentNullException.ThrowIfNull(template);
            _template = template;
            inactive = new Stack<GameObject>(Math.Max(0, initialQuantity));
        }

        /// <summary>The number the next new instance gets; numbers are never reused.</summary>
        public int nextId { get; private set; } = 1;

        public GameObject Template => _template;

        /// <summary>Instances given back and not yet handed out again (destroyed ones included until skipped).</summary>
        public int InactiveCount => inactive.Count;

        /// <summary>Copies of the template this pool has made that still exist, handed out or waiting.</summary>
        public int Copies { get; private set; }

        /// <summary>The most copies that have existed at once.</summary>
        public int Peak { get; private set; }

        /// <summary>
        /// Makes copies under <paramref name="parent"/>, put away, until as many exist as ever did at once: after a
        /// scene took the pool's copies with it, the next one starts with what the last needed.
        /// </summary>
        public void Refill(Transform? parent) => PutAway(parent, Peak - Copies);

        /// <summary>Hands out <paramref name="quantity"/> instances under <paramref name="parent"/> and takes them all back; answers them.</summary>
        internal List<GameObject> PutAway(Transform? parent, int quantity)
        {
            var made = new List<GameObject>(Math.Max(0, quantity));
            for (var i = 0; i < quantity; i++) made.Add(Spawn(parent));
            foreach (var instance in made) Despawn(instance);
            return made;
        }

        public GameObject Spawn(Transform? parent) => SpawnUpTo(parent, int.MaxValue)!;

        /// <summary>Like <see cref="Spawn"/>, but makes no copy beyond <paramref name="max"/>: none when all are out.</summary>
        public GameObject? SpawnUpTo(Transform? parent, int max)
        {
            GameObject? instance = null;
            while (inactive.Count > 0)
            {
                var top = inactive.Pop();
                // an unloaded scene destroys the instances parked under it
                if (top.IsAlive) { instance = top; break; }
            }
            if (instance == null && Copies >= max) return null;
            instance ??= Create();
            instance.SetActive(true);
            instance.Transform.SetParent(parent, false);
            return instance;
        }

        /// <summary>One of this pool's copies was destroyed, with its parent or its scene.</summary>
        internal void Lost() => Copies--;

        public void Despawn(GameObject instance)
        {
            instance.SetActive(false);
            instance.Host.Tweens.Kill(instance);
            inactive.Push(instance);
        }

        private GameObject Create()
        {
            var instance = GameObject.Instantiate(_template);
            instance.Name = $"{_template.Name} ({nextId})";
            nextId++;
            instance.AddComponent<PoolMember>().Join(this);
            Copies++;
            Peak = Math.Max(Peak, Copies);
            return instance;
        }
    }
}
