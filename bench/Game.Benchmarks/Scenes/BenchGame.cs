using Engine.Core;
using Engine.Device;
using Engine.Hosting;
using Engine.Storage;
using Game.Frame;
using Game.Scenes;
using Game.Services;

namespace Game.Benchmarks.Scenes;

/// <summary>
/// A fresh game as the app sets it up, headless: statics reset, settings in a temporary folder, the
/// advert and analytics services with networks that answer at once, every scene registered, the
/// splash played to the menu so the kept objects (ad manager, ad timer, music) are in place.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    private const float Quick = 0.05f;

    // The networks answer in Quick seconds; the next advert is in well within this.
    private const float AdvertFetchSeconds = 1f;

    private readonly string folder;

    public BenchGame()
    {
        folder = Directory.CreateTempSubdirectory("bench-game-").FullName;
        GameStatics.Reset();
        Host = new HeadlessHost(new WorldOptions { SettingsFile = Path.Combine(folder, SettingsStore.DefaultFileName) });
        GameScenes.Register(Host.World);
        Host.World.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        Services = GameServices.Install(Host.World, folder, new ServiceSettings
        {
            Primary = new NetworkSettings { InitSeconds = Quick, LoadSeconds = Quick },
            Video = new NetworkSettings { InitSeconds = Quick, LoadSeconds = Quick },
            AnalyticsInitSeconds = Quick,
            RemoteConfigDelaySeconds = Quick,
        });
        Services.Consent.Give(ConsentAnswer.NotPersonalised);
        Host.Start(0);
        Host.RunUntil(() => Host.World.Scenes.ActiveSceneIndex != 0, 10f);
    }

    public HeadlessHost Host { get; }

    public GameServices Services { get; }

    public World World => Host.World;

    /// <summary>The registered build indices, in order.</summary>
    public static IEnumerable<int> SceneIndices()
    {
        var world = new World();
        GameScenes.Register(world);
        return world.Scenes.Definitions.Select(d => d.BuildIndex).ToArray();
    }

    /// <summary>Opens a scene as the app does with --scene, and lets its first frames run.</summary>
    public void Open(int buildIndex, int frames = 2)
    {
        World.Scenes.LoadScene(buildIndex);
        World.Scenes.ApplyPendingLoad();
        Host.StepFrames(frames);
    }

    /// <summary>
    /// Closes the full-screen advert on screen, if any, as a child would (the game is paused under
    /// it), and plays on for a second while the services fetch the next one. Returns what the close
    /// and that second allocated, or null when no advert was open.
    /// </summary>
    public long? CloseAdvert()
    {
        if (Services.Overlay.Current is not { } advert)
        {
            return null;
        }

        var from = GC.GetAllocatedBytesForCurrentThread();
        Services.Overlay.Close(advert);
        Host.Run(AdvertFetchSeconds);
        return GC.GetAllocatedBytesForCurrentThread() - from;
    }

    public void Dispose()
    {
        World.Quit();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms nothing.
        }
    }
}
