/*
 * Checks the victory blasts, first one alone and then the three that the battle's victory routine
 * sets off, by watching the children of the effect object.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Effects;

public class VictoryBlastTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-2.5f)]
    [InlineData(1.75f)]
    public void A_blast_goes_off_at_its_x_three_to_five_up_and_clears_itself(float x)
    {
        using var rig = new EffectRig();
        // Raising the parent to y = 4 separates local from world height: the range of 3 to 5 is
        // measured from the effect object.
        rig.Effect.Transform.Position = new Vector3(0f, 4f, 0f);
        rig.Effect.StartVictoryEffect(x);

        var blast = Assert.Single(rig.Effect.Transform.Children);
        Assert.Equal(x, blast.LocalPosition.X);
        Assert.InRange(blast.LocalPosition.Y, 3f, 5f);
        Assert.Equal(0f, blast.LocalPosition.Z);

        rig.Seconds(1f);
        Assert.False(blast.GameObject.IsAlive);
    }

    [Fact]
    public void The_victory_sets_off_three_blasts_at_the_middle_then_left_then_right_at_their_times()
    {
        using var rig = new EffectRig();
        rig.Battle.StartRoutine(rig.Battle.Victory());
        var seen = new HashSet<Transform>();
        var blasts = new List<(float At, float X)>();
        var began = rig.Host.Time.Time;

        for (var frame = 0; frame < 250; frame++)
        {
            rig.Step();
            // Blasts destroy themselves, so they are looked for after each frame, and the set
            // records each one once, with the time it first appeared.
            foreach (var child in rig.Effect.Transform.Children)
                if (seen.Add(child)) blasts.Add((rig.Host.Time.Time - began, child.LocalPosition.X));
        }

        Assert.Equal(3, blasts.Count);
        // Times are seen only at frame ends, so each limit allows about a frame of error.
        Assert.InRange(blasts[0].At, 2f - 1e-4f, 2f + HostLayer.Frame + 1e-4f);
        Assert.Equal(0f, blasts[0].X);
        Assert.InRange(blasts[1].At - blasts[0].At, 0.4f - HostLayer.Frame, 0.7f + HostLayer.Frame);
        Assert.InRange(blasts[1].X, -3f, 0f);
        Assert.InRange(blasts[2].At - blasts[1].At, 0.4f - HostLayer.Frame, 0.7f + HostLayer.Frame);
        Assert.InRange(blasts[2].X, 0f, 3f);
    }
}
