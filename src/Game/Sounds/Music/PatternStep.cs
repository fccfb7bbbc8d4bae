namespace Game.Sounds.Music;

/// <summary>
/// One step of a bar pattern, in beats from the bar's start. <see cref="Pick"/> chooses a tone
/// of the chord's voicing, counting up from its lowest (0) and on into the next octaves.
/// </summary>
public readonly record struct PatternStep(double Beat, double Beats, int Pick = 0, double Velocity = 1);
