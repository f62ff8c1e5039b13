namespace Zandrivel.Game.Content.Data;

/// <summary>
/// What makes an enemy placed as an elite (a map's enemy entry with "elite": true) differ from the plain one: its hit
/// points and their increase and its gold are multiplied, its body is drawn and touches larger, a golden ring marks
/// it, and it carries one more gun, a pattern that shows before it fires.
/// </summary>
public sealed record EliteRule(float HpFactor, float GoldFactor, float Scale, EnemyGun Gun)
{
    public static EliteRule Read(ContentReader r, WeaponContent weapons)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        var key = r.Text("gun");
        var gun = weapons.Enemy(key)
            ?? throw r.Problem("gun", $"must name an enemy weapon ({string.Join(", ", weapons.Enemies.Keys)}), not \"{key}\"");
        return new EliteRule(r.Number("hpFactor", 1f, 20f), r.Number("goldFactor", 1f, 20f), r.Number("scale", 1f, 3f), gun);
    }
}
