using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Game.Scenes.Frame;
using Game.Scenes.Kit;
using Game.Services;

namespace Game.Tests.Soak;

/// <summary>
/// The game as the app starts it on a device: settings in a data folder, the advert and analytics
/// services installed (networks that answer quickly and always fill, so adverts come often), the
/// splash first. Faults are counted and logged, not thrown.
/// </summary>
public static class SoakGame
{
    private const float Quick = 0.05f;

    public static readonly ServiceSettings QuickAds = new()
    {
        Primary = new NetworkSettings { InitSeconds = Quick, LoadSeconds = Quick },
        Video = new NetworkSettings { InitSeconds = Quick, LoadSeconds = Quick },
        AnalyticsInitSeconds = Quick,
        RemoteConfigDelaySeconds = Quick,
    };

    /// <summary>Build indices the finished game has: 0 to 16.</summary>
    public const int SceneCount = 17;

    public static string SettingsFileIn(string folder) => Path.Combine(folder, SettingsStore.DefaultFileName);

    /// <summary>
    /// A new process on the device: what the folder holds from earlier runs is kept. Even seeds play
    /// in kiosk mode (no quitting), seeds divisible by three without internet.
    /// </summary>
    public static HeadlessHost Boot(string folder, int seed)
    {
        var host = GameHost.Create(throwExceptions: false, settingsFile: SettingsFileIn(folder), seed: seed);
        AddStandIns(host.World.Scenes);
        host.World.Device.ReachabilityOverride = IsOffline(seed) ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
        host.World.Device.QuitDisabled = IsKiosk(seed);
        host.World.Device.LinksDisabled = IsKiosk(seed);
        GameServices.Install(host.World, folder, QuickAds);
        host.Start(SplashScene.BuildIndex);
        return host;
    }

    /// <summary>
    /// While scenes are still being built, a load of one that is missing would leave the monkey in
    /// the scene that asked; an empty stand-in takes the load instead, as the finished scene will.
    /// </summary>
    private static void AddStandIns(SceneManager scenes)
    {
        foreach (var index in Enumerable.Range(0, SceneCount).Where(i => !scenes.IsRegistered(i)))
        {
            scenes.Register(index, StandInName(index), scene => scene.AddMainCamera());
        }
    }

    public static bool IsKiosk(int seed) => seed % 2 == 0;

    public static bool IsOffline(int seed) => seed % 3 == 0;

    public static string StandInName(int index) => $"{index}_NotYetBuilt";
}
