/*
 * Builds the battle scene that the hero's tests run in. The constructor hands the base layer a
 * hero template, the base creates the battle from it, and the hero made there is kept for the
 * tests. Tests then act through world points: a press or drag turns a point into a window pixel,
 * writes it to the input and runs frames, after which they read the hero's position, holder,
 * weapons or played clips. Input changes take effect only when frames run.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// The battle layer with its real movement (camera rig with its walls, the movement object covering the arena) and a
/// hand-made hero: a body, a look holder, an aura, a shield, a ring of six blades and recording weapons.
/// </summary>
internal sealed class HeroArena : BattleLayer
{
    public static readonly string[] Sounds =
    [
        DATA_RESOURCES.AUDIO.EFFECT_FLY_ENTER, DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT, DATA_RESOURCES.AUDIO.EFFECT_AURA,
        DATA_RESOURCES.AUDIO.EFFECT_PLAYER_HIT, DATA_RESOURCES.AUDIO.EFFECT_LOSE,
    ];

    /// <summary>
    /// With the default of two weapons the hero has a ring and a main weapon; a third fills the
    /// slot after them. The save callback is passed on to the base, so a test can set levels before
    /// the hero exists.
    /// </summary>
    public HeroArena(int weapons = 2, Action<PlayerInfo>? save = null)
        // the battle makes its hero from this template, whichever hero the save has chosen
        : base(prefabs => prefabs.ListHeroesPrefab = Enumerable.Repeat<GameObject?>(HeroTemplate(weapons), MyConst.MAX_CHARACTER).ToList(),
            save, holdArena: false, sounds: Sounds)
    {
        // The base constructor must have created the battle and its hero by now.
        Hero = Battle.Player!;
    }

    private static GameObject HeroTemplate(int weapons)
    {
        var template = GameObject.CreateTemplate("Hero");
        var hero = template.AddComponent<Player>();
        hero.InGameType = InGameType.PLAYER;
        hero.CharacterInfo = new CharacterInfo { Hp = 100f, IncreaseHp = 10f };
        hero.Body = template.AddComponent<Rigidbody2D>();
        hero.Body.GravityScale = 0f;
        // Half the width is 0.3, the distance the hero's centre keeps from a wall it is pushed
        // against.
        template.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.5f);
        var holder = new GameObject("Avatar", template.Transform);
        // The look's size sits on the holder, so a turned hero reads 0.8 or -0.8 on X here.
        holder.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        holder.AddComponent<PlayerTrail>();
        hero.SkeletonAvatar = new GameObject("Skeleton", holder.Transform).AddComponent<SkeletonAnimation>();
        hero.AuraEffect = Hidden(template, "Aura");
        hero.Shield = Hidden(template, "Shield");
        hero.DeadEffect = GameObject.CreateTemplate("DeadEffect");
        for (var i = 0; i < weapons; i++)
        {
            var slot = new GameObject($"Weapon{i}", template.Transform);
            // Slot 0 has to be the ring, because the accessors below cast by position.
            hero.Weapons.Add(i == 0 ? RecordingRing.On(slot) : RecordingWeapon.On(slot));
        }
        return template;
    }

    public Player Hero { get; }
    public Camera Camera => Host.Cameras.Main!;
    public RecordingRing Ring => (RecordingRing)Hero.Weapons[0];
    /// <summary>
    /// Needs at least two weapons; with one the index is out of range.
    /// </summary>
    public RecordingWeapon Main => (RecordingWeapon)Hero.Weapons[1];
    public Transform Holder => Hero.AvatarHolder!;
    public Vector2 HeroAt => Hero.Transform.Position.ToVector2();
    /// <summary>
    /// Each read copies the names played so far into a new list, so a list read earlier does not
    /// grow.
    /// </summary>
    public List<string> Clips => Sound.History.Select(p => p.Clip).ToList();

    public void Place(Vector2 position) => Hero.Transform.Position = new Vector3(position, 0f);

    /// <summary>The window pixel over a world point.</summary>
    public Vector2 Window(Vector2 world)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        return Host.Display.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }

    public void Press(Vector2 world)
    {
        // The pointer is placed before the button goes down, so the frame that sees the press sees
        // it at this point.
        Input.MousePosition = Window(world);
        Input.IsMouseDown = true;
        Step();
    }

    /// <summary>
    /// Leaves the button as it is, so it drags only after a press; the time lets the follow catch
    /// up.
    /// </summary>
    public void DragTo(Vector2 world, float seconds = 1f)
    {
        Input.MousePosition = Window(world);
        Seconds(seconds);
    }

    public void Release()
    {
        Input.IsMouseDown = false;
        Step();
    }

    /// <summary>A solid wall tagged as a block, centred at <paramref name="centre"/>.</summary>
    public GameObject Block(Vector2 centre, Vector2 size)
    {
        var block = new GameObject("Block") { Tag = Zandrivel.Game.Combatants.Player.BlockTag };
        block.Transform.Position = new Vector3(centre, 0f);
        block.AddComponent<BoxCollider2D>().Size = size;
        return block;
    }

    private static GameObject Hidden(GameObject parent, string name)
    {
        var child = new GameObject(name, parent.Transform);
        child.SetActive(false);
        return child;
    }

}
