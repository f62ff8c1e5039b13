/*
 * Builds the string keys that sprites are known by, and does nothing else: it loads no picture and
 * checks no path. Fixed pictures are constants grouped in nested classes, while families that vary
 * by theme, colour, part or frame get their path from a method that puts its arguments into the
 * text. Both start from Root, so the two kinds share one tree. Threats also pairs its danger marks
 * with colour-safe versions, which SafeOf looks up by the path itself.
 */
namespace Zandrivel.Game.Art;

/// <summary>
/// Resource paths of every baked sprite. Game code names sprites through these, never through literal strings.
/// Scheme: Sprites/{Group}/{Name}[/{Variant}].
/// </summary>
public static class SpritePaths
{
    /// <summary>
    /// Must stay a compile-time constant: the nested constants are concatenated from it, and SafeOf
    /// uses some of them as switch patterns, which have to be constant. Changing it moves every
    /// path built here.
    /// </summary>
    public const string Root = "Sprites";

    /// <summary>A part of the hero look named <paramref name="art"/> (see <see cref="HeroLooks"/>).</summary>
    public static string Hero(string art, HeroPart part) => $"{Root}/Heroes/{art}/{part}";

    /// <summary>The enemy picture named <paramref name="name"/> (see <see cref="EnemyPainter.Arts"/>).</summary>
    public static string Enemy(string name) => $"{Root}/Enemies/{name}";

    /// <summary>
    /// The colour's own text becomes the last segment, so renaming a colour also changes the path
    /// its picture is looked up by.
    /// </summary>
    public static string Button(ButtonColor color) => $"{Root}/Ui/Button/{color}";

    /// <summary>
    /// Theme and piece become two segments, theme first. StandingWall puts its picture in the same
    /// theme folder, so a piece whose text is also "StandingWall" would get the same path.
    /// </summary>
    public static string Arena(ArenaTheme theme, ArenaPiece piece) => $"{Root}/Arena/{theme}/{piece}";

    /// <summary>The wall block of <paramref name="theme"/> turned upright, for walls taller than wide.</summary>
    public static string StandingWall(ArenaTheme theme) => $"{Root}/Arena/{theme}/StandingWall";

    /// <summary>
    /// Icons sit one folder below TabNormal and TabFocus, so an icon called "Normal" gives
    /// Sprites/Ui/Tab/Icon/Normal and can't clash with the tab's own picture.
    /// </summary>
    public static string Tab(TabIcon icon) => $"{Root}/Ui/Tab/Icon/{icon}";

    /// <summary>
    /// Frame 2 gives Sprites/Effects/Explosion/2. The number goes in as it is, without a check
    /// against ExplosionFrames, so the caller has to keep it in range.
    /// </summary>
    public static string Explosion(int frame) => $"{Effects.ExplosionFolder}/{frame}";

    public static class Effects
    {
        public const string BulletHero = Root + "/Effects/Bullet/Hero";
        public const string BulletArrow = Root + "/Effects/Bullet/Arrow";
        public const string BulletMagic = Root + "/Effects/Bullet/Magic";
        public const string BulletEnemy = Root + "/Effects/Bullet/Enemy";
        /// <summary>
        /// Colour-safe pictures in this class are picked by naming them directly: SafeOf knows only
        /// marks from Threats and returns null for BulletEnemy, Stun or Poison.
        /// </summary>
        public const string BulletEnemySafe = Root + "/Effects/Bullet/EnemySafe";
        public const string Bomb = Root + "/Effects/Bomb";
        /// <summary>
        /// A prefix that Explosion completes with a frame number; changing it moves all the frames
        /// together.
        /// </summary>
        public const string ExplosionFolder = Root + "/Effects/Explosion";
        /// <summary>
        /// A count, not a path. It has to change together with the number of explosion pictures
        /// that exist.
        /// </summary>
        public const int ExplosionFrames = 4;
        public const string BloodDrop = Root + "/Effects/BloodDrop";
        public const string SwordFlash = Root + "/Effects/SwordFlash";
        public const string VictoryBlast = Root + "/Effects/VictoryBlast";
        public const string Stun = Root + "/Effects/Stun";
        public const string StunSafe = Root + "/Effects/StunSafe";
        public const string Poison = Root + "/Effects/Poison";
        public const string PoisonSafe = Root + "/Effects/PoisonSafe";
        /// <summary>
        /// Shield also occurs in Threats and Pickups. The group segment keeps the three paths
        /// apart, so the class name matters wherever one is used.
        /// </summary>
        public const string Shield = Root + "/Effects/Shield";
        public const string Aura = Root + "/Effects/Aura";
        public const string VictoryGate = Root + "/Effects/VictoryGate";
        public const string HpBarBack = Root + "/Effects/HpBar/Back";
        public const string HpBarFill = Root + "/Effects/HpBar/Fill";
        public const string HpBarHero = Root + "/Effects/HpBar/Hero";
        public const string Shadow = Root + "/Effects/Shadow";
        public const string Sparkle = Root + "/Effects/Sparkle";
        public const string TrailDot = Root + "/Effects/TrailDot";
        public const string Shine = Root + "/Effects/Shine";
        public const string Coin = Root + "/Effects/Coin";
        /// <summary>
        /// Not the same picture as Threats.Disc: this path runs through Effects/Mark, and SafeOf
        /// returns null for it.
        /// </summary>
        public const string MarkDisc = Root + "/Effects/Mark/Disc";
        public const string MarkRing = Root + "/Effects/Mark/Ring";
        public const string MarkStrip = Root + "/Effects/Mark/Strip";
        public const string EdgeArrow = Root + "/Effects/EdgeArrow";
    }

