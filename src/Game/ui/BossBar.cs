using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Combatants;

/// <summary>
/// The boss's name and hit points in the HUD, under the stage: shown from the boss's arrival for as long as it lives,
/// in the place of the wave bar, which comes back after. With two bosses in the arena it follows the one that came
/// first, then the next.
/// </summary>
public sealed class BossBar : Behaviour
{
    public Text? TextName;
    public Slider? Slider;
    /// <summary>The stage's wave bar, hidden while the boss bar shows.</summary>
    public GameObject? WaveBar;
    private readonly List<Enemy> _bosses = [];

    /// <summary>Starts following <paramref name="boss"/>, set up and in the arena.</summary>
    public void Follow(Enemy boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (!_bosses.Contains(boss)) _bosses.Add(boss);
        GameObject.SetActive(true);
        if (WaveBar.IsLive()) WaveBar.SetActive(false);
        Show();
    }

    /// <summary>The boss shown now, none when none lives.</summary>
    public Enemy? Shown
    {
        get
        {
            _bosses.RemoveAll(b => !b.IsLive() || b.IsDead);
            return _bosses.Count > 0 ? _bosses[0] : null;
        }
    }

    protected override void Update() => Show();

    private void Show()
    {
        if (Shown is not { } boss)
        {
            GameObject.SetActive(false);
            if (WaveBar.IsLive()) WaveBar.SetActive(true);
            return;
        }
        if (TextName != null) TextName.Content = boss.Title;
        if (Slider != null) Slider.Value = boss.MaxHearth > 0f ? Math.Clamp(boss.CurrentHearth / boss.MaxHearth, 0f, 1f) : 0f;
    }
}
