/*
 * Proves that no singleton carries state from one host to the next. Cases pairs each singleton
 * with an action that changes it and a check that tells whether it is untouched; one theory runs
 * each pair across two hosts in turn. A second test uses reflection to compare the keys of Cases
 * with the singletons the game assembly really has, so a new one can't be added without a case.
 * Published and Inert build the pairs for services that are behaviours.
 */
using System.Reflection;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Home;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Ui;

public class GameSingletonsTests
{
    /// <summary>A hero table read apart from the one the game uses, to tell whether a host was given it.</summary>
    private static readonly HeroTable OtherHeroes = ContentManifest.Open(GameContent.DefaultFolder).Read("heroes", HeroTable.Read);

    /// <summary>For each singleton: a change made on one host, and how its façade reads on a host that has none.</summary>
    private static readonly Dictionary<string, (Action Mark, Func<bool> IsFresh)> Cases = new()
    {
        [nameof(GameSingletons.Preference)] = (
            () => Preference.Instance.DataGame.PlayerInfo.Gold = 987_654,
            () => Preference.Instance.DataGame.PlayerInfo.Gold == new PlayerInfo().Gold),
        [nameof(GameSingletons.DataManager)] = (
            () => DataManager.Instance.TimeWatchAds = 500f,
            () => DataManager.Instance.TimeWatchAds == 30f),
        [nameof(GameSingletons.Root)] = (
            () => GameSingletons.Current.Root = Inert<GameController>(),
            () => GameController.Instance == null),
        [nameof(GameSingletons.DialogManager)] = Published(v => GameController.DialogManager = v, () => GameController.DialogManager),
        [nameof(GameSingletons.ScreenManager)] = Published(v => GameController.ScreenManager = v, () => GameController.ScreenManager),
        [nameof(GameSingletons.AudioController)] = Published(v => GameController.AudioController = v, () => GameController.AudioController),
        [nameof(GameSingletons.AnalyticsController)] = Published(v => GameController.AnalyticsController = v, () => GameController.AnalyticsController),
        [nameof(GameSingletons.FireBaseRemoteController)] = Published(v => GameController.FireBaseRemoteController = v, () => GameController.FireBaseRemoteController),
        [nameof(GameSingletons.FacebookHelper)] = Published(v => GameController.FacebookHelper = v, () => GameController.FacebookHelper),
        [nameof(GameSingletons.AdsController)] = Published(v => GameController.AdsController = v, () => GameController.AdsController),
        [nameof(GameSingletons.PrefabController)] = Published(v => GameController.PrefabController = v, () => GameController.PrefabController),
        [nameof(GameSingletons.IsLoadScreen)] = (
            () => GameSingletons.Current.IsLoadScreen = true,
            () => !ScreenManager.IsLoadScreen),
        [nameof(GameSingletons.LastToast)] = (
            () => Toast.ShowMessage("hello"),
            () => Toast.LastText == null),
        ["HeroTable.OfHost"] = (
            () => HeroTable.Use(OtherHeroes),
            () => HeroTable.Current != OtherHeroes),
        ["MapRotation.OfHost"] = (
            () => MapRotation.Use(TestContent.Shipped.Maps.Rotation with { Bonus = -7 }),
            () => MapRotation.Current.Bonus != -7),
        [nameof(GameSingletons.ScreenWatch)] = (
            () => GameSingletons.Current.ScreenWatch.Helpers.Add(Inert<CanvasHelper>()),
            () => CanvasHelper.helpers.Count == 0),
        [nameof(GameSingletons.PlayerOptions)] = (
            () => PlayerOptions.Instance.Comfort.LargeText = true,
            () => !PlayerOptions.Instance.Comfort.LargeText),
        [nameof(GameSingletons.RunHistory)] = (
            () => RunHistory.Instance.Add(new RunRecord(0, 0, RunResult.Defeat, 1f, 0, 0, default)),
            () => RunHistory.Instance.Runs.Count == 0),
        ["GameControls.OfHost"] = (
            () => GameControls.Current.Capturing = true,
            () => !GameControls.Current.Capturing),
        ["DravoPool.OfHost"] = (
            () => DravoPool.Preload(new GameObject("Template"), null, 1),
            () => DravoPool.pools.Count == 0),
    };

    /// <summary>
    /// Only the keys become theory data: a string names the case in the test results, and the
    /// delegates are fetched again from Cases.
    /// </summary>
    public static TheoryData<string> Singletons => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Singletons))]
    public void A_new_host_starts_with_the_singleton_fresh(string singleton)
    {
        var (mark, isFresh) = Cases[singleton];
        using (TestHosts.Create())
        {
            // Starting fresh rules out a leftover from a test that ran earlier.
            Assert.True(isFresh());
            mark();
            // Shows that the change is really visible through the check. Without this, a mark that
            // did nothing would let the final assertion pass for no reason.
            Assert.False(isFresh());
        }

        // The first host has been disposed by now, so a value still showing here could only have
        // been kept outside the hosts.
        using var next = TestHosts.Create();
        Assert.True(isFresh());
    }

    [Fact]
    public void Every_singleton_has_a_freshness_case()
    {
        // Static properties, such as Current, are left out because they lead to the set and are
        // not part of it.
        var listed = typeof(GameSingletons).GetProperties().Where(p => !p.GetMethod!.IsStatic).Select(p => p.Name)
            .Concat(PerHostFields());
        // Both sides are sorted, since reflection and the dictionary give no common order. A
        // missing case fails as surely as one whose singleton is gone.
        Assert.Equal(listed.Order(), Cases.Keys.Order());
    }

    /// <summary>The game's own per-host values, kept by the folders that own them rather than in the set.</summary>
    private static IEnumerable<string> PerHostFields() =>
        from type in typeof(GameSingletons).Assembly.GetTypes()
        from field in type.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly)
        where field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(PerHost<>)
        select $"{type.Name}.{field.Name}";

    /// <summary>A service published through its setter on <see cref="GameController"/>.</summary>
    private static (Action, Func<bool>) Published<T>(Action<T> publish, Func<T?> read) where T : Behaviour, new() =>
        (() => publish(Inert<T>()), () => read() == null);

    /// <summary>A behaviour on an inactive object, so none of its hooks run.</summary>
    private static T Inert<T>() where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        // Must come before AddComponent: on an active object the behaviour's start-up hooks could
        // run and publish services or look for objects the test never made.
        go.SetActive(false);
        return go.AddComponent<T>();
    }
}
