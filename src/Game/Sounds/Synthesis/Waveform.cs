namespace Game.Sounds.Synthesis;

/// <summary>The basic oscillator shapes. Every shape starts at zero on phase zero.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
