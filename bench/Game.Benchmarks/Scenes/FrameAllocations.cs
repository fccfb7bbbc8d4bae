using System.Globalization;

namespace Game.Benchmarks.Scenes;

/// <summary>
/// What each counted frame of one scene allocated, kept apart: frames of play, and the frames of a
/// full-screen advert (the one it opens in and those under it, while the game is paused). A one-off
/// shows as one large frame among many empty ones, not as a mean spread over all of them.
/// </summary>
internal sealed class FrameAllocations
{
    public int PlayFrames { get; private set; }

    public long PlayBytes { get; private set; }

    public int AllocatingPlayFrames { get; private set; }

    public long LargestPlayFrame { get; private set; }

    public int LargestPlayFrameAt { get; private set; } = -1;

    /// <summary>The frame an advert opened in, or -1.</summary>
    public int AdvertOpenedAt { get; private set; } = -1;

    public long AdvertOpeningBytes { get; private set; }

    public int FramesUnderAdvert { get; private set; }

    public long BytesUnderAdvert { get; private set; }

    /// <summary>Set when the scene moved on by itself before the count was done (the loading scene).</summary>
    public int? MovedOnAfter { get; private set; }

    public double PlayMean => PlayFrames == 0 ? 0d : PlayBytes / (double)PlayFrames;

    /// <summary>Steps and counts up to <paramref name="frames"/> frames while the scene stays.</summary>
    public static FrameAllocations Count(BenchGame game, int scene, int frames)
    {
        var counted = new FrameAllocations();
        var overlay = game.Services.Overlay;
        for (var i = 0; i < frames; i++)
        {
            var wasOpen = overlay.IsFullScreenOpen;
            var from = GC.GetAllocatedBytesForCurrentThread();
            game.Host.StepFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - from;
            if (game.World.Scenes.ActiveSceneIndex != scene)
            {
                counted.MovedOnAfter = i;
                return counted;
            }

            counted.Add(i, bytes, wasOpen, overlay.IsFullScreenOpen);
        }

        return counted;
    }

    public override string ToString()
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{PlayMean,8:0.0} B a frame over {PlayFrames} frames of play ({AllocatingPlayFrames} allocated, largest {LargestPlayFrame:N0} B");
        text += LargestPlayFrameAt >= 0 ? string.Create(CultureInfo.InvariantCulture, $" at frame {LargestPlayFrameAt})") : ")";
        if (AdvertOpenedAt >= 0)
        {
            text += string.Create(CultureInfo.InvariantCulture,
                $"; an advert opened at frame {AdvertOpenedAt} ({AdvertOpeningBytes:N0} B), {FramesUnderAdvert} frames under it ({BytesUnderAdvert:N0} B)");
        }
        else if (FramesUnderAdvert > 0)
        {
            text += string.Create(CultureInfo.InvariantCulture, $"; {FramesUnderAdvert} frames under an advert already open ({BytesUnderAdvert:N0} B)");
        }

        if (MovedOnAfter is { } after)
        {
            text += string.Create(CultureInfo.InvariantCulture, $"; then moved on by itself after {after} frames");
        }

        return text;
    }

    private void Add(int frame, long bytes, bool advertBefore, bool advertAfter)
    {
        if (!advertBefore && advertAfter)
        {
            AdvertOpenedAt = frame;
            AdvertOpeningBytes = bytes;
            return;
        }

        if (advertBefore)
        {
            FramesUnderAdvert++;
            BytesUnderAdvert += bytes;
            return;
        }

        PlayFrames++;
        PlayBytes += bytes;
        if (bytes > 0)
        {
            AllocatingPlayFrames++;
        }

        if (bytes > LargestPlayFrame)
        {
            LargestPlayFrame = bytes;
            LargestPlayFrameAt = frame;
        }
    }
}
