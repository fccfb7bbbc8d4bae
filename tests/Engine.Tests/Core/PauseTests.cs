/*
 * Checks that World.SetPaused stops the game's updates, waits, tweens and clock while an object
 * marked RunsWhilePaused goes on. Started builds the common setup: a Ticker in the scene, a second
 * one under the overlay, and an object in the middle of a tween, with one frame already run. The
 * tests then pause for a named or unnamed reason, step the host, and look at the counters the
 * behaviours kept.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweens;

namespace Engine.Tests.Core;

/// <summary>The app in the background: the game stands still, what the platform draws over it runs on.</summary>
public sealed class PauseTests
{
    private sealed class Ticker : Behaviour
    {
        public int Updates { get; private set; }

        public int ScaledWaits { get; private set; }

        public int RealWaits { get; private set; }

        public List<bool> Pauses { get; } = [];

        /// <summary>
        /// Two endless sequences, one on scaled and one on real time, let a test tell which of the
        /// two stands still.
        /// </summary>
        public override void Start()
        {
            StartSequence(Every(() => Wait.Seconds(1f), () => ScaledWaits++));
            StartSequence(Every(() => Wait.RealSeconds(1f), () => RealWaits++));
        }

        public override void Update() => Updates++;

        public override void OnApplicationPause(bool paused) => Pauses.Add(paused);

        /// <summary>
        /// Takes a function instead of a wait, so that each round of the loop waits on one asked
        /// for anew.
        /// </summary>
        private static IEnumerator Every(Func<IWait> wait, Action tick)
        {
            while (true)
            {
                yield return wait();
                tick();
            }
        }
    }

    private sealed class PauseCounter : Behaviour
    {
        public int Changes { get; private set; }

        public override void OnApplicationPause(bool paused) => Changes++;
    }

    private static (HeadlessHost Host, Ticker Game, Ticker Overlay, SceneObject Moved) Started()
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "Test", scene =>
        {
            scene.Add("Game").With<Ticker>();
            scene.Add("Moved");
        });
        host.Start(0);
        var overlay = host.World.CreateObject("Overlay");
        // Set on the parent alone; the Ticker sits on the child "Part", so the tests also show
        // that the flag reaches children.
        overlay.RunsWhilePaused = true;
        host.World.DontDestroyOnLoad(overlay);
        overlay.AddChild("Part").AddComponent<Ticker>();
        var moved = host.World.Find("Moved")!;
        // An unscaled tween does not depend on the scaled clock, so the pause itself has to stop
        // it. At 10 s long it is still under way after the resume.
        moved.Transform.MoveTo(new System.Numerics.Vector3(10f, 0f, 0f), 10f).SetUnscaled();
        host.StepFrame();
        return (host, host.World.Find("Game")!.GetRequiredComponent<Ticker>(), host.World.Find("Part")!.GetRequiredComponent<Ticker>(), moved);
    }

    [Fact]
    public void While_paused_the_games_frames_waits_real_or_scaled_and_tweens_stand_still_and_the_overlay_runs_on()
    {
        var (host, game, overlay, moved) = Started();
        host.World.SetPaused(true, "advert");
        var updates = game.Updates;
        var x = moved.Transform.Position.X;
        var time = host.World.Clock.Time;

        host.Run(5f);

        Assert.Equal(updates, game.Updates);
        Assert.Equal(0, game.ScaledWaits);
        Assert.Equal(0, game.RealWaits);
        Assert.Equal(x, moved.Transform.Position.X);
        Assert.Equal(time, host.World.Clock.Time);
        Assert.True(overlay.Updates > 250);
        // Scaled time stands still for the overlay too, so its scaled wait does not end, while 5 s
        // of real time end five real ones.
        Assert.Equal(0, overlay.ScaledWaits);
        Assert.Equal(5, overlay.RealWaits);

        host.World.SetPaused(false, "advert");
        // A little over the 1 s wait, so that it ends once and not twice.
        host.Run(1.05f);
        Assert.True(game.Updates > updates);
        Assert.Equal(1, game.ScaledWaits);
        Assert.True(moved.Transform.Position.X > x);
    }

    [Fact]
    public void The_app_resumes_once_every_reason_is_lifted_and_behaviours_hear_each_change_once()
    {
        var (host, game, _, _) = Started();
        host.World.SetPaused(true, "advert");
        host.World.SetPaused(true);
        // Reasons are held separately: lifting the unnamed one leaves "advert" in force. Calls
        // that do not change the paused state, such as the last one below, are not passed on to
        // behaviours.
        host.World.SetPaused(false);
        Assert.True(host.World.IsPaused);
        host.World.SetPaused(false, "advert");
        Assert.False(host.World.IsPaused);
        host.World.SetPaused(false, "advert");

        Assert.Equal([true, false], game.Pauses);
    }

    [Fact]
    public void A_game_object_made_while_paused_has_its_first_frame_after_the_resume()
    {
        var (host, _, _, _) = Started();
        host.World.SetPaused(true, "advert");
        // BuildBatch hands back what the lambda returns, here the new Ticker, which is not marked
        // to run while paused.
        var late = host.World.BuildBatch(() => host.World.CreateObject("Late").AddComponent<Ticker>());
        host.Run(1f);
        Assert.Equal(0, late.Updates);

        host.World.SetPaused(false, "advert");
        host.StepFrame();
        Assert.Equal(1, late.Updates);
    }

    [Fact]
    public void Pausing_and_resuming_again_and_again_tells_every_behaviour_and_allocates_nothing()
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "Test", scene =>
        {
            for (var i = 0; i < 20; i++)
            {
                scene.Add("Counter").With<PauseCounter>();
            }
        });
        host.Start(0).StepFrame();
        // An unmeasured round first, which also counts towards the changes checked below.
        host.World.SetPaused(true, "advert");
        host.World.SetPaused(false, "advert");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            host.World.SetPaused(true, "advert");
            host.World.SetPaused(false, "advert");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two changes from the round before measuring and 10 x 2 from the loop make 22.
        Assert.All(host.World.All<PauseCounter>().Items, c => Assert.Equal(22, c.Changes));
    }
}
