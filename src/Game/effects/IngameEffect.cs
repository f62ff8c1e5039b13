using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Art;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// The battle's effect maker: pickups, blood drops, sword flashes and damage numbers on hits, blood bursts on deaths,
/// coins flying to the gold counter, stun and poison markers, and the victory blasts. Everything here is for the eye,
/// except the coin flight's callback, through which the caller credits its gold. Everything made per hit comes from
/// the pool, and the drops and numbers alive at once are capped, so a crowded fight allocates nothing.
/// </summary>
public sealed class IngameEffect : BaseController
{
    private const float Jitter = 0.2f;
    private const float FlashDistance = 0.5f;
    private const float DropTimeMin = 0.3f;
    private const float DropTimeMax = 0.5f;
    private const int HitDropsMin = 2;
    private const int HitDropsMax = 4;
    private const int DeathDropsMin = 15;
    private const int DeathDropsMax = 19;
    private const float DefaultHalfHeight = 0.5f;
    private const float PickupHop = 1.5f;
    private const float PickupFlyTime = 0.3f;
    /// <summary>Blood drops in flight at most; a crowd's further hits and deaths spill none until some have landed.</summary>
    public const int MaxLiveDrops = 400;
    /// <summary>
    /// Damage numbers shown at once at most (hits on one enemy share one); a further enemy's hits show none until
    /// some have gone.
    /// </summary>
    public const int MaxLiveNumbers = 24;
    /// <summary>Room kept between a damage number and the numbers or hit-point labels around it.</summary>
    private const float NumberGap = 0.04f;
    /// <summary>A digit's width for a line of text one unit high, near enough to keep numbers apart.</summary>
    private const float DigitWidth = 0.55f;

    private int _liveDrops;
    private Action? _dropGone;
    private readonly List<DamageNumber> _shownNumbers = new(MaxLiveNumbers);
    // pickups made behind the loading cover, by kind, parked on an inactive shelf until an enemy drops one
    private readonly List<GameObject>[] _stockedPickups = [[], [], [], []];
    private GameObject? _shelf;
    /// <summary>The kinds a random drop can turn out to be: the first three.</summary>
    private const int RandomDropKinds = 3;

    /// <summary>Pickup templates by kind: blade, shield, aura, hero card.</summary>
    public GameObject?[] ItemsPrefabs = new GameObject?[4];
    /// <summary>One pooled blood drop: a sprite coloured per enemy, with its <see cref="BloodDrop"/> flight.</summary>
    public GameObject? BloodPefab;
    public GameObject? SwordHitPrefab;
    /// <summary>One flying coin, an interface image.</summary>
    public GameObject? GoldPrefab;
    public GameObject? BlastPrefab;
    public GameObject? StunPrefab;
    /// <summary>The damage number, a world-space text.</summary>
    public GameObject? TextBlood;
    /// <summary>The damage numbers' colours, chosen by the battle for its floor.</summary>
    public DamageInk NumberInk = DamageInk.OnDark;
    public GameObject? PoisonPrefab;

    /// <summary>Sword flashes shown at once at most; a crowd's further hits flash none until some have gone.</summary>
    public const int MaxLiveFlashes = 96;
    /// <summary>Coins in flight at most; a death beyond them sends fewer coins, or credits its gold at once.</summary>
    public const int MaxLiveCoins = 128;
    /// <summary>Spare tweens of each kind made behind the loading cover for the fight's punches, moves and fades.</summary>
    public const int ReservedTweens = 256;
    /// <summary>Markers made behind the loading cover, beyond which a crowd rarely goes.</summary>
    public const int PreloadedMarkers = 16;

    /// <summary>
    /// Before the battle's first frame, while the loading cover is still up: the pools of every per-hit effect are
    /// filled, so the fight itself only reuses copies.
    /// </summary>
    protected override void Start()
    {
        WholeNumberTexts.Fill();
        // punches, knock-backs, rises and fades of a crowded fight reuse tweens made now
        Host.Tweens.Reserve<Vector3>(ReservedTweens);
        Host.Tweens.Reserve<float>(ReservedTweens);
        Preload(BloodPefab, MaxLiveDrops);
        Preload(TextBlood, MaxLiveNumbers, number => Timed<DamageNumber>(number));
        Preload(SwordHitPrefab, MaxLiveFlashes);
        Preload(GoldPrefab, MaxLiveCoins, coin => Timed<CoinFlight>(coin));
        Preload(StunPrefab, PreloadedMarkers, marker => Timed<AutoDestroy>(marker));
        Preload(PoisonPrefab, PreloadedMarkers, marker => Timed<AutoDestroy>(marker));
        // death bursts, numbers and flashes gather here, coins on the gold icon; their child lists are made full size now
        Transform.ReserveChildren(Transform.ChildCount + MaxLiveDrops + MaxLiveNumbers + MaxLiveFlashes);
        if (GoldIcon is { } icon) icon.Transform.ReserveChildren(icon.Transform.ChildCount + MaxLiveCoins);
    }

