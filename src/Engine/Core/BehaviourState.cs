namespace Zandrivel.Engine;

/// <summary>
/// Where a behaviour stands in its life: one value, moved on only by the <see cref="Lifecycle"/>.
/// <code>
///   Created ─Awake─▶ Awake ─OnEnable─▶ Starting ─Start─▶ Running ◀─OnEnable─ Stopped
///                      ▲                  │                 │                  ▲
///                      └────OnDisable─────┘                 └────OnDisable─────┘
///   any state ─(destroyed at the end of the frame; OnDisable, then OnDestroy once awake)─▶ Destroyed
/// </code>
/// </summary>
public enum BehaviourState : byte
{
    /// <summary>Attached; its object has not been active in the hierarchy yet.</summary>
    Created,
    /// <summary>Awake has run; not enabled, and Start has not run.</summary>
    Awake,
    /// <summary>Enabled; Start runs before the next frame hooks.</summary>
    Starting,
    /// <summary>Enabled and started: it gets its frame hooks.</summary>
    Running,
    /// <summary>Started, then disabled or its object switched off; enabling it runs it again without a second Start.</summary>
    Stopped,
    /// <summary>Destroyed: it gets no hook again.</summary>
    Destroyed,
}
