/*
 * Times the loading scene that stands between two scenes. HostWithTarget registers an empty start
 * scene and an empty target, and each test calls Loading.LoadingScene and steps the host until the
 * target is active. The kind of visit hangs on the static Loading.Iscounter: a visit begun with 1
 * is the advert kind and takes about 6.2 s, the other kind takes about 7 s. Tests that need the
 * advert kind therefore set it just before the call.
 */
using Engine.Device;
using Engine.Hosting;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Frame;

namespace Game.Tests.Frame;

public sealed class LoadingTests
{
    private const int Target = 40;

    private static HeadlessHost HostWithTarget()
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(30, "Start", _ => { });
        host.World.Scenes.Register(Target, "Target", _ => { });
        // Fixes the network state, so the result does not depend on the machine running the test.
        // The offline test overrides it again.
        host.World.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        return host.Start(30);
    }

    /// <summary>
    /// Makes one full visit and returns its length in real time. The single frame enters the
    /// loading scene and is not part of the measured time. RunUntil gives up after 10 s, so a load
    /// that sticks fails here.
    /// </summary>
    private static float SecondsUntilTarget(HeadlessHost host)
    {
        Loading.LoadingScene(Target, host.World.Scenes.ActiveSceneName);
        host.StepFrame();
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        var start = host.World.Clock.RealtimeSinceStartup;
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == Target, 10f));
        return host.World.Clock.RealtimeSinceStartup - start;
    }

    [Fact]
    public void Visits_alternate_plain_and_advert_with_their_timings()
    {
        var host = HostWithTarget();
        Assert.Equal(7f, SecondsUntilTarget(host), 1);
        Assert.Equal(6.2f, SecondsUntilTarget(host), 1);
        Assert.Equal(7f, SecondsUntilTarget(host), 1);
        Assert.Equal(Target, Loading.SceneToLoad);
        // SceneName holds the scene that was left. The third visit began in the target itself, so
        // it reads "Target" and not "Start".
        Assert.Equal("Target", Loading.SceneName);
    }

    [Fact]
    public void Without_an_advert_to_follow_the_notice_stays_hidden_and_the_visit_keeps_its_timing()
    {
        var host = HostWithTarget();
        // Makes the next visit an advert one. The counter is back at 0 once the visit is under
        // way.
        Loading.Iscounter = 1f;
        Loading.LoadingScene(Target, "Start");
        host.StepFrames(2);
        Assert.False(host.World.FindIncludingInactive("Adiscoming")!.ActiveSelf);
        Assert.Equal(0f, Loading.Iscounter);
        // The two checks bracket the 6.2 s: still loading a little after 6.1 s, and gone after
        // another 0.2 s.
        host.Run(6.1f);
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.2f);
        Assert.Equal(Target, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_notice_stays_hidden_offline_but_the_advert_visit_keeps_its_timing()
    {
        var host = HostWithTarget();
        host.World.Device.ReachabilityOverride = NetworkReachability.NotReachable;
        Loading.Iscounter = 1f;
        Loading.LoadingScene(Target, "Start");
        host.StepFrame();
        Assert.False(host.World.FindIncludingInactive("Adiscoming")!.ActiveSelf);
        // The same bracket as with a network, so being offline hides the notice without shortening
        // or lengthening the visit.
        host.Run(6.1f);
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.2f);
        Assert.Equal(Target, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_percentage_counts_as_the_bar_fills()
    {
        var host = HostWithTarget();
        Loading.LoadingScene(Target, "Start");
        host.StepFrame();
        var label = host.World.Find("counterText")!.GetRequiredComponent<TextLabel>();
        var bar = host.World.Find("loadingSlider")!.GetRequiredComponent<Slider>();
        Assert.Equal("0 %", label.Text);

        foreach (var seconds in new[] { 1f, 2f, 2f, 1f })
        {
            host.Run(seconds);
            var shown = int.Parse(label.Text.TrimEnd('%', ' '), System.Globalization.CultureInfo.InvariantCulture);
            // The label may differ from the bar by 1.5 points either way, which leaves room for
            // rounding and a frame of lag.
            Assert.InRange(shown, (bar.Value * 100f) - 1.5f, (bar.Value * 100f) + 1.5f);
        }

        // About 6.8 s have now passed. The bar is full and the label reads "100%" shortly before
        // the scene changes at 7 s.
        host.Run(0.8f);
        Assert.Equal("100%", label.Text);
        Assert.Equal(1f, bar.Value, 2);
    }

    [Fact]
    public void Filling_the_bar_and_counting_its_percentage_allocate_nothing()
    {
        var host = HostWithTarget();
        Loading.LoadingScene(Target, "Start");
        // Lets the scene start and write its first label before measuring, so that only the steady
        // filling is counted.
        host.StepFrames(3);
        var label = host.World.Find("counterText")!.GetRequiredComponent<TextLabel>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(2.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("38 %", label.Text);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void At_time_scale_zero_the_bar_stands_still_but_the_load_still_happens()
    {
        var host = HostWithTarget();
        Loading.LoadingScene(Target, "Start");
        host.StepFrame();
        host.World.Clock.TimeScale = 0f;
        var bar = host.World.Find("loadingSlider")!.GetRequiredComponent<Slider>();
        var label = host.World.Find("counterText")!.GetRequiredComponent<TextLabel>();
        var before = (bar.Value, label.Text);
        // The bar follows scaled time and stands still, while the load follows real time: nothing
        // has moved after 6.9 s, and 0.2 s later the target is active.
        host.Run(6.9f);
        Assert.Equal(before, (bar.Value, label.Text));
        host.Run(0.2f);
        Assert.Equal(Target, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_target_missing_from_the_build_goes_to_the_main_menu_instead_of_sticking()
    {
        var host = HostWithTarget();
        // HostWithTarget registers no menu, so the scene to fall back on has to be added here.
        // Index 99 is left unregistered on purpose.
        host.World.Scenes.Register(SceneNumbers.MainMenu, "Menu", _ => { });
        Loading.LoadingScene(99, "Start");
        host.Run(7.1f);
        Assert.Equal(SceneNumbers.MainMenu, host.World.Scenes.ActiveSceneIndex);
        Assert.True(host.World.Log.Contains("Build index 99 is not in the build"));
    }
}
