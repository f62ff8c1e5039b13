/*
 * Checks that InstantiatePrefab turns a template stored in the host's resources into a live object
 * at the scene root, children and position included, and that an unknown path gives null and adds
 * nothing. The host must be created first, because the static call takes no host.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class BaseControllerTests
{
    [Fact]
    public void A_stored_object_is_copied_to_the_scene_root()
    {
        using var host = TestHosts.Create();
        var template = GameObject.CreateTemplate("Spark");
        template.Transform.LocalPosition = new Vector3(1, 2, 0);
        new GameObject("Glow", template.Transform);
        // Stored under the constant but fetched by a literal path, so both must spell the same
        // text.
        host.Resources.Register(DATA_RESOURCES.PREFAB.EFFECT_BASE + "Spark", template);

        var copy = BaseController.InstantiatePrefab("Prefabs/Effect/Spark");

        Assert.NotNull(copy);
        Assert.NotSame(template, copy);
        Assert.False(copy.IsTemplate);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Null(copy.Transform.Parent);
        Assert.Contains(copy, host.World.Roots);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.NotNull(copy.Transform.Find("Glow"));
    }

    [Fact]
    public void Nothing_stored_at_the_path_gives_no_object()
    {
        using var host = TestHosts.Create();

        Assert.Null(BaseController.InstantiatePrefab("Prefabs/Missing"));
        Assert.Empty(host.World.Roots);
    }
}
