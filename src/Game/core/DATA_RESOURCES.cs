/*
 * Holds the sound clip paths as compile-time constants: background tracks and one effect are
 * written out in full, while the other effects are built from a shared folder prefix. The compiler
 * checks the constant names, but not that a clip exists at the path.
 */
namespace Zandrivel.Game.Core;

/// <summary>Resource paths the game loads things from.</summary>
public static partial class DATA_RESOURCES
{
    /// <summary>Paths of the sound clips, without extension.</summary>
    public static class AUDIO
    {
        /// <summary>
        /// Must keep its trailing slash, because clip names are appended directly: BASE + "win"
        /// gives "Audios/Effect/win".
        /// </summary>
        public const string BASE = "Audios/Effect/";
        public const string BACKGROUND_PLAY = "Audios/Forest/prepare";
        /// <summary>
        /// Written in full because this clip lies in the forest folder, so a change to BASE does
        /// not move it.
        /// </summary>
        public const string EFFECT_TOFIGHT = "Audios/Forest/tofight";
        public const string BACKGROUND_FIGHT = "Audios/Forest/fight";
        public const string BACKGROUND_MENU = "Audios/bgm_menu";
        // Each floor's battle track; the forest's is the prepare one.
        public const string BACKGROUND_DESERT = "Audios/Desert/prepare";
        /// <summary>
        /// The clip name "prepare" repeats across floors, so only the folder tells these tracks
        /// apart.
        /// </summary>
        public const string BACKGROUND_ICE = "Audios/Ice/prepare";
        public const string BACKGROUND_LAVA = "Audios/Lava/prepare";
        public const string BACKGROUND_SWAMP = "Audios/Swamp/prepare";
        public const string BACKGROUND_CRYPT = "Audios/Crypt/prepare";
        public const string EFFECT_CLICK = BASE + "click_button";
        public const string EFFECT_UPGRADE = BASE + "upgrade";
        public const string EFFECT_UPGRADE_RANK = BASE + "role_up";
        public const string EFFECT_UNLOCK = BASE + "unlock";
        public const string EFFECT_FLY_ENTER = BASE + "fly_enter";
        public const string EFFECT_FLY_EXIT = BASE + "fly_exit";
        public const string EFFECT_BLADE = BASE + "blade";
        public const string EFFECT_MONSTER_DEAD = BASE + "monster_die";
        public const string EFFECT_COIN_COLLECT = BASE + "coin_collect";
        public const string EFFECT_FIRING = BASE + "firing";
        public const string EFFECT_VICTORY = BASE + "win";
        public const string EFFECT_LOSE = BASE + "lose";
        public const string EFFECT_AURA = BASE + "super";
        public const string EFFECT_BONUS = BASE + "bonus";
        /// <summary>
        /// Spelled without an underscore, unlike "coin_fly"; the string has to match the clip's
        /// name, not the constant's.
        /// </summary>
        public const string EFFECT_PLAYER_HIT = BASE + "playerhit";
        public const string EFFECT_COIN_FLY = BASE + "coin_fly";
        public const string EFFECT_BOMB = BASE + "explosion";
        public const string EFFECT_COIN_BONUS = BASE + "coins_bonus";
    }
}
