namespace Game.Sounds.Synthesis;

/// <summary>A gentle 6 dB-per-octave low-pass; its cutoff may change from sample to sample.</summary>
public struct OnePoleLowPass
{
    private readonly int sampleRate;
    private double coefficient;
    private double state;

    public OnePoleLowPass(double cutoff, int sampleRate)
    {
        this.sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    /// <summary>Moves the cutoff (Hz) without disturbing what the filter holds, so sweeps stay smooth.</summary>
    public void SetCutoff(double cutoff)
    {
        var limited = Math.Clamp(cutoff, 1.0, sampleRate * 0.45);
        coefficient = 1 - Math.Exp(-Math.Tau * limited / sampleRate);
    }

    public double Process(double input)
    {
        state += coefficient * (input - state);
        return state;
    }
}
