namespace Tools.Sound;

/// <summary>Renders one note: its pitch and how long it is held; the result may ring on past that.</summary>
public delegate float[] Instrument(double hz, double heldSeconds);
