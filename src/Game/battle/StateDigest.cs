using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>
/// A fingerprint of where a run stands: the save as it would be written, and, during a battle, the battle's
/// numbers, the hero and every live enemy. Two runs that reach the same state print the same digest.
/// </summary>
public static class StateDigest
{
    public static string Of(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        var text = new StringBuilder();
        // the live save once the game has read it; before that (the gallery, the sample) what is stored, untouched
        text.Append(GameSingletons.Current.HasReadSave() ? SaveSerializer.Serialize(Preference.Instance.DataGame) : host.Preferences.GetString(Preference.DATA)).Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"scene {host.Scenes.ActiveScene} frame {host.Time.FrameCount} time {Bits(host.Time.Time)}\n");
        if (GameController.ScreenManager?.PlayController is { } battle && battle)
        {
            text.Append(CultureInfo.InvariantCulture, $"battle {battle.GameStatus} kills {battle.NumEnemyKill} gold {battle.GoldDropInMap} chances {battle.NumSecondChance}\n");
            if (battle.Player is { } hero && hero) Describe(text, "hero", hero);
            foreach (var enemy in battle.FindNearEnemy(default, float.PositiveInfinity)) Describe(text, "enemy", enemy);
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static void Describe(StringBuilder text, string kind, Character who)
    {
        var at = who.Transform.Position;
        text.Append(CultureInfo.InvariantCulture, $"{kind} {who.Name} {Bits(at.X)} {Bits(at.Y)} {Bits(who.CurrentHearth)} {who.IsDead}\n");
    }

    // Exact bits, so a digest never hides a difference in the last place.
    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);
}
