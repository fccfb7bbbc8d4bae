namespace Game.Tests.Polish;

/// <summary>What one press of a button gave the child: how far it shrank, every sound it started, and which of them went on sounding.</summary>
public sealed record ButtonPress(string Path, float SmallestScale, IReadOnlyList<string> Started, IReadOnlyList<string> HeardSounds, IReadOnlyList<string> CutSounds)
{
    public bool Shrank => SmallestScale < 1f;

    public bool Sounded => HeardSounds.Count > 0;

    public override string ToString() =>
        $"{Path}: scale {SmallestScale:0.00}, heard [{string.Join(", ", HeardSounds)}], cut short [{string.Join(", ", CutSounds)}]";
}
