namespace Engine.Desktop;

/// <summary>What a desktop run did: frames, world time, and where the frame time went (milliseconds).</summary>
public sealed record DesktopRunStats(
    int Frames,
    double Seconds,
    double MeanStepMs,
    double MeanDrawMs,
    double MeanFrameMs,
    double MaxFrameMs,
    bool ScreenshotSaved,
    bool AudioSilent);
