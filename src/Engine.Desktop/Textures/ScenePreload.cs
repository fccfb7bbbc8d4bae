using System.Diagnostics;
using Engine.Core;
using Engine.Desktop.Art;
using Engine.Scenes;

namespace Engine.Desktop.Textures;

/// <summary>
/// Makes every picture a newly loaded scene may show ready before its first frame is drawn, at the size
/// it is drawn at, so nothing stalls later when a popup opens or a hidden object appears, and lets go
/// of the pictures of the scene left behind. The kept objects are walked too, so they keep theirs.
/// Only full-frame pictures under inactive objects wait until they are drawn (see
/// <see cref="SceneArtSizes.ToPrepare"/>). When the game names the scene that comes next, its
/// pictures are made ready while the loading screen stands (see <see cref="PrepareUpcoming"/>), so its
/// first frame finds them in place; otherwise the first frame takes the time. The log says how long.
/// </summary>
internal sealed class ScenePreload : IDisposable
{
    /// <summary>How long a frame may spend putting the next scene's pictures on the GPU.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    private readonly World world;
    private readonly ArtTextures art;
    private readonly SceneArtPlan plan;
    private Scene? loaded;
    private string? preparedFor;

    public ScenePreload(World world, ArtTextures art, SceneArtPlan plan)
    {
        this.world = world;
        this.art = art;
        this.plan = plan;
        world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Call before drawing a frame; does its work on the first frame after a load only.</summary>
    public void BeforeDraw(float windowScale)
    {
        if (loaded is not { } scene)
        {
            PrepareUpcoming(windowScale);
            return;
        }

        loaded = null;
        preparedFor = null;
        var clock = Stopwatch.StartNew();
        art.FinishPrepared();
        var loadsBefore = art.Loads;
        var sizes = SceneArtSizes.Of(world, windowScale);
        var released = art.ReleaseAllBut(sizes);

        // The scene left behind is garbage now: collected here, at a moment nothing moves, its room
        // goes back to the system instead of the heap growing scene by scene (a few milliseconds).
        GC.Collect();
        var eager = SceneArtSizes.ToPrepare(world, sizes, windowScale);
        art.Preload(eager);
        plan.Learn(scene.Name, eager, windowScale);
        NativeHeap.Trim();

        world.Log.Info($"{DesktopHost.ArtReadyMessage}{sizes.Count} pictures for '{scene.Name}', {art.Loads - loadsBefore} loaded, {released} let go, in {clock.Elapsed.TotalMilliseconds:0} ms; {art.Count} textures, {art.Bytes / 1048576d:0.0} MB");
    }

    /// <summary>The window's frame changed size: the scene's pictures are made ready again at the new size.</summary>
    public void FrameResized()
    {
        loaded = world.Scenes.ActiveScene;
        art.FinishPrepared();
    }

    /// <summary>
    /// While the game says which scene comes next (a loading screen, the splash), its pictures, as the
    /// plan remembers them, are read on other threads and put on the GPU a few a frame. Only textures
    /// are touched: the world is never read or changed from another thread.
    /// </summary>
    private void PrepareUpcoming(float windowScale)
    {
        if (world.Scenes.Upcoming is { } next && next.Name != world.Scenes.ActiveSceneName && preparedFor != next.Name)
        {
            preparedFor = next.Name;
            if (plan.SizesFor(next.Name, windowScale) is { } sizes)
            {
                art.BeginPrepare(sizes);
                world.Log.Info($"Preparing art for '{next.Name}': {sizes.Count} pictures");
            }
        }

        art.UploadPrepared(UploadBudget);
    }

    public void Dispose() => world.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => loaded = scene;
}
