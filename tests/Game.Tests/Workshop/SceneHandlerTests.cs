/*
 * Plays the assembly scene headless and checks what its SceneHandler does after the last part is
 * placed, when the camera shakes, and on a first or later visit. Each test builds its own game
 * with AssemblyHost.Start, acts through the handler or host, then advances simulated time with
 * Host.Run or RunUntil and reads the scene state. The waits in a test add up, so changing one
 * shifts the moment at which the later checks look.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Frame;

namespace Game.Tests.Workshop;

public sealed class SceneHandlerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Finishing_a_vehicle_boards_the_driver_and_leaves_for_the_end_scene_10_3_s_later(int vehicle)
    {
        var a = AssemblyHost.Start(vehicle);
        var h = a.Handler;
        var player = h.PlayerWalking!;
        var walking = player.Transform.GetChild(0).SceneObject;
        var sitting = player.Transform.GetChild(1).SceneObject;
        var final = h.Finalproducts[vehicle]!;
        var animator = final.GetRequiredComponent<Animator>();
        a.PlaceAll();
        // The later times are measured from here, the moment PlaceAll returns.
        var finished = a.World.Clock.Time;

        a.Host.Run(3.01f);
        Assert.False(walking.ActiveSelf);
        Assert.True(sitting.ActiveSelf);
        Assert.Equal(SceneHandler.WalkTarget.X, player.Transform.Position.X, 3);

        // This brings the total to about 4.11 s. The seat is checked in local coordinates, while
        // the walk target above is checked in world space.
        a.Host.Run(1.1f);
        Assert.False(sitting.ActiveSelf);
        Assert.Equal(SceneHandler.SeatTarget.X, player.Transform.LocalPosition.X, 3);
        Assert.Equal(SceneHandler.SeatTarget.Y, player.Transform.LocalPosition.Y, 3);
        Assert.False(animator.Enabled);
        Assert.True(h.ParticalSiting!.IsPlaying);
        Assert.True(h.Smokes[vehicle]!.ActiveSelf);
        Assert.False(h.TaskComplete!.ActiveSelf);

        // RunUntil returns once the condition holds, so the clock then gives the moment of the
        // change. The seconds passed to it are only upper limits, and the times are compared to
        // one decimal.
        Assert.True(a.Host.RunUntil(() => h.TaskComplete.ActiveSelf, 5f));
        Assert.Equal(8f, a.World.Clock.Time - finished, 1);
        Assert.True(a.Host.RunUntil(() => h.ShutringEndScene!.ActiveSelf, 2f));
        Assert.Equal(9f, a.World.Clock.Time - finished, 1);
        Assert.True(a.Host.RunUntil(() => a.World.Scenes.ActiveSceneIndex == AssemblyHost.EndScene, 2f));
        Assert.Equal(10.3f, a.World.Clock.Time - finished, 1);
    }

    [Fact]
    public void The_vehicle_bounces_back_to_its_own_size_after_the_driver_lands()
    {
        var a = AssemblyHost.Start(0);
        var final = a.Handler.Finalproducts[0]!;
        var size = final.Transform.LocalScale.X;
        a.PlaceAll();
        // At 4.15 s the vehicle is still larger than its own size; 0.2 s later it must have
        // settled.
        a.Host.Run(4.15f);
        Assert.True(final.Transform.LocalScale.X > size);
        a.Host.Run(0.2f);
        Assert.Equal(size, final.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_second_shake_restarts_the_first_instead_of_adding_to_it()
    {
        var a = AssemblyHost.Start(0);
        var camera = a.Handler.MainCam!.Transform;
        var rest = camera.LocalPosition;
        a.Handler.ShakeCamera(0.5f, 1f);
        a.Host.Run(0.25f);
        Assert.NotEqual(rest, camera.LocalPosition);

        a.Handler.ShakeCamera(0.5f, 1f);
        // No frame runs between the second call and this check, so ShakeCamera itself has to put
        // the camera back at rest before it starts again.
        Assert.Equal(rest, camera.LocalPosition);
        Assert.Equal(Vector3.Zero, camera.LocalEulerAngles);
        a.Host.StepFrame();
        // The count covers the whole world, so tweens left over from the first shake would push it
        // above two.
        Assert.Equal(2, a.World.Tweens.ActiveCount);

        a.Host.Run(1.1f);
        Assert.Equal(rest, camera.LocalPosition);
        Assert.Equal(Vector3.Zero, camera.LocalEulerAngles);
        Assert.False(a.World.Tweens.IsTweening(camera));
    }

    [Fact]
    public void Many_quick_shakes_leave_the_camera_where_it_rests()
    {
        var a = AssemblyHost.Start(0);
        var camera = a.Handler.MainCam!.Transform;
        // Read once before the first shake, so a drift that builds up over the twelve restarts
        // would show at the end.
        var rest = camera.LocalPosition;
        for (var i = 0; i < 12; i++)
        {
            a.Handler.ShakeCamera(0.13f, 0.11f);
            a.Host.StepFrames(3);
        }

        a.Host.Run(0.2f);
        Assert.Equal(rest, camera.LocalPosition);
    }

    [Fact]
    public void The_first_visit_shows_the_overlay_for_three_real_seconds_with_the_settings_locked()
    {
        var a = AssemblyHost.Start(0, demoSeen: false);
        var h = a.Handler;
        Assert.True(h.DemoCannvas!.ActiveSelf);
        Assert.True(h.Text!.ActiveSelf);
        Assert.False(h.RealCanvas!.ActiveSelf);
        Assert.False(h.SettingBtn!.Interactable);

        // The overlay counts real time: a paused game does not keep it up.
        a.World.Clock.TimeScale = 0f;
        a.Host.Run(3.05f);
        Assert.False(h.DemoCannvas.ActiveSelf);
        Assert.False(h.Text.ActiveSelf);
        Assert.True(h.RealCanvas.ActiveSelf);
        Assert.True(h.SettingBtn.Interactable);
        Assert.Equal(1, a.World.Settings.GetInt(SettingsKeys.Demo));
    }

    [Fact]
    public void After_the_first_visit_the_normal_canvas_shows_at_once_and_the_settings_stay_free()
    {
        var a = AssemblyHost.Start(0, demoSeen: true);
        var h = a.Handler;
        Assert.True(h.RealCanvas!.ActiveSelf);
        Assert.False(h.DemoCannvas!.ActiveSelf);
        Assert.False(h.Text!.ActiveSelf);
        Assert.True(h.SettingBtn!.Interactable);
    }

    [Fact]
    public void Taking_a_part_hides_the_hint_text()
    {
        // The hint text is visible only on a first visit; with demoSeen true the check below would
        // pass without taking a part.
        var a = AssemblyHost.Start(0, demoSeen: false);
        a.HoldOver("truck_cabin", "truck_cabin");
        Assert.False(a.Handler.Text!.ActiveSelf);
    }
}
