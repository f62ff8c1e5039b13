namespace Zandrivel.Engine.Tests.Core;

public class BehaviourStateTests
{
    private static readonly HashSet<string> FrameHooks = ["Update", "FixedUpdate", "LateUpdate"];

    /// <summary>
    /// Lives of one behaviour on an object that starts switched off: each step is an action and the state it leaves,
    /// then the hooks the behaviour received, frame hooks left out.
    /// </summary>
    public static TheoryData<string, string> Lives => new()
    {
        {
            "add:Created activate:Starting step:Running disable:Stopped enable:Running deactivate:Stopped activate:Running destroy:Running step:Destroyed",
            "Awake OnEnable Start OnDisable OnEnable OnDisable OnEnable OnDisable OnDestroy"
        },
        // woken disabled: no start until it is enabled
        { "add-disabled:Created activate:Awake step:Awake enable:Starting step:Running", "Awake OnEnable Start" },
        // switched off and on again before its first frame: one start
        { "add:Created activate:Starting disable:Awake enable:Starting step:Running step:Running", "Awake OnEnable OnDisable OnEnable Start" },
        // disabled before its start came: the start waits for the next enabling
        { "add:Created activate:Starting disable:Awake step:Awake enable:Starting step:Running", "Awake OnEnable OnDisable OnEnable Start" },
        // never active: it leaves without a hook
        { "add:Created destroy:Created step:Destroyed", "" },
        // the behaviour alone destroyed; enabling it or its object afterwards wakes nothing
        {
            "add:Created activate:Starting step:Running remove:Running step:Destroyed enable:Destroyed deactivate:Destroyed activate:Destroyed step:Destroyed",
            "Awake OnEnable Start OnDisable OnDestroy"
        },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public void The_state_follows_the_behaviour_through_its_life(string steps, string hooks)
    {
        using var host = TestHost.Create();
        var go = new GameObject("Thing");
        go.SetActive(false);
        var journal = new List<string>();
        Recorder? b = null;

        foreach (var step in steps.Split(' '))
        {
            var (action, expected) = (step.Split(':')[0], Enum.Parse<BehaviourState>(step.Split(':')[1]));
            switch (action)
            {
                case "add": b = go.AddComponent<Recorder>(); break;
                case "add-disabled": b = (Recorder)go.AddComponent(new Recorder { Enabled = false }); break;
                case "activate": go.SetActive(true); break;
                case "deactivate": go.SetActive(false); break;
                case "enable": b!.Enabled = true; break;
                case "disable": b!.Enabled = false; break;
                case "destroy": GameObject.Destroy(go); break;
                case "remove": GameObject.Destroy(b); break;
                case "step": host.Step(); break;
                default: throw new ArgumentException(action);
            }
            b!.Journal ??= journal;
            Assert.True(expected == b.State, $"after {action}: {b.State}, expected {expected}");
        }

        Assert.Equal(hooks, string.Join(' ', journal.Select(j => j.TrimStart('.')).Where(h => !FrameHooks.Contains(h))));
    }

    [Theory]
    [InlineData(BehaviourState.Created, false)]
    [InlineData(BehaviourState.Awake, false)]
    [InlineData(BehaviourState.Starting, true)]
    [InlineData(BehaviourState.Running, true)]
    [InlineData(BehaviourState.Stopped, false)]
    public void Only_a_behaviour_enabled_in_its_life_counts_as_active_and_enabled(BehaviourState state, bool activeAndEnabled)
    {
        using var host = TestHost.Create();
        var go = new GameObject("Thing");
        go.SetActive(false);
        var b = go.AddComponent<Recorder>();
        if (state != BehaviourState.Created) go.SetActive(true);
        if (state == BehaviourState.Awake) b.Enabled = false;
        if (state is BehaviourState.Running or BehaviourState.Stopped) host.Step();
        if (state == BehaviourState.Stopped) b.Enabled = false;

        Assert.Equal(state, b.State);
        Assert.Equal(activeAndEnabled, b.IsActiveAndEnabled);
    }
}
