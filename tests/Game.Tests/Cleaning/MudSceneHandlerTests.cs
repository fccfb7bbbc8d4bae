/*
 * Checks the two ways out of a scene that MudSceneHandler offers: a button that goes through the
 * loading scene, and a timed shutter that loads the next scene directly. Handler builds a rig with
 * the component and its hidden shutter and runs the first frame, which sets the static Instance.
 * The tests then stop the clock just before and just after each delay.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Tests.Vehicles;

namespace Game.Tests.Cleaning;

public sealed class MudSceneHandlerTests
{
    private static HeadlessHost Handler()
    {
        var host = VehicleRig.Start(
            scene =>
            {
                var shutter = scene.Add("BalckImage").Inactive();
                scene.Add("MudSceneHandler").With<MudSceneHandler>(m => m.BalckImage = shutter);
            },
            h =>
            {
                // The shutter sequence loads this scene number directly, so it must be registered;
                // the check avoids registering it a second time.
                if (!h.World.Scenes.IsRegistered(SceneNumbers.CarWash))
                {
                    h.World.Scenes.Register(SceneNumbers.CarWash, "AfterShutter", _ => { });
                }
            });
        host.StepFrame();
        return host;
    }

    private static MudSceneHandler Mud(HeadlessHost host) => host.Get<MudSceneHandler>("MudSceneHandler");

    [Fact]
    public void The_first_frame_makes_it_the_instance()
    {
        var host = Handler();
        Assert.Same(Mud(host), MudSceneHandler.Instance);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void NextBtnFuun_stops_the_loop_and_goes_through_the_loading_scene_after_one_real_second(float timeScale)
    {
        var host = Handler();
        var sounds = SoundManager.instance!;
        sounds.PlayLoop(sounds.wiper);
        host.World.Clock.TimeScale = timeScale;

        Mud(host).NextBtnFuun(11);
        // The loop stops and the flag is set at once, before the one-second delay that holds back
        // the change of scene.
        Assert.Null(sounds.loopSource!.Clip);
        Assert.True(Loading.Icheckbool);
        host.Run(0.95f);
        Assert.Equal(VehicleRig.BuildIndex, host.World.Scenes.ActiveSceneIndex);

        host.Run(0.1f);
        Assert.Equal(Loading.LoadingSceneName, host.World.Scenes.ActiveSceneName);
        Assert.Equal(11, Loading.SceneToLoad);
        Assert.True(host.World.Log.Contains("Current Scene Name: VehicleRig"));
    }

    [Fact]
    public void The_shutter_comes_down_after_one_second_and_the_next_scene_loads_directly_at_three_point_three()
    {
        var host = Handler();
        var mud = Mud(host);
        mud.StartSequence(mud.DealyForShutring());

        // The running total is 0.95, 1.05, 3.25 and 3.35 seconds, which puts a check on each side
        // of the shutter at 1 and of the load at 3.3.
        host.Run(0.95f);
        Assert.False(host.Object("BalckImage").ActiveSelf);
        host.Run(0.1f);
        Assert.True(host.Object("BalckImage").ActiveSelf);

        host.Run(2.2f);
        Assert.Equal(VehicleRig.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.1f);
        Assert.Equal(SceneNumbers.CarWash, host.World.Scenes.ActiveSceneIndex);
    }
}
