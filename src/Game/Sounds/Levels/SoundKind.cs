namespace Game.Sounds.Levels;

/// <summary>What a sound is for, which sets how loud it is made (<see cref="SoundLevels"/>).</summary>
public enum SoundKind
{
    /// <summary>Taps, ticks and latches: tiny, so the meter's window reads them low; they still must be heard.</summary>
    Click,

    /// <summary>Short events of play: knocks, chimes, fanfares, an engine starting.</summary>
    Effect,

    /// <summary>Held, pitched sounds (animals, the horn, whistles, beeps) that the ear picks out more easily than noise.</summary>
    Voice,

    /// <summary>Loops that run for as long as something goes on: engines, the siren, water, tools.</summary>
    Steady,

    /// <summary>The background tunes, under everything else.</summary>
    Music,
}
