using Engine.Desktop.Drawing;

namespace Engine.Desktop;

/// <summary>What a desktop run did: frames, world time, where the frame time went (milliseconds), and the quads of its last frame.</summary>
public sealed record DesktopRunStats(
    int Frames,
    double Seconds,
    double MeanStepMs,
    double MeanDrawMs,
    double MeanFrameMs,
    double MaxFrameMs,
    bool ScreenshotSaved,
    bool AudioSilent,
    IReadOnlyList<QuadSize> LastFrameQuads);
