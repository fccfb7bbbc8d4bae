using System.Diagnostics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Desktop.Textures;

/// <summary>
/// Makes every picture a newly loaded scene may show ready before its first frame is drawn, at the size
/// it is drawn at, so nothing stalls later when a popup opens or a hidden object appears. The kept
/// objects are walked too. The new scene's first frame takes the time (nothing moves yet, and a
/// loading screen usually stands before it); the log says how long.
/// </summary>
internal sealed class ScenePreload : IDisposable
{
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
        art.Preload(sizes);

        world.Log.Info($"{DesktopHost.ArtReadyMessage}{sizes.Count} pictures for '{scene.Name}', {art.Loads - loadsBefore} loaded, in {clock.Elapsed.TotalMilliseconds:0} ms");
    }

    /// <summary>The window's frame changed size: the scene's pictures are made ready again at the new size.</summary>
    public void FrameResized() => loaded = world.Scenes.ActiveScene;

    public void Dispose() => world.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => loaded = scene;
}
