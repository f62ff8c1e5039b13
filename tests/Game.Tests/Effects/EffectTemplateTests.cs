/*
 * Checks that the templates the battle scene gives its effect maker carry the components their
 * effects rely on. The tests only read the templates from an EffectRig; they start no effect and
 * step no frames, so a failure here points at how a template is built and not at how it moves.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

public class EffectTemplateTests
{
    [Fact]
    public void The_battle_scene_s_effect_maker_has_every_template_with_what_its_effect_needs()
    {
        using var rig = new EffectRig();
        var effect = rig.Effect;

        Assert.NotNull(effect.BloodPefab!.GetComponent<BloodDrop>());
        Assert.NotNull(effect.BloodPefab.GetComponent<SpriteRenderer>());
        Assert.NotNull(effect.TextBlood!.GetComponent<WorldText>());
        Assert.False(effect.GoldPrefab!.GetComponent<Image>()!.RaycastTarget);
        // the flash and the blast are copied and left: they must end themselves
        Assert.NotNull(effect.SwordHitPrefab!.GetComponent<AutoDestroy>());
        Assert.NotNull(effect.BlastPrefab!.GetComponent<AutoDestroy>());
        Assert.NotNull(effect.StunPrefab!.GetComponent<SpriteRenderer>());
        Assert.NotNull(effect.PoisonPrefab!.GetComponent<SpriteRenderer>());
    }

    [Theory]
    [InlineData(ItemType.BLADE, false)]
    [InlineData(ItemType.SHIELD, false)]
    [InlineData(ItemType.AURA, true)]
    [InlineData(ItemType.CHAR_CARD, false)]
    public void Each_pickup_template_sits_at_its_kind_s_index_with_a_trigger_and_only_the_aura_drifts(ItemType kind, bool drifts)
    {
        using var rig = new EffectRig();
        // The enum's numeric value is the index into ItemsPrefabs, so reordering ItemType or the
        // array breaks the link. The ItemType check catches a template that sits in another kind's
        // place.
        var item = rig.Effect.ItemsPrefabs[(int)kind]!.GetComponent<ItemObject>()!;

        Assert.Equal(kind, item.ItemType);
        Assert.True(item.Collider2D!.IsTrigger);
        Assert.NotNull(item.SpriteRenderer);
        Assert.NotNull(item.SpriteRendererShadow);
        Assert.Equal(drifts, item.GetComponent<DirectMoving>() != null);
    }
}
