/*
 * Checks the player's own options, which are key bindings and comfort settings, and how they are
 * stored. One test plays two launches over the same folder, each with its own host; the others
 * work on ComfortOptions alone, stepping the game speed and reading stored JSON. Options must stay
 * apart from the save, and a damaged field must cost no more than its own value.
 */
using System.Text.Json.Nodes;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class PlayerOptionsTests
{
    [Fact]
    public void Bindings_and_comfort_options_are_kept_across_launches_beside_an_unchanged_save()
    {
        using var folder = new TempFolder();
        string saveBefore;
        // The first host is disposed before the second opens the same folder, so whatever the
        // second one sees must have come from the stored preferences.
        using (var first = TestHosts.Create(preferences: new FilePreferences(folder.Path), dataPath: folder.Path))
        {
            Preference.Instance.SaveData();
            // Taken before any option changes, to be compared with the save's text after the
            // second launch.
            saveBefore = first.Preferences.GetString(Preference.DATA);
            var options = PlayerOptions.Instance;
            options.Keys.Rebind(ControlAction.Pause, 1, Key.Q);
            options.Comfort.ShakeAndFlash = false;
            options.Comfort.ColourSafe = true;
            options.Comfort.LargeText = true;
            options.Comfort.NextGameSpeed();
            options.Save();
            // Large text takes effect on the running interface as well, without waiting for the
            // next launch.
            Assert.Equal(ComfortOptions.LargeTextScale, first.Ui.TextScale);
        }

        using var second = TestHosts.Create(preferences: new FilePreferences(folder.Path), dataPath: folder.Path);
        var kept = PlayerOptions.Instance;
        Assert.Equal(Key.Q, kept.Keys.Get(ControlAction.Pause, 1));
        Assert.False(kept.Comfort.ShakeAndFlash);
        Assert.True(kept.Comfort.ColourSafe);
        Assert.True(kept.Comfort.LargeText);
        // A new set of options runs at 1, and a single step leads to 1.25.
        Assert.Equal(1.25f, kept.Comfort.GameSpeed);
        // The options live under keys of their own: the save's text is what it was, for older builds to read.
        Assert.Equal(saveBefore, second.Preferences.GetString(Preference.DATA));
        Assert.DoesNotContain("Comfort", saveBefore, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_game_speed_steps_through_its_three_values_and_round()
    {
        var comfort = new ComfortOptions();
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            comfort.NextGameSpeed();
            seen.Add(comfort.GameSpeed);
        }
        // Starts from 1, goes up to 1.25, wraps to the slowest value 0.75 and is back at 1 after
        // three steps.
        Assert.Equal([1.25f, 0.75f, 1f, 1.25f], seen);
    }

    /// <summary>
    /// The second value is a word the warning must contain, or null when the text is valid and no
    /// warning may appear.
    /// </summary>
    public static TheoryData<string, string?> StoredComfort => new()
    {
        { """{"shakeAndFlash":false,"colourSafe":true,"largeText":true,"gameSpeed":0.75}""", null },
        { "{broken", "unreadable" },
        { """{"gameSpeed":3}""", "gameSpeed" },
        { """{"largeText":"yes"}""", "largeText" },
    };

    [Theory]
    [MemberData(nameof(StoredComfort))]
    public void Stored_comfort_options_are_read_field_by_field_and_a_bad_field_keeps_its_default(string json, string? said)
    {
        var warnings = new List<string>();
        var read = ComfortOptions.FromJson(json, warnings.Add);
        if (said == null)
        {
            Assert.Empty(warnings);
            // every stored field comes back as it was stored; an option added later only adds its own
            var stored = JsonNode.Parse(json)!.AsObject();
            var written = JsonNode.Parse(read.ToJson())!.AsObject();
            // Names and values are compared in order over the first stored.Count fields, so a new
            // option has to be written after the existing ones.
            Assert.Equal(stored.Select(f => (f.Key, f.Value!.ToJsonString())), written.Take(stored.Count).Select(f => (f.Key, f.Value!.ToJsonString())));
            return;
        }
        Assert.Contains(warnings, w => w.Contains(said, StringComparison.Ordinal));
        // Each bad text holds just one field or can't be parsed at all, so what remains must equal
        // a full set of defaults.
        Assert.Equal(new ComfortOptions().ToJson(), read.ToJson());
    }
}
