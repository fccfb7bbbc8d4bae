namespace Game.Sounds.Music;

/// <summary>What an instrument is asked to play: pitch, held seconds, velocity 0..1 and a seed for any noise.</summary>
public readonly record struct PlayedNote(double Frequency, double Seconds, double Velocity, int Seed, int SampleRate);
