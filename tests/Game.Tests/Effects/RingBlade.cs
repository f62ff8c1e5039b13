using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

/// <summary>A blade of the hero's ring: a moving trigger that collects pickups.</summary>
internal sealed class RingBlade : Behaviour, IRingBladeSeam;