    /// <summary>What shows an enemy's threat before it hurts (see <see cref="ThreatPainter"/>).</summary>
    public static class Threats
    {
        public const string DashLine = Root + "/Threats/DashLine";
        public const string Ring = Root + "/Threats/Ring";
        public const string Disc = Root + "/Threats/Disc";
        public const string Shell = Root + "/Threats/Shell";
        public const string SummonCircle = Root + "/Threats/SummonCircle";
        public const string Beam = Root + "/Threats/Beam";
        public const string Mound = Root + "/Threats/Mound";
        public const string Shield = Root + "/Threats/Shield";
        public const string Arrow = Root + "/Threats/Arrow";
        public const string AimLine = Root + "/Threats/AimLine";
        public const string Elite = Root + "/Threats/Elite";

        // the danger marks in colours told apart with any colour vision
        public const string DashLineSafe = DashLine + "Safe";
        /// <summary>
        /// Built from the plain mark's path, so Ring gives Sprites/Threats/RingSafe and a renamed
        /// mark takes its safe version along. A new pair also needs its own case in SafeOf, or the
        /// lookup returns null.
        /// </summary>
        public const string RingSafe = Ring + "Safe";
        public const string DiscSafe = Disc + "Safe";
        public const string ArrowSafe = Arrow + "Safe";
        public const string AimLineSafe = AimLine + "Safe";

        /// <summary>The colour-safe picture of a danger mark; none for the other pictures.</summary>
        public static string? SafeOf(string path) => path switch
        {
            DashLine => DashLineSafe,
            Ring => RingSafe,
            Disc => DiscSafe,
            Arrow => ArrowSafe,
            AimLine => AimLineSafe,
            _ => null,
        };
    }

    /// <summary>The ground hazards a map can lay, the same in every arena look.</summary>
    public static class Hazards
    {
        public const string Bog = Root + "/Hazards/Bog";
        public const string Plate = Root + "/Hazards/Plate";
        public const string PlateGlow = Root + "/Hazards/PlateGlow";
        /// <summary>
        /// Written out in full and absent from SafeOf, which returns null for PlateGlow, so code
        /// that wants this version names it itself.
        /// </summary>
        public const string PlateGlowSafe = Root + "/Hazards/PlateGlowSafe";
        public const string Spikes = Root + "/Hazards/Spikes";
    }

    /// <summary>
    /// Blade, Shield and Aura here are paths of their own, separate from the like-named effects:
    /// Pickups.Aura is Sprites/Pickups/Aura, Effects.Aura is Sprites/Effects/Aura.
    /// </summary>
    public static class Pickups
    {
        public const string Blade = Root + "/Pickups/Blade";
        public const string Shield = Root + "/Pickups/Shield";
        public const string Aura = Root + "/Pickups/Aura";
        public const string HeroCard = Root + "/Pickups/HeroCard";
    }

    public static class Icons
    {
        /// <summary>
        /// Differs from Effects.Coin, which lies under Effects; swapping one for the other still
        /// compiles, since both are plain strings.
        /// </summary>
        public const string Coin = Root + "/Icons/Coin";
        public const string Gem = Root + "/Icons/Gem";
        public const string Energy = Root + "/Icons/Energy";
        public const string Padlock = Root + "/Icons/Padlock";
        public const string Tick = Root + "/Icons/Tick";
        public const string Advert = Root + "/Icons/Advert";
        public const string Close = Root + "/Icons/Close";
        public const string Plus = Root + "/Icons/Plus";
        public const string Star = Root + "/Icons/Star";
        public const string Heart = Root + "/Icons/Heart";
        public const string Pause = Root + "/Icons/Pause";
        public const string Sound = Root + "/Icons/Sound";
        public const string Music = Root + "/Icons/Music";
        public const string Vibrate = Root + "/Icons/Vibrate";
    }

    /// <summary>
    /// Shares the Ui folder with the Button and Tab methods, so a new constant here must avoid the
    /// paths those build, such as anything directly under Ui/Button.
    /// </summary>
    public static class Ui
    {
        public const string Panel = Root + "/Ui/Panel";
        public const string PanelDark = Root + "/Ui/PanelDark";
        public const string Ribbon = Root + "/Ui/Ribbon";
        public const string BackdropMenu = Root + "/Ui/Backdrop/Menu";
        public const string BackdropDim = Root + "/Ui/Backdrop/Dim";
        public const string TabNormal = Root + "/Ui/Tab/Normal";
        public const string TabFocus = Root + "/Ui/Tab/Focus";
        public const string SliderTrack = Root + "/Ui/Slider/Track";
        public const string SliderFill = Root + "/Ui/Slider/Fill";
        public const string SliderHandle = Root + "/Ui/Slider/Handle";
        public const string RingTrack = Root + "/Ui/Ring/Track";
        public const string RingFill = Root + "/Ui/Ring/Fill";
        public const string BadgeNotice = Root + "/Ui/Badge/Notice";
        public const string BadgeLevel = Root + "/Ui/Badge/Level";
        public const string CurrencyBar = Root + "/Ui/CurrencyBar";
        public const string ToggleOn = Root + "/Ui/Toggle/On";
        public const string ToggleOff = Root + "/Ui/Toggle/Off";
        public const string HeroFrame = Root + "/Ui/HeroFrame";
        public const string FocusRing = Root + "/Ui/FocusRing";
    }
}
