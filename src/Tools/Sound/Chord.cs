namespace Tools.Sound;

/// <summary>Notes (MIDI numbers) that start together at a beat and last a number of beats; one note is a chord of one.</summary>
public sealed record Chord(double Beat, double Beats, IReadOnlyList<int> Midis);
