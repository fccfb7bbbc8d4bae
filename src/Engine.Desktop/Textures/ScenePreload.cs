using System.Diagnostics;
using Engine.Core;
using Engine.Desktop.Art;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Desktop.Textures;

/// <summary>
/// Makes every picture a newly loaded scene may show ready before its first frame is drawn, at the size
/// it is drawn at, so nothing stalls later when a popup opens or a hidden object appears, and lets go
/// of the pictures of the scene left behind. The kept objects are walked too, so they keep theirs.
/// Only full-frame pictures under inactive objects (the backgrounds of levels not yet reached, a
/// closing shutter) wait until they are drawn: each would hold 8 MB at 1920x1080, and one is read
/// in a few milliseconds when its level comes. The new scene's first frame takes the time (nothing moves yet, and a
/// loading screen usually stands before it); the log says how long.
/// </summary>
internal sealed class ScenePreload : IDisposable
{
    /// <summary>Hidden pictures at least this share of the frame's width wait until they are shown.</summary>
    private const float FrameWide = 0.9f;

    private readonly World world;
    private readonly ArtTextures art;
    private Scene? loaded;

    public ScenePreload(World world, ArtTextures art)
    {
        this.world = world;
        this.art = art;
        world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Call before drawing a frame; does its work on the first frame after a load only.</summary>
    public void BeforeDraw(float windowScale)
    {
        if (loaded is not { } scene)
        {
            return;
        }

        loaded = null;
        var clock = Stopwatch.StartNew();
        var loadsBefore = art.Loads;
        var sizes = SceneArtSizes.Of(world, windowScale);
        var released = art.ReleaseAllBut(sizes);
        var later = SceneArtSizes.HiddenOnly(world);
        var frameWide = Screen.Width * windowScale * FrameWide;
        art.Preload(sizes.Where(p => p.Value < frameWide || !later.Contains(p.Key)).ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal));
        NativeHeap.Trim();

        world.Log.Info($"{DesktopHost.ArtReadyMessage}{sizes.Count} pictures for '{scene.Name}', {art.Loads - loadsBefore} loaded, {released} let go, in {clock.Elapsed.TotalMilliseconds:0} ms; {art.Count} textures, {art.Bytes / 1048576d:0.0} MB");
    }

    /// <summary>The window's frame changed size: the scene's pictures are made ready again at the new size.</summary>
    public void FrameResized() => loaded = world.Scenes.ActiveScene;

    public void Dispose() => world.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => loaded = scene;
}
