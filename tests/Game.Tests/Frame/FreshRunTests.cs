/*
 * Plays a first run with the advert services installed, from the splash through consent, the
 * welcome advert, the menu and the loading scene to the first entry of the selection. One test
 * makes each tap itself and checks scenes and waiting times on the way; the other hands a stored
 * script to the runner. Both start from the same helper, which differs from a plain host by
 * installing the services before the splash starts.
 */
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Services;

namespace Game.Tests.Frame;

/// <summary>A first run as the app plays it: the advert services installed, nothing saved yet.</summary>
public sealed class FreshRunTests
{
    private static HeadlessHost NewInstall()
    {
        var host = GameHost.Create();
        GameServices.Install(host.World, dataFolder: null);
        host.Start(SplashScene.BuildIndex);
        return host;
    }

    [Fact]
    public void A_new_player_goes_from_the_splash_through_the_menu_to_the_first_chain()
    {
        var host = NewInstall();
        host.Run(0.5f);
        host.TapObject("ConsentNotPersonalised");

        // The welcome advert sends the app to the background: the splash waits under it until it is closed.
        Assert.True(host.RunUntil(() => host.World.Find("AdClose") is not null, 5f));
        // The extra second shows that the splash does not move on by itself while the advert is
        // open.
        host.Run(1f);
        Assert.Equal(SplashScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        host.TapObject("AdClose");
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == MainMenuScene.BuildIndex, 2.5f));

        host.TapObject("PlayBtn");
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex, 0.2f));
        var loadingStarted = host.World.Clock.RealtimeSinceStartup;
        // The condition runs again and again while time passes, so it also serves as a watch: an
        // advert that came and went during loading would still leave the flag set.
        var advertSeen = false;
        Assert.True(host.RunUntil(() =>
        {
            advertSeen |= host.World.Find("Adiscoming") is not null || host.World.Find("FullScreenAd") is not null;
            return host.World.Scenes.ActiveSceneIndex == SelectionScene.BuildIndex;
        }, 7.2f));
        // Loading is expected to take 7 s in real time, hence the limit of 7.2 s above.
        Assert.Equal(7f, host.World.Clock.RealtimeSinceStartup - loadingStarted, 1);
        Assert.False(advertSeen);

        host.Run(0.5f);
        Assert.Equal(1, host.World.Settings.GetInt("Levels0"));
        // Just entry 0 is open at first; entries 1 to 8 still read 0.
        Assert.All(Enumerable.Range(1, 8), i => Assert.Equal(0, host.World.Settings.GetInt(SettingsKeys.Levels(i))));
        Assert.Equal(0, SelectionHandling.Instance!.ValueNew);
        Assert.True(host.World.Find("SelectedBtn")!.ActiveSelf);

        host.TapObject("SelectedBtn");
        var selected = host.World.Clock.RealtimeSinceStartup;
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex, 1.2f));
        Assert.Equal(1f, host.World.Clock.RealtimeSinceStartup - selected, 1);
        Assert.Equal(SceneNumbers.Workshop, Loading.SceneToLoad);
        Assert.Equal(0, GameManager.Instance.SelectionHandler);
    }

    [Fact]
    public void The_fresh_run_script_plays_through_the_script_runner()
    {
        var host = NewInstall();
        var runner = host.Play(InputScript.Parse(File.ReadAllText(ScriptPath("fresh-run.txt"))), 60f);

        Assert.Null(runner.Failure);
        Assert.True(runner.IsFinished);
        Assert.Equal(0, GameManager.Instance.SelectionHandler);
    }

    /// <summary>The scripts live with the tests' sources, found from the build output upward.</summary>
    private static string ScriptPath(string name)
    {
        // Climbs from the build output to the drive's root and takes the first folder under which
        // the script exists, so the depth of the output folder does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Game.Tests", "Scripts", name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"No script {name} above {AppContext.BaseDirectory}.");
    }
}
