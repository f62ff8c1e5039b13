namespace Zandrivel.Game.Art;

/// <summary>Names of the animations the rigs carry, as templates name them on their skeletons.</summary>
public static class RigAnimations
{
    /// <summary>Looping rest pose: breathing, bobbing, hovering. Every rig has it.</summary>
    public const string Idle = "idle";
    /// <summary>A hero's one-shot weapon swing, thrust, draw or throw.</summary>
    public const string Attack = "attack";
    /// <summary>A hero's looping run while it is dragged about.</summary>
    public const string Run = "run";
    /// <summary>A hero's looping pose while it flies into or out of the arena.</summary>
    public const string Fly = "fly";
    /// <summary>An enemy's one-shot recoil as a volley leaves it; short enough to end before idle takes over again.</summary>
    public const string Shoot = "shoot";
    /// <summary>The rusher's one-shot lunge as it bursts forward.</summary>
    public const string Rush = "rush";

    /// <summary>Whether the named animation is made to loop; the others play once and end.</summary>
    public static bool Loops(string name) => name is Idle or Run or Fly;
}
