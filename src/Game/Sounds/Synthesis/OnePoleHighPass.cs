namespace Game.Sounds.Synthesis;

/// <summary>The complement of <see cref="OnePoleLowPass"/>: what the low-pass takes away. Removes DC.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass low;

    public OnePoleHighPass(double cutoff, int sampleRate)
    {
        low = new OnePoleLowPass(cutoff, sampleRate);
    }

    public double Process(double input) => input - low.Process(input);
}
