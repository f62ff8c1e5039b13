namespace Zandrivel.Game;

/// <summary>The weapons of the heroes of this run, for the hero screens; set when the hero templates are made.</summary>
public static class HeroArsenal
{
    public static IHeroArsenal? Current
    {
        get => HostStatics.GetOrCreate(static () => new Slot()).Arsenal;
        set => HostStatics.GetOrCreate(static () => new Slot()).Arsenal = value;
    }

    private sealed class Slot { public IHeroArsenal? Arsenal; }
}
