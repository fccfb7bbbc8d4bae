/*
 * Turns each reporting call into a log line first and then, when the world has an analytics
 * service, into an event sent to it. Most public methods are one-line wrappers that fix the
 * wording and hand over to Custom, Level or Advert, so the shape of an event is decided in those
 * three. Level events also depend on eventName, which Start picks from myType. MobAdsNetwork
 * reaches the reporter through the static instance with a null check, so adverts still work when
 * no reporter exists.
 */
using Engine.Core;
using Game.Services;

namespace Game.Ads;

/// <summary>
/// Turns game moments into analytics events: button presses, levels started, completed, failed and
/// restarted, and every advert shown. The only place where event names, parameter keys and ad
/// network labels are written. Each reporter survives loads; <see cref="instance"/> is the newest.
/// </summary>
public sealed class AnalyticsReporter : Behaviour
{
    public const string LogPrefix = "[Analytics]";
    public const string AdmobProvider = "Admob";
    public const string VideoProvider = "HouseVideo";
    public const string ApplovinProvider = "Applovin";
    private const string AdId = "0";

    public static AnalyticsReporter? instance;

    /// <summary>0 a 2D game, 1 a 3D game.</summary>
    public int myType;

    /// <summary>The level vocabulary: "Scene" for a 2D game, "Level" for a 3D one, chosen on the first frame.</summary>
    public string eventName = string.Empty;

    /// <summary>
    /// Looked up again on each use and null when the world has no game services; the callers then
    /// drop the event, but its log line has already been written.
    /// </summary>
    private AnalyticsService? Service => GameServices.Of(World)?.Analytics;

    public override void Awake()
    {
        instance = this;
        World.DontDestroyOnLoad(SceneObject);
    }

    /// <summary>
    /// Level events need this to have run, because they send eventName as their name and it starts
    /// out empty. A myType other than 0 or 1 leaves eventName as it was.
    /// </summary>
    public override void Start()
    {
        if (myType == 1)
        {
            eventName = "Level";
            World.Log.Info(LogPrefix + " game type : 3D Game with event " + eventName);
        }
        else if (myType == 0)
        {
            eventName = "Scene";
            World.Log.Info(LogPrefix + " game type : 2D Game with event " + eventName);
        }
    }

    public override void OnApplicationQuit() => Custom("Game_Quit");

    public void PlayBtnPress() => Custom("Play_Pressed");

    public void Rateus() => Custom("Rateus_Pressed");

    /// <summary>
    /// The parameter hides the field of the same name: the caller's text is sent as it is and the
    /// level vocabulary plays no part.
    /// </summary>
    public void ExtraCustomEvent(string eventName) => Custom(eventName);

    public void LevelStarted(string levelNumber) => Level(ProgressionStatus.Started, "Started", null, levelNumber);

    public void LevelStarted(string modeName, string levelNumber) => Level(ProgressionStatus.Started, "Started", modeName, levelNumber);

    /// <summary>
    /// The choice travels as a "Value" parameter, not in the event name: "Car" with "Red" logs "Car
    /// Value Red" and sends the event "Car" with Value = Red.
    /// </summary>
    public void ExtraEventforSelection(string EventName, string EventValue)
    {
        Describe($"{EventName} Value {EventValue}");
        Service?.CustomEvent(EventName, [new("Value", EventValue)]);
    }

    public void LevelCompleted(string levelNumber) => Level(ProgressionStatus.Completed, "Completed", null, levelNumber);

    public void LevelCompleted(string modeName, string levelNumber) => Level(ProgressionStatus.Completed, "Completed", modeName, levelNumber);

    public void LevelFailed(string levelNumber) => Level(ProgressionStatus.Failed, "Failed", null, levelNumber);

    public void LevelFailed(string modeName, string levelNumber) => Level(ProgressionStatus.Failed, "Failed", modeName, levelNumber);

    /// <summary>
    /// The null status makes Level skip the progression event, so a restart goes out only as a
    /// custom event with the status "Restarted".
    /// </summary>
    public void LevelRestarted(string levelNumber) => Level(null, "Restarted", null, levelNumber);

    public void LevelRestarted(string modeName, string levelNumber) => Level(null, "Restarted", modeName, levelNumber);

    public void OpenAppAdmobShown() => Custom("Admob_OpenApp_Displayed");

    public void OpenAppApplovinShown() => Custom("Applovin_OpenApp_Displayed");

    /// <summary>
    /// MobAdsNetwork calls this when the interstitial closes, not when it opens, with the place it
    /// was shown for.
    /// </summary>
    public void IntersititalAdmobShown(string adLocation) => Advert(AdEventType.Interstitial, adLocation, AdmobProvider);

    public void IntersititalVideoShown(string adLocation) => Advert(AdEventType.Interstitial, adLocation, VideoProvider);

    public void IntersititalApplovinShown(string adLocation) => Advert(AdEventType.Interstitial, adLocation, ApplovinProvider);

    public void RewardedAdmobShown(string adLocation) => Advert(AdEventType.Reward, adLocation, AdmobProvider);

    public void RewardedVideoShown(string adLocation) => Advert(AdEventType.Reward, adLocation, VideoProvider);

    public void RewardedApplovinShown(string adLocation) => Advert(AdEventType.Reward, adLocation, ApplovinProvider);

    private void Custom(string name)
    {
        Describe(name);
        Service?.CustomEvent(name);
    }

    /// <summary>A level event: the progression event (none for a restart), then the custom event with "Mode", "Number", "Status".</summary>
    private void Level(ProgressionStatus? status, string word, string? modeName, string levelNumber)
    {
        // With eventName "Level", starting level 7 logs "Level Started number 7"; in a mode called
        // "Easy" it logs "Level Started in Easy level number 7".
        Describe(modeName is null
            ? $"{eventName} {word} number {levelNumber}"
            : $"{eventName} {word} in {modeName} level number {levelNumber}");
        // Read once so that both events below go to the same service, and so that no parameter
        // list is built when there is none.
        var service = Service;
        if (service is null)
        {
            return;
        }

        if (status is { } progression)
        {
            // The mode is joined to the number to keep equal numbers in different modes apart:
            // mode "Easy" and level "7" give "Easy_7", no mode gives "7".
            service.ProgressionEvent(progression, eventName, modeName is null ? levelNumber : modeName + "_" + levelNumber);
        }

        // Room for the three possible entries; without a mode only Number and Status are added.
        var parameters = new List<KeyValuePair<string, string>>(3);
        if (modeName is not null)
        {
            parameters.Add(new("Mode", modeName));
        }

        parameters.Add(new("Number", levelNumber));
        parameters.Add(new("Status", word));
        service.CustomEvent(eventName, parameters);
    }

    /// <summary>
    /// The provider label tells the networks apart, since the same AdId goes with every advert. An
    /// Admob interstitial at "Shop" logs "Admob Interstitial at Shop Displayed".
    /// </summary>
    private void Advert(AdEventType type, string adLocation, string provider)
    {
        Describe($"{provider} {type} at {adLocation} Displayed");
        Service?.AdEvent(type, adLocation, AdId, provider);
    }

    private void Describe(string description) => World.Log.Info(LogPrefix + " event : " + description);
}
