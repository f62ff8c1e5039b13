namespace Zandrivel.Game.Combatants;

/// <summary>A hit that flies in, as a shot does (not a blade's cut): a shield can stop it.</summary>
public interface IProjectile;
