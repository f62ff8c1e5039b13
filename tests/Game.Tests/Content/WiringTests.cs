using System.Reflection;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Weapons;

/// <summary>Every game behaviour of the three scenes and of every registered template has its reference fields wired.</summary>
public class WiringTests
{
    [Fact]
    public void No_behaviour_of_the_scenes_or_the_templates_leaves_a_reference_field_unwired()
    {
        using var host = TestHosts.Create(preferences: new MemoryPreferences());
        var walker = new Walker();
        GameBoot.Start(host, TestContent.Shipped);
        host.Step(HostLayer.Frame);
        walker.Scene(host, "Load");
        Assert.True(host.StepUntil(() => host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, 400, HostLayer.Frame));
        walker.Scene(host, "Main");
        GameHosts.Screens.OpenStage(ScreenManager.GAME_SCENE.PLAY);
        host.FinishSwitch();
        walker.Scene(host, "Play");
        foreach (var path in host.Resources.Paths.Order(StringComparer.Ordinal))
            if (host.Resources.Load<GameObject>(path) is { } template) walker.Tree(template, path);

        Assert.True(walker.Unwired.Count == 0, "unwired reference fields:\n" + string.Join("\n", walker.Unwired.Order(StringComparer.Ordinal)));
    }

    /// <summary>Walks object trees and the templates their fields point at, noting each empty reference field once.</summary>
    private sealed class Walker
    {
        private readonly HashSet<GameObject> _seen = new(ReferenceEqualityComparer.Instance);
        public readonly HashSet<string> Unwired = new();

        public void Scene(Host host, string scene)
        {
            foreach (var root in host.World.Roots.ToList()) Tree(root, scene);
        }

        public void Tree(GameObject root, string where)
        {
            if (!_seen.Add(root)) return;
            foreach (var behaviour in root.GetComponentsInChildren<Behaviour>(includeInactive: true).Where(IsGames))
                foreach (var field in ReferenceFields(behaviour.GetType()))
                {
                    var optional = field.IsDefined(typeof(OptionalAttribute)) || UnusedBy.Contains((behaviour.GetType(), field.Name));
                    var value = field.GetValue(behaviour);
                    IList<object?> items = value is System.Collections.IList list && !IsReference(field.FieldType) ? list.Cast<object?>().ToList() : [value];
                    for (var i = 0; i < items.Count; i++)
                    {
                        if (items[i] is null && !optional)
                            Unwired.Add($"{field.DeclaringType!.Name}.{field.Name}{(items.Count > 1 || items[0] != value ? $"[{i}]" : "")} (in {where})");
                        if (items[i] is GameObject { IsTemplate: true } template) Tree(template, where + " → " + template.Name);
                    }
                }
        }

        /// <summary>Inherited fields a subclass never reads: a hand swings instead of firing, so it has no bullet.</summary>
        private static readonly (Type Type, string Field)[] UnusedBy = [(typeof(HandShooting), nameof(CharacterShooting.BulletPrefab))];

        /// <summary>The game's own behaviours; the engine's parts (an image without a picture) may stay empty.</summary>
        private static bool IsGames(Behaviour behaviour) => behaviour.GetType().Assembly == typeof(GameController).Assembly;

        private static readonly Type[] ReferenceTypes =
            [typeof(GameObject), typeof(Component), typeof(Sprite), typeof(Texture), typeof(AudioClip), typeof(SkeletonData)];

        /// <summary>The authored fields (public, or marked to be copied) that hold objects, components or assets, alone or in a list.</summary>
        private static IEnumerable<FieldInfo> ReferenceFields(Type type)
        {
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if ((f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) && !f.IsDefined(typeof(NonSerializedAttribute))
                        && (IsReference(f.FieldType) || ElementOf(f.FieldType) is { } element && IsReference(element)))
                        yield return f;
        }

        private static bool IsReference(Type type) => ReferenceTypes.Any(r => r.IsAssignableFrom(type));

        /// <summary>The element type of an array or a list field.</summary>
        private static Type? ElementOf(Type type) =>
            type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }
}
