using System.Collections;
using Engine.Core;
using Engine.Time;
using Game.Ads;

namespace Game.Frame;

/// <summary>The splash: asks for the app-open advert and opens the main menu after 7 s.</summary>
public sealed class SplashHandler : Behaviour
{
    public override void Start()
    {
        World.Scenes.ExpectNext(SceneNumbers.MainMenu);
        StartSequence(Splash());
    }

    private IEnumerator Splash()
    {
        AdRequests.InitializeAds();
        yield return Wait.Seconds(2f);
        AdRequests.LoadAppOpenAd();
        yield return Wait.Seconds(3f);
        AdRequests.ShowAppOpenAd();
        yield return Wait.Seconds(2f);
        World.Scenes.LoadScene(SceneNumbers.MainMenu);
    }
}
