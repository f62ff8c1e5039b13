using Zandrivel.Engine;

namespace Zandrivel.Game;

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

        public GameObject Spawn(Transform? parent)
        {
            GameObject? instance = null;
            while (inactive.Count > 0)
            {
                var top = inactive.Pop();
                // an unloaded scene destroys the instances parked under it
                if (top.IsAlive) { instance = top; break; }
            }
            instance ??= Create();
            instance.SetActive(true);
            instance.Transform.SetParent(parent, false);
            return instance;
        }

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
            instance.AddComponent<PoolMember>().myPool = this;
            return instance;
        }
    }
}