    /// <summary>The gold counter's icon, where the coins of a death fly to.</summary>
    public Image? GoldIcon => PlayController?.UiGamePlay?.TextCoin?.GetComponentInChildren<Image>();

    private static void Preload(GameObject? template, int quantity, Action<GameObject>? prepare = null)
    {
        if (template != null) DravoPool.Preload(template, null, quantity, prepare);
    }

    /// <summary>The behaviour that runs a pooled effect's life, added the first time it is needed.</summary>
    private static T Timed<T>(GameObject effect) where T : Behaviour, new() => effect.GetComponent<T>() ?? effect.AddComponent<T>();

    /// <summary>When the battle's scene closes: its effects' pools go with it, rather than piling up fight after fight.</summary>
    protected override void OnDestroy()
    {
        foreach (var template in (GameObject?[])[BloodPefab, TextBlood, SwordHitPrefab, GoldPrefab, StunPrefab, PoisonPrefab])
            if (template != null) DravoPool.Release(template);
    }

    /// <summary>
    /// While the battle opens, behind the loading cover: a pickup made ahead for each drop that the enemies under
    /// <paramref name="map"/> carry (one of every kind a random drop can turn out to be), so a drop in the fight only
    /// takes one off the shelf. A drop beyond them is made when it falls.
    /// </summary>
    public void StockPickups(GameObject map)
    {
        ArgumentNullException.ThrowIfNull(map);
        foreach (var enemy in map.GetComponentsInChildren<Enemy>(includeInactive: true))
        {
            if (enemy.DropItemType != ItemType.RANDOM) Stock(enemy.DropItemType);
            else for (var kind = 0; kind < RandomDropKinds; kind++) Stock((ItemType)kind);
        }
    }

    /// <summary>Pickups of <paramref name="itemType"/> made ahead and not dropped yet.</summary>
    public int Stocked(ItemType itemType)
    {
        var index = (int)itemType;
        return index >= 0 && index < _stockedPickups.Length ? _stockedPickups[index].Count : 0;
    }

    private void Stock(ItemType itemType)
    {
        var index = (int)itemType;
        if (index < 0 || index >= ItemsPrefabs.Length || index >= _stockedPickups.Length || ItemsPrefabs[index] is not { } template) return;
        _shelf ??= StockShelf.Under(Transform, "Pickup shelf");
        // under the inactive shelf the copy sleeps: it wakes, and joins the battle's pickups, when it drops
        var copy = GameObject.Instantiate(template, _shelf.Transform);
        copy.GetComponent<ItemObject>()?.PrepareDrop();
        _stockedPickups[index].Add(copy);
    }

    private GameObject? TakeStocked(int index)
    {
        if (index >= _stockedPickups.Length) return null;
        var stock = _stockedPickups[index];
        while (stock.Count > 0)
        {
            var copy = stock[^1];
            stock.RemoveAt(stock.Count - 1);
            if (!copy.IsAlive) continue;
            copy.Transform.SetParent(null, false);
            return copy;
        }
        return null;
    }

    /// <summary>
    /// A pickup of <paramref name="itemType"/> hopping out from <paramref name="position"/>; none when there is no
    /// template for that kind. It can be collected once it has landed.
    /// </summary>
    public ItemObject? CreateItem(Vector3 position, ItemType itemType)
    {
        var index = (int)itemType;
        if (index < 0 || index >= ItemsPrefabs.Length || ItemsPrefabs[index] is not { } template) return null;
        var copy = TakeStocked(index) ?? GameObject.Instantiate(template);
        copy.Transform.Position = position;
        copy.Transform.Rotation = Quaternion.Identity;
        var item = copy.GetComponent<ItemObject>();
        if (item == null) throw new InvalidOperationException($"the pickup template '{template.Name}' has no {nameof(ItemObject)}");

        item.SetTrigger(false);
        var random = Host.Random;
        var dx = random.Range(-PickupHop, PickupHop);
        var dy = random.Range(-PickupHop, PickupHop);
        var start = copy.Transform.Position;
        var target = start + new Vector3(dx, dy, 0f);
        if (PlayController?.ArenaRect is not { } arena || !arena.Contains(new Vector2(target.X, target.Y))) target = start;
        copy.Transform.TweenMove(target with { Z = 0f }, PickupFlyTime).SetRecyclable().OnComplete(item.Landed);
        copy.Transform.TweenRotate(new Vector3(0f, 0f, random.Range(0, 360)), PickupFlyTime).SetRecyclable().OnComplete(item.Turned);
        return item;
    }

