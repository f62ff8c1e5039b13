using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Art;

/// <summary>
/// The scenery of a map: its obstacles live below this object, and it names where the hero starts, the gate it
/// leaves through and the points the opening camera sweep passes.
/// </summary>
public sealed class MapEnvironment : Behaviour
{
    /// <summary>The exit the hero flies through on victory; hidden until then.</summary>
    public GameObject? VictoryGate;
    public Transform? BeginPlayerPosition;
    /// <summary>The opening camera sweep passes these, in order, on its way to the gate.</summary>
    public Transform[] MidTransforms = [];
    /// <summary>The floor it is painted on.</summary>
    public ArenaTheme Theme;
}
