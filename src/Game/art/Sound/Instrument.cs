namespace Zandrivel.Game.Art.Sound;

/// <summary>Renders one note: its pitch in Hz and the seconds it is held (its release rings on after).</summary>
public delegate float[] Instrument(double frequency, double seconds);