    /// <summary>
    /// A hit at <paramref name="pos"/>: 2 to 4 blood drops, with <paramref name="swordEff"/> a flash beside the enemy
    /// and with <paramref name="textEff"/> the damage number above it.
    /// </summary>
    public void StartBloodEffect(Enemy enemies, Vector3 pos, float damage, bool textEff, bool swordEff)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        var e = enemies.Transform.Position;
        var n = Direction(e, pos);
        var random = Host.Random;
        if (swordEff && SwordHitPrefab != null && Flashes && DravoPool.Spawn(SwordHitPrefab, Transform, MaxLiveFlashes) is { } flash)
            flash.Transform.Position = e + FlashDistance * n + JitterXY();

        if (BloodPefab != null)
        {
            for (var spawned = 0; spawned < random.Range(HitDropsMin, HitDropsMax + 1) && _liveDrops < MaxLiveDrops; spawned++)
            {
                var drop = SpawnDrop(enemies, enemies.Transform.Parent, random.Range(0.1f, 0.6f));
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (90 + random.Range(-10, 10)) * Mathf.Deg2Rad);
                var offset = Vector3.Transform(n, turn) * random.Range(-1f, 1f);
                Launch(drop, new Vector3(pos.X + offset.X, pos.Y + offset.Y, 0f));
            }
        }

        if (textEff && TextBlood != null) ShowDamage(enemies, e, damage);
    }

    /// <summary>A death: a burst of 15 to 19 blood drops around the enemy.</summary>
    public void StartDeadEffect(Enemy enemies)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        if (BloodPefab == null) return;
        var e = enemies.Transform.Position;
        var random = Host.Random;
        for (var spawned = 0; spawned < random.Range(DeathDropsMin, DeathDropsMax + 1) && _liveDrops < MaxLiveDrops; spawned++)
        {
            var drop = SpawnDrop(enemies, Transform, random.Range(0.3f, 1f));
            var alpha = random.Range(0, 360) * Mathf.Deg2Rad;
            var distance = random.Range(0.5f, 1.2f);
            Launch(drop, (e + new Vector3(MathF.Cos(alpha), MathF.Sin(alpha), 0f) * distance) with { Z = 0f });
        }
    }

    /// <summary>
    /// <paramref name="num"/> coins fly from the world position <paramref name="beginPos"/> into
    /// <paramref name="imageGold"/>; <paramref name="callback"/> runs once, when the last coin lands, and never when
    /// there are no coins. Without a coin template or an icon to fly to, the callback runs at once, so the gold it
    /// credits is never lost.
    /// </summary>
    public void StartGoldEffect(Vector2 beginPos, Image? imageGold, int num, Action? callback)
    {
        if (num <= 0) return;
        if (GoldPrefab == null || imageGold == null)
        {
            callback?.Invoke();
            return;
        }
        var random = Host.Random;
        CoinFlight? last = null;
        for (var i = 0; i < num; i++)
        {
            if (DravoPool.Spawn(GoldPrefab, imageGold.Transform, MaxLiveCoins) is not { } coin) break;
            coin.Transform.Position = new Vector3(beginPos, 0f);
            var flight = Timed<CoinFlight>(coin);
            var grown = random.Range(0.8f, 1.5f);
            var scatter = new Vector3(random.Range(-60, 60), random.Range(-60, 60), 0f);
            var scatterTime = random.Range(0.1f, 0.3f);
            var homeTime = 0.5f + random.Range(0f, 0.2f);
            flight.Fly(scatter, grown, scatterTime, homeTime, imageGold.Transform.LocalScale.X);
            last = flight;
        }
        // the last coin that flies carries the gold; with every coin out already, it is credited at once
        if (last != null) last.Landed = callback;
        else callback?.Invoke();
    }

    /// <summary>One victory blast at local (<paramref name="x"/>, 3 to 5).</summary>
    public void StartVictoryEffect(float x)
    {
        if (BlastPrefab == null || !Flashes) return;
        var blast = GameObject.Instantiate(BlastPrefab, Transform);
        blast.Transform.LocalPosition = new Vector3(x, Host.Random.Range(3f, 5f), 0f);
    }

    /// <summary>Whether bright flashes are shown; the player may turn them off with the shakes.</summary>
    private static bool Flashes => PlayerOptions.Instance.Comfort.ShakeAndFlash;

    /// <summary>A stun marker on <paramref name="enemy"/> for <paramref name="time"/> seconds of game time.</summary>
    public void StartStun(Enemy enemy, float time) => AddMarker(StunPrefab, enemy, time);

    /// <summary>A poison marker on <paramref name="enemy"/> for <paramref name="time"/> seconds of game time.</summary>
    public void StartPoison(Enemy enemy, float time) => AddMarker(PoisonPrefab, enemy, time);

    /// <summary>
    /// Takes the stun and poison markers off a falling enemy and gives them back to their pool, so its end does not
    /// take the pool's copies with it and the next marker is not made anew in the fight.
    /// </summary>
    public void ReleaseMarkers(Enemy enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        var rider = enemy.Transform;
        for (var i = rider.ChildCount - 1; i >= 0; i--)
        {
            var child = rider.GetChild(i).GameObject;
            if (child.GetComponent<DravoPool.PoolMember>()?.myPool?.Template is not { } template || (template != StunPrefab && template != PoisonPrefab)) continue;
            child.Transform.SetParent(Transform, false);
            DravoPool.Despawn(child);
        }
    }

    private static void AddMarker(GameObject? template, Enemy enemy, float time)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        if (template == null) return;
        var marker = DravoPool.Spawn(template, enemy.Transform);
        marker.Transform.Position = enemy.Transform.Position;
        // a reused marker counts its time again from this activation
        Timed<AutoDestroy>(marker).DestructionTime = time;
    }

    private GameObject SpawnDrop(Enemy enemy, Transform? parent, float scale)
    {
        var drop = DravoPool.Spawn(BloodPefab!, parent);
        if (drop.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = enemy.EnemyColor;
        drop.Transform.Position = enemy.Transform.Position + JitterXY();
        drop.Transform.LocalScale = new Vector3(scale);
        return drop;
    }

    private void Launch(GameObject drop, Vector3 target)
    {
        var time = Host.Random.Range(DropTimeMin, DropTimeMax);
        if (drop.GetComponent<BloodDrop>() is { } flight)
        {
            _liveDrops++;
            flight.Fly(target, time, _dropGone ??= () => _liveDrops--);
        }
        else throw new InvalidOperationException($"the blood drop template '{drop.Name}' has no {nameof(BloodDrop)}");
    }

    private void ShowDamage(Enemy enemy, Vector3 e, float damage)
    {
        var tenths = Tenths(damage);
        ForgetGoneNumbers();
        foreach (var shown in _shownNumbers)
        {
            if (!shown.TryAdd(enemy, tenths)) continue;
            Write(shown);
            return;
        }
        if (_shownNumbers.Count >= MaxLiveNumbers) return;
        var text = DravoPool.Spawn(TextBlood!, Transform);
        var number = Timed<DamageNumber>(text);
        if (text.GetComponent<WorldText>() is { } ink)
        {
            ink.Color = NumberInk.Fill;
            ink.Outline = NumberInk.Outline;
        }
        var h = enemy.Collider2D is { } body ? body.Bounds.Height / 2f : DefaultHalfHeight;
        var random = Host.Random;
        var x = e.X + random.Range(-0.25f, 0.25f);
        // over the enemy's own hit-point number, never on it
        var y = e.Y + h;
        if (HitPointLabel(enemy) is { } label && text.GetComponent<WorldText>() is { } own)
            y = MathF.Max(y, Top(label) + NumberGap + LineHeight(own) / 2f);
        text.Transform.Position = new Vector3(x, y, e.Z);
        var rise = h + random.Range(0f, 0.3f);
        var time = 0.35f + random.Range(0f, 0.2f);
        number.Show(enemy, tenths, rise, time);
        _shownNumbers.Add(number);
        Write(number);
    }

    private void Write(DamageNumber number)
    {
        if (number.GetComponent<WorldText>() is { } label) label.Text = DamageTexts.Of(number.Tenths);
    }

    private void ForgetGoneNumbers()
    {
        for (var i = _shownNumbers.Count - 1; i >= 0; i--)
            if (!_shownNumbers[i].IsShowing) _shownNumbers.RemoveAt(i);
    }

    /// <summary>
    /// After every frame, once the numbers have risen and the enemies moved: a number that overlaps another is pushed
    /// above it (the higher of the two goes up), one over the hit-point label of an enemy with a number is pushed
    /// above that label, and one over a coin waiting to fly is pushed above the coin. Pushes only go up, so a crowd
    /// settles over a few frames without shaking; last, no number rises into the HUD's band at the top.
    /// </summary>
    protected override void LateUpdate()
    {
        ForgetGoneNumbers();
        var count = _shownNumbers.Count;
        GatherWaitingCoins();
        var ceiling = PlayController?.ArenaRect is { } arena ? arena.YMax : float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var number = _shownNumbers[i];
            if (number.GetComponent<WorldText>() is not { } text) continue;
            foreach (var coin in _waitingCoins)
                if (Overlap(text, coin)) number.Raise(coin.YMax + NumberGap - Bottom(text));
            for (var j = 0; j < count; j++)
            {
                if (_shownNumbers[j].Target is not { } target || HitPointLabel(target) is not { } label) continue;
                if (Overlap(text, label)) number.Raise(Top(label) + NumberGap - Bottom(text));
            }
            for (var j = i + 1; j < count; j++)
            {
                if (_shownNumbers[j].GetComponent<WorldText>() is not { } other || !Overlap(text, other)) continue;
                var (lower, upper, upperNumber) = text.Transform.Position.Y > other.Transform.Position.Y
                    ? (other, text, number) : (text, other, _shownNumbers[j]);
                upperNumber.Raise(Top(lower) + NumberGap - Bottom(upper));
            }
        }
        for (var i = 0; i < count; i++)
            if (_shownNumbers[i].GetComponent<WorldText>() is { } text)
                _shownNumbers[i].Lower(Top(text) - ceiling);
    }

    // the world rectangles of the coins that wait to fly, gathered anew every frame
    private readonly List<Rect> _waitingCoins = [];

    private void GatherWaitingCoins()
    {
        _waitingCoins.Clear();
        if (GoldIcon is not { } icon) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        var t = icon.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var coin = t.GetChild(i);
            if (coin.GetComponent<CoinFlight>() is not { IsWaiting: true } || coin.GetComponent<RectTransform>() is not { } rt) continue;
            rt.GetWorldCorners(corners);
            _waitingCoins.Add(Rect.MinMax(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y),
                MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y)));
        }
    }

    /// <summary>The hit-point number shown over <paramref name="enemy"/>, when it has one showing.</summary>
    private static WorldText? HitPointLabel(Enemy enemy) =>
        enemy.EnemyHpBar.IsLive() && enemy.EnemyHpBar.TextHP is { } label && label.IsLive() && label.GameObject.ActiveInHierarchy && label.Text.Length > 0
            ? label : null;

    private static float LineHeight(WorldText text) => text.FontSize * MathF.Abs(text.Transform.LossyScale.Y);
    private static float Top(WorldText text) => text.Transform.Position.Y + LineHeight(text) / 2f;
    private static float Bottom(WorldText text) => text.Transform.Position.Y - LineHeight(text) / 2f;

    private static bool Overlap(WorldText text, Rect box)
    {
        var p = text.Transform.Position;
        var halfWidth = text.Text.Length * LineHeight(text) * DigitWidth / 2f;
        var halfHeight = LineHeight(text) / 2f;
        return p.X + halfWidth > box.XMin && p.X - halfWidth < box.XMax && p.Y + halfHeight > box.YMin && p.Y - halfHeight < box.YMax;
    }

    private static bool Overlap(WorldText a, WorldText b)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        var halfWidths = (a.Text.Length * LineHeight(a) + b.Text.Length * LineHeight(b)) * DigitWidth / 2f;
        var halfHeights = (LineHeight(a) + LineHeight(b)) / 2f + NumberGap;
        return MathF.Abs(pa.X - pb.X) < halfWidths && MathF.Abs(pa.Y - pb.Y) < halfHeights;
    }

    /// <summary>The damage in tenths, cut to a whole number: what a damage number counts in.</summary>
    private static long Tenths(float damage) => (long)(damage * 10f);

    /// <summary>The damage number's text: ten times the damage, cut to a whole number, in the short money form.</summary>
    public static string DamageText(float damage) => DamageTexts.Of(Tenths(damage));

    private Vector3 JitterXY()
    {
        var random = Host.Random;
        var x = random.Range(-Jitter, Jitter);
        var y = random.Range(-Jitter, Jitter);
        return new Vector3(x, y, 0f);
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
    }
}
