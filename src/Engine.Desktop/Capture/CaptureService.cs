using Engine.Core;
using Engine.Desktop.Display;

namespace Engine.Desktop.Capture;

/// <summary>
/// After a frame is drawn: fulfils the engine's screen capture requests (logical rectangles of the
/// frame) and saves the screenshot file (the whole window, bars and all) when its time has come.
/// The window is read at most once a frame, and only when asked.
/// </summary>
internal sealed class CaptureService(string? screenshotFile, float? screenshotAt)
{
    /// <summary>The screenshot was written; false when there was none to take or it could not be saved.</summary>
    public bool ScreenshotSaved { get; private set; }

    private bool screenshotTaken;

    /// <summary>A screenshot was asked for and not yet tried.</summary>
    public bool ScreenshotPending => screenshotFile is not null && !screenshotTaken;

    public bool WantsScreenshotNow(World world) =>
        screenshotFile is not null && !screenshotTaken && screenshotAt is { } at && world.Clock.RealTimeAsDouble >= at;

    /// <summary>Call with the frame drawn and not yet shown; on the <paramref name="lastFrame"/> a screenshot not yet taken is taken.</summary>
    public void AfterDraw(World world, Letterbox frame, bool lastFrame)
    {
        var captures = world.Rendering.PendingCaptures.Count > 0;
        var screenshot = screenshotFile is not null && !screenshotTaken && (lastFrame || WantsScreenshotNow(world));
        if (!captures && !screenshot)
        {
            return;
        }

        var pixels = WindowPixels.Read(out var width, out var height);
        if (captures)
        {
            CompleteCaptures(world, frame, pixels, width, height);
        }

        if (screenshot)
        {
            SaveScreenshot(world, pixels, width, height);
        }
    }

    // In its own method so the closure is only made on frames that read pixels back.
    private static void CompleteCaptures(World world, Letterbox frame, byte[] pixels, int width, int height) =>
        world.Rendering.CompleteCaptures(capture =>
        {
            var bytes = FrameReadback.LogicalRect(pixels, width, height, frame, capture.X, capture.Y, capture.Width, capture.Height);
            capture.Texture.LoadRawTextureData(bytes);
        });

    private void SaveScreenshot(World world, byte[] pixels, int width, int height)
    {
        screenshotTaken = true;
        try
        {
            PngFile.Write(screenshotFile!, pixels, width, height);
            ScreenshotSaved = true;
            world.Log.Info($"Screenshot saved to {screenshotFile} ({width}x{height}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Screenshot could not be saved to {screenshotFile}: {e.Message}");
        }
    }
}
