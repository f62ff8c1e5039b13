/*
 * Checks effects that end an object's life or alter how its sprite looks: timed destruction,
 * picture sequences, shadows and colour pulses. Each test attaches one effect to a bare object,
 * advances the host by known amounts and compares the result with hand-worked values. The host is
 * created per test instance and disposed with it, so clocks and objects are not shared.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Effects;

public class LifetimeAndSpriteTests : IDisposable
{
    private const float Frame = HostLayer.Frame;
    private readonly Host _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AutoDestroyCountsAFullLifeAgainAfterReactivation()
    {
        var go = new GameObject("Marker");
        go.AddComponent<AutoDestroy>().DestructionTime = 2f;
        _host.StepSeconds(1.5f, Frame);
        go.SetActive(false);
        _host.StepSeconds(1f, Frame);
        go.SetActive(true);

        // The object was active for 1.5 s before it slept. Had that time counted, 0.5 s would be
        // left and it would be gone by now; being alive at 1.9 s and gone at 2.05 s shows that the
        // 2 s start over on activation.
        _host.StepSeconds(1.9f, Frame);
        Assert.True(go.IsAlive);
        _host.StepSeconds(0.15f, Frame);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void AutoDestroyLetsAMortalDieOnItsOwnWithoutAHit()
    {
        var go = new GameObject("Enemy");
        go.AddComponent<AutoDestroy>().DestructionTime = 0.5f;
        var mortal = go.AddComponent<Mortal>();

        _host.StepSeconds(1f, Frame);

        // With an ITimedDeath on the object, AutoDestroy calls OnDead once with byHit false and
        // leaves the object alive, so the component decides what happens next.
        Assert.Equal([false], mortal.Deaths);
        Assert.True(go.IsAlive);
    }

    [Fact]
    public void SpriteSheetShowsThePicturesInTurnFromTheSecond()
    {
        var sprites = Enumerable.Range(0, 3).Select(i => new Sprite(new Texture(i + 1, 4, 4, $"p{i}"), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f))).ToArray();
        var go = new GameObject("Sheet");
        var renderer = go.AddComponent<SpriteRenderer>();
        var sheet = go.AddComponent<SpriteSheetEff>();
        sheet.SpriteRenderer = renderer;
        sheet.Sprites = sprites;
        // This single short step shifts the readings off the moment of change. Eight steps of
        // 0.0125 s make 0.1 s, so the readings fall at 0.1125 s, 0.2125 s and so on, just after a
        // picture has switched.
        _host.Step(0.0125f);

        var shown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            _host.StepSeconds(0.1f, 0.0125f);
            shown.Add(Array.IndexOf(sprites, renderer.Sprite));
        }

        Assert.Equal([1, 2, 0, 1, 2, 0], shown);
    }

    [Theory]
    [InlineData(2f)]
    // a pickup breathing to (s, s, 0) flattens its depth for a frame at each end of the breath
    [InlineData(0f)]
    public void SpriteShadowKeepsItsWorldOffsetUnderATurningScaledParent(float depthScale)
    {
        var owner = new GameObject("Hero");
        var shadow = new GameObject("Shadow", owner.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.2f, -0.5f, 3f);
        shadow.AddComponent<SpriteShadow>();
        _host.Step(HostLayer.Frame);

        // Plain parenting would double the offset (0.2, -0.5) to (0.4, -1), turn it to (1, 0.4)
        // and put the shadow at (5, 1.4). The expected (4.2, 0.5) is the owner's position plus the
        // unturned, unscaled offset.
        owner.Transform.Position = new Vector3(4, 1, 0);
        owner.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        owner.Transform.LocalScale = new Vector3(2f, 2f, depthScale);
        _host.Step(HostLayer.Frame);

        var p = shadow.Transform.Position;
        Assert.Equal(4.2f, p.X, 4);
        Assert.Equal(0.5f, p.Y, 4);
    }

    [Fact]
    public void FadeObjectPulsesTheSpriteAlphaBackAndForth()
    {
        var go = new GameObject("Glow");
        var renderer = go.AddComponent<SpriteRenderer>();
        var fade = go.AddComponent<FadeObject>();
        fade.Speed = 1f;
        fade.FadeTo = 0.2f;

        var alphas = new List<float>();
        for (var i = 0; i < 210; i++) { _host.Step(HostLayer.Frame); alphas.Add(renderer.Color.A); }

        // The minimum over the run shows that alpha does not overshoot FadeTo. Index 49 is the
        // 50th frame and the bottom of the first fade, 99 the return to full and 149 the second
        // bottom.
        Assert.Equal(0.2f, alphas.Min(), 2);
        Assert.Equal(0.2f, alphas[49], 2);
        // The first 60 readings are skipped because they include the nearly full alpha of the
        // start. The maximum of 1 must then come from the way back up.
        Assert.Equal(1f, alphas.Skip(60).Max(), 2);
        Assert.Equal(1f, alphas[99], 2);
        Assert.Equal(0.2f, alphas[149], 2);
    }

    [Fact]
    public void ColorYoyoFallsBackToTheInterfaceImage()
    {
        var go = new GameObject("Badge");
        // No SpriteRenderer is added, so the Image is the only thing the effect can colour here.
        var image = go.AddComponent<Image>();
        var yoyo = go.AddComponent<ColorYoyoEffect>();
        yoyo.Speed = 0.5f;
        yoyo.ToColor = new Color(1f, 0f, 0f);

        _host.StepSeconds(0.52f, HostLayer.Frame);

        Assert.Equal(0f, image.Color.G, 2);
        Assert.Equal(1f, image.Color.R, 2);
    }

    /// <summary>
    /// Stands in for a combatant that handles its own timed death. It records each call and does
    /// not destroy itself, which lets the test tell AutoDestroy's behaviour from its own.
    /// </summary>
    private sealed class Mortal : Behaviour, ITimedDeath
    {
        public readonly List<bool> Deaths = new();
        public void OnDead(bool byHit) => Deaths.Add(byHit);
    }
}
