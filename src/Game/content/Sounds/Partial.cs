namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>One sine partial of a struck sound: its frequency as a multiple of the note's, its level, and the seconds it takes to fall to about a third.</summary>
internal readonly record struct Partial(float Ratio, float Amplitude, float Decay);
