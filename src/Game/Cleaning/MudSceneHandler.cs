using System.Collections;
using Engine.Core;
using Engine.Time;
using Game.Ads;
using Game.Frame;

namespace Game.Cleaning;

/// <summary>The small controller of the mud and loading scenes: side banners, a scene change and the shutter.</summary>
public sealed class MudSceneHandler : Behaviour
{
    public static MudSceneHandler? Instance;

    /// <summary>The black shutter image.</summary>
    public SceneObject? BalckImage;

    public override void Start()
    {
        AdRequests.ShowBannerLeft();
        AdRequests.ShowBannerRight();
        AdRequests.HideCustomBanner();
        Instance = this;
    }

    /// <summary>Stops the engine loop and goes to a scene through the loading scene after 1 s of real time.</summary>
    public void NextBtnFuun(int Index)
    {
        SoundManager.instance?.StopLoop();
        StartSequence(NextScene(Index));
    }

    /// <summary>The shutter comes down over the finished scene, then build index 11 loads.</summary>
    public IEnumerator DealyForShutring()
    {
        yield return Wait.Seconds(1f);
        BalckImage?.SetActive(true);
        SoundManager.instance?.PlayEffect(SoundManager.instance.TaskComplete);
        yield return Wait.Seconds(1f);
        BalckImage?.SetActive(true);
        yield return Wait.Seconds(1.3f);
        World.Scenes.LoadScene(SceneNumbers.CarWash);
    }

    private static IEnumerator NextScene(int index)
    {
        Loading.Icheckbool = true;
        yield return Wait.RealSeconds(1f);
        Loading.LoadFromActiveScene(index);
    }
}
