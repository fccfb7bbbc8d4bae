using Engine.Device;
using Engine.Hosting;
using Game.Ads;
using Game.Scenes.Frame;
using Game.Scenes.Kit;
using Game.Services;

namespace Game.Tests.Ads;

/// <summary>
/// A headless game with the stand-in services installed in a temporary data folder, a scene that
/// holds only the advert objects, and a record of the services' trace.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    public const int AdSceneIndex = 50;
    public const string AdSceneName = "AdTest";
    public const int OtherSceneIndex = 51;

    private AdWorld(HeadlessHost host, GameServices services, string folder)
    {
        Host = host;
        Services = services;
        Folder = folder;
        host.World.Trace.Emitted += (kind, fields) => Trace.Add((kind, fields));
    }

    public HeadlessHost Host { get; }

    public GameServices Services { get; }

    public string Folder { get; }

    public List<(string Kind, IReadOnlyDictionary<string, object?> Fields)> Trace { get; } = [];

    public MobAdsNetwork Manager => MobAdsNetwork.instance ?? throw new InvalidOperationException("No ad manager.");

    public static ServiceSettings Settings(FillSetting? primary = null, FillSetting? video = null, AdSettings? ads = null) => new()
    {
        Ads = ads ?? new AdSettings(),
        Primary = new NetworkSettings { Fill = primary ?? FillSetting.Always },
        Video = new NetworkSettings { Fill = video ?? FillSetting.Always },
    };

    /// <summary>Services installed, consent answered (unless asked not to), files written before they start.</summary>
    public static AdWorld Create(ServiceSettings? settings = null, bool answerConsent = true, Action<string>? prepareFolder = null)
    {
        var folder = Directory.CreateTempSubdirectory("ads-test-").FullName;
        prepareFolder?.Invoke(folder);
        var host = GameHost.Create();
        host.World.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        var services = GameServices.Install(host.World, folder, settings ?? Settings());
        if (answerConsent)
        {
            services.Consent.Give(ConsentAnswer.NotPersonalised);
        }

        host.World.Scenes.Register(AdSceneIndex, AdSceneName, scene => scene.AddAdObjects().AddMainCamera());
        host.World.Scenes.Register(OtherSceneIndex, "Other", scene => scene.AddMainCamera());
        return new AdWorld(host, services, folder);
    }

    /// <summary>Opens the advert scene and waits until the networks are up and every first advert has loaded.</summary>
    public AdWorld Started(float seconds = 1.5f)
    {
        Host.Start(AdSceneIndex);
        Host.Run(seconds);
        return this;
    }

    public int Count(string kind, string? format = null) =>
        Trace.Count(t => t.Kind == kind && (format is null || Equals(t.Fields.GetValueOrDefault("format"), format)));

    public IEnumerable<AnalyticsEvent> Events => Services.Analytics.Recent;

    public void TapClose() => Host.TapObject(FullScreenAdArt.CloseName);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms no later test.
        }
    }
}
