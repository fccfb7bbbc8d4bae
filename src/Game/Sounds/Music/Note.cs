namespace Game.Sounds.Music;

/// <summary>A note in a tune: where it starts and how long it lasts, both in beats.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi, double Velocity = 1);
