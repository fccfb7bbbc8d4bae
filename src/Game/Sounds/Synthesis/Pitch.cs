namespace Game.Sounds.Synthesis;

/// <summary>Equal-tempered pitch helpers (A4 = 440 Hz, MIDI note 69).</summary>
public static class Pitch
{
    public static double FromMidi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
