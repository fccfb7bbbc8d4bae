namespace Game.Sounds.Levels;

/// <summary>
/// How loud a clip is. <see cref="Loudness"/> is the perceptual figure the bank levels by: the
/// K-weighted mean square of the loudest 400 ms, in LUFS (a full-scale 1 kHz sine reads -3).
/// <see cref="HighBand"/> is the plain level above 3 kHz over the same kind of window, where steady
/// sound turns piercing. Every figure is in decibels against full scale; silence reads
/// <see cref="double.NegativeInfinity"/>.
/// </summary>
public readonly record struct LoudnessReading(double Loudness, double Rms, double Peak, double HighBand);
