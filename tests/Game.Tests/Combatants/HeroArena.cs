using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Combatants;

/// <summary>
/// A headless battle with a hand-made hero: the root object with its services, the battle scene (camera rig with
/// its walls and the movement object covering the arena, battle controller published as the current battle), and a
/// hero with a body, a look holder, an aura, a shield, a ring of six blades and recording weapons. Frames are 1/50 s,
/// one physics step each.
/// </summary>
internal sealed class HeroArena : IDisposable
{
    public const float Frame = 0.02f;

    public static readonly string[] Sounds =
    [
        DATA_RESOURCES.AUDIO.EFFECT_FLY_ENTER, DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT, DATA_RESOURCES.AUDIO.EFFECT_AURA,
        DATA_RESOURCES.AUDIO.EFFECT_PLAYER_HIT, DATA_RESOURCES.AUDIO.EFFECT_LOSE,
    ];

    public HeroArena(int weapons = 2, Action<PlayerInfo>? save = null)
    {
        Host = TestHosts.Create();
        foreach (var path in Sounds) Host.Resources.Register(path, new AudioClip(path, new float[441]));
        Host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        save?.Invoke(Preference.Instance.DataGame.PlayerInfo);
        PlayScene.Build(Host);
        Battle = Host.FindObjectOfType<PlayController>()!;
        GameController.ScreenManager!.PlayController = Battle;

        Moving = Battle.PlayerMoving!;

        var template = GameObject.CreateTemplate("Hero");
        var hero = template.AddComponent<Player>();
        hero.InGameType = InGameType.PLAYER;
        hero.CharacterInfo = new CharacterInfo { Hp = 100f, IncreaseHp = 10f };
        hero.Body = template.AddComponent<Rigidbody2D>();
        hero.Body.GravityScale = 0f;
        template.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.5f);
        var holder = new GameObject("Avatar", template.Transform);
        holder.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        holder.AddComponent<PlayerTrail>();
        hero.SkeletonAvatar = new GameObject("Skeleton", holder.Transform).AddComponent<SkeletonAnimation>();
        hero.AuraEffect = Hidden(template, "Aura");
        hero.Shield = Hidden(template, "Shield");
        hero.DeadEffect = GameObject.CreateTemplate("DeadEffect");
        for (var i = 0; i < weapons; i++)
        {
            var slot = new GameObject($"Weapon{i}", template.Transform);
            hero.Weapons.Add(i == 0 ? RecordingRing.On(slot) : RecordingWeapon.On(slot));
        }
        // the battle makes its hero from this template, whichever hero the save has chosen
        GameController.PrefabController!.ListHeroesPrefab = Enumerable.Repeat<GameObject?>(template, MyConst.MAX_CHARACTER).ToList();
        Step();
        Player = Battle.Player!;
    }

    public Host Host { get; }
    public PlayController Battle { get; }
    public PlayerMoving Moving { get; }
    public Player Player { get; }
    public ManualInputBackend Input => (ManualInputBackend)Host.Input.Backend;
    public Camera Camera => Host.Cameras.Main!;
    public RecordingRing Ring => (RecordingRing)Player.Weapons[0];
    public RecordingWeapon Main => (RecordingWeapon)Player.Weapons[1];
    public Transform Holder => Player.AvatarHolder!;
    public Vector2 HeroAt => Player.Transform.Position.ToVector2();
    public List<string> Played => ((HeadlessAudioBackend)Host.Audio).History.Select(p => p.Clip).ToList();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void Place(Vector2 position) => Player.Transform.Position = new Vector3(position, 0f);

    /// <summary>The window pixel over a world point.</summary>
    public Vector2 Window(Vector2 world)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        return Host.Display.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }

    public void Press(Vector2 world)
    {
        Input.MousePosition = Window(world);
        Input.IsMouseDown = true;
        Step();
    }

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
        var block = new GameObject("Block") { Tag = Player.BlockTag };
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

    public void Dispose() => Host.Dispose();
}
