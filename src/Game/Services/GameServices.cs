using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Services;

/// <summary>
/// The platform services the game's advert and analytics behaviours call, installed into a world by
/// the app (or a test) before the first scene: the consent controller, the house ad network, the
/// video network and the analytics service, drawing on one persistent overlay. Files go only into
/// the given data folder; without one, everything lasts for the run only.
/// </summary>
public sealed class GameServices
{
    public const string ObjectName = "Services";

    private static readonly ConditionalWeakTable<World, GameServices> Installed = [];

    private GameServices(World world, string? dataFolder, ServiceSettings settings)
    {
        Settings = settings;
        DataFolder = dataFolder;
        var root = world.CreateObject(ObjectName);
        root.RunsWhilePaused = true;
        world.DontDestroyOnLoad(root);
        Runner = root.AddComponent<ServiceRunner>();
        Overlay = new AdOverlay(world, Runner);
        Consent = new ConsentController(world, Runner, new ConsentDialog(Overlay), dataFolder);
        Ads = new HouseAdNetwork(world, Runner, Overlay, Consent, settings.Primary);
        Video = new VideoAdNetwork(world, Runner, Overlay, Consent, settings.Video, settings.Ads.RewardedPlacementId);
        Analytics = new AnalyticsService(world, Runner, settings, dataFolder);
    }

    public ServiceSettings Settings { get; }

    public string? DataFolder { get; }

    public ServiceRunner Runner { get; }

    public AdOverlay Overlay { get; }

    public ConsentController Consent { get; }

    /// <summary>The primary ad network.</summary>
    public HouseAdNetwork Ads { get; }

    public VideoAdNetwork Video { get; }

    public AnalyticsService Analytics { get; }

    /// <summary>Installs the services with the settings of the data folder's "ad-settings.json", or the defaults.</summary>
    public static GameServices Install(World world, string? dataFolder) =>
        Install(world, dataFolder, ServiceSettingsFile.Load(dataFolder, world.Log));

    public static GameServices Install(World world, string? dataFolder, ServiceSettings settings)
    {
        if (Installed.TryGetValue(world, out _))
        {
            throw new InvalidOperationException("The services are already installed in this world.");
        }

        var services = world.BuildBatch(() => new GameServices(world, dataFolder, settings));
        Installed.Add(world, services);
        return services;
    }

    /// <summary>The services of a world; null when none were installed (the game then runs without adverts).</summary>
    public static GameServices? Of(World world) => Installed.TryGetValue(world, out var services) ? services : null;
}
