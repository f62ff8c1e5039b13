namespace Zandrivel.Game;

/// <summary>The weapons of the heroes of this run, for the hero screens; set when the hero templates are made.</summary>
public static class HeroArsenal
{
    public static IHeroArsenal? Current
    {
        get => GameSingletons.Current.HeroArsenal;
        set => GameSingletons.Current.HeroArsenal = value;
    }
}
