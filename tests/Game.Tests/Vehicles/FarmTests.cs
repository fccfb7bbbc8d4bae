/*
 * Drives the farm scene through its two sowing passes and checks timing, positions, pedals,
 * sprouts and sound. ButtonEventControlledMovement1.Counter rises by one as a pass ends; a tween
 * then carries the tractor back to the near row after the first pass, or to its parking place
 * after the second. While that first return runs, ControllOnOff is true and forward is locked.
 * Tests wait for these signals before pressing again, because a key held through the lock does not
 * start the next pass.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Game.Frame;
using Game.Scenes.Vehicles;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class FarmTests
{
    /// <summary>
    /// About 8.89 world units. A pass ends when the tractor's x plus EdgeMargin reaches this line.
    /// </summary>
    private const float RightEdge = 80f / 9f;

    /// <summary>
    /// Music is switched on before the scene starts, so the scene already finds the setting when it
    /// is built.
    /// </summary>
    private static HeadlessHost Farm()
    {
        var host = GameHost.Create();
        host.World.Settings.SetInt(SettingsKeys.Music, 1);
        host.Start(FarmScene.BuildIndex);
        return host;
    }

    private static Transform Tractor(HeadlessHost host) => host.Object("Tractor").Transform;

    /// <summary>
    /// The row name is matched together with its opening bracket, so "FarPatch" finds "FarPatch[0]"
    /// but not an object called just "FarPatch".
    /// </summary>
    private static SceneObject[] Patches(HeadlessHost host, string row) =>
        [.. host.World.AllObjects().Where(o => o.Name.StartsWith(row + "[", StringComparison.Ordinal))];

    /// <summary>
    /// A patch with no sprite yet counts as not sprouted.
    /// </summary>
    private static bool Sprouted(SceneObject patch) => patch.GetRequiredComponent<SpriteRenderer>().Sprite?.Art == "sprout";

    [Fact]
    public void A_script_sows_both_rows_in_two_passes_and_reaches_the_next_button()
    {
        var host = Farm();
        var passEnds = new List<(float At, float X, float Y)>();
        float? returnedAt = null;
        float? nextAt = null;
        var counter = 0;
        var runner = host.Play(ScriptPlay.Load("field-work.txt"), 40f, () =>
        {
            if (host.World.Scenes.ActiveSceneIndex != FarmScene.BuildIndex)
            {
                return;
            }

            var tractor = Tractor(host);
            // The local copy lags behind Counter, so a difference marks the moment a pass ends,
            // and time and place are noted before the tween has carried the tractor far.
            if (ButtonEventControlledMovement1.Counter != counter)
            {
                counter = ButtonEventControlledMovement1.Counter;
                passEnds.Add((host.World.Clock.Time, tractor.Position.X, tractor.Position.Y));
            }

            // The first pass is over and the return tween has finished. The null check makes this
            // block run once, although the condition stays true until the second pass ends.
            if (counter == 1 && returnedAt is null && !host.World.Tweens.IsTweening(tractor))
            {
                returnedAt = host.World.Clock.Time;
                Assert.Equal(GameManager.Instance.Left.X, tractor.Position.X, 2);
                Assert.Equal(FarmScene.NearRowY, tractor.Position.Y, 2);
                Assert.True(host.Object("NextBtn").ActiveSelf);
                // Only patches left of x = 4 must have sprouted; those nearer the right edge are
                // left out of the check. The near row must still be bare, which proves the first
                // pass sowed its own row alone.
                Assert.All(Patches(host, "FarPatch").Where(p => p.Transform.Position.X < 4f), p => Assert.True(Sprouted(p)));
                Assert.All(Patches(host, "NearPatch"), p => Assert.False(Sprouted(p)));
            }

            // After the second pass the same wait finds the tractor at ParkX, with the near row
            // sown as well.
            if (counter == 2 && nextAt is null && !host.World.Tweens.IsTweening(tractor))
            {
                nextAt = host.World.Clock.Time;
                Assert.Equal(FarmScene.ParkX, tractor.Position.X, 2);
                Assert.True(host.Object("NextBtn").ActiveSelf);
                Assert.All(Patches(host, "NearPatch").Where(p => p.Transform.Position.X < 4f), p => Assert.True(Sprouted(p)));
            }
        });

        Assert.Null(runner.Failure);
        Assert.True(runner.IsFinished);
        Assert.Equal(2, passEnds.Count);
        // The end must be noticed within 0.05 units past the edge, which at 2.5 units a second is
        // 0.02 seconds of driving.
        Assert.All(passEnds, e => Assert.InRange(e.X + ButtonEventControlledMovement1.EdgeMargin, RightEdge, RightEdge + 0.05f));
        Assert.Equal(FarmScene.FarRowY, passEnds[0].Y, 2);
        Assert.Equal(FarmScene.NearRowY, passEnds[1].Y, 2);
        // The return time is measured from the pass end to the end of the tween and compared to
        // one decimal, so a few frames of delay do not matter.
        Assert.Equal(passEnds[0].At + ButtonEventControlledMovement1.ReturnSeconds, returnedAt!.Value, 1);
        Assert.Equal(passEnds[1].At + ButtonEventControlledMovement1.FinalSeconds, nextAt!.Value, 1);
    }

    [Fact]
    public void The_end_of_a_pass_goes_black_for_three_seconds_and_locks_forward_until_the_tractor_is_back()
    {
        var host = Farm();
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 5f));
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => ButtonEventControlledMovement1.Counter == 1, 8f));
        var driver = host.Get<ButtonEventControlledMovement1>("ButtonEventControlledMovement1");
        Assert.True(driver.ControllOnOff);
        Assert.True(host.Object("BlackImage").ActiveSelf);
        Assert.False(host.Object("leftSide").ActiveSelf);
        // 2.9 seconds and then 0.2 more put the two checks on either side of the three-second
        // mark.
        host.Run(2.9f);
        Assert.True(host.Object("BlackImage").ActiveSelf);
        host.Run(0.2f);
        Assert.False(host.Object("BlackImage").ActiveSelf);

        Assert.True(host.RunUntil(() => !driver.ControllOnOff, 2.5f));
        Assert.False(driver.movefront);
        Assert.True(host.Object("leftSide").ActiveSelf);
        // The right key has been down since the first pass, yet the tractor must stand still for a
        // second after the lock opens.
        var x = Tractor(host).Position.X;
        host.Run(1f);
        Assert.Equal(x, Tractor(host).Position.X, 1);

        host.KeyUp(Key.Right);
        // Two frames with the key up let the release be noticed before the new press, which then
        // drives 2.5 units in one second.
        host.StepFrames(2);
        host.KeyDown(Key.Right);
        host.Run(1f);
        Assert.Equal(x + 2.5f, Tractor(host).Position.X, 1);
    }

    [Fact]
    public void The_pedals_stay_for_the_second_pass_and_go_once_it_ends_while_the_tractor_parks_by_itself_and_parked_it_stops_though_the_pedal_is_still_held()
    {
        var host = Farm();
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 5f));
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => ButtonEventControlledMovement1.Counter == 1, 8f));
        Assert.True(host.Object("controller").ActiveSelf);
        Assert.True(host.Object("BackPedal").ActiveSelf);

        // The key is let go during the return and pressed again after the lock opens, since a
        // press held across the lock would not start the second pass.
        host.KeyUp(Key.Right);
        var driver = host.Get<ButtonEventControlledMovement1>("ButtonEventControlledMovement1");
        Assert.True(host.RunUntil(() => !driver.ControllOnOff, 6f));
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => ButtonEventControlledMovement1.Counter == 2, 8f));
        Assert.False(host.Object("controller").ActiveSelf);
        Assert.False(host.Object("BackPedal").ActiveSelf);

        // The half second on top of FinalSeconds leaves room for the frames around the start and
        // end of the tween.
        Assert.True(host.RunUntil(() => !host.World.Tweens.IsTweening(Tractor(host)), ButtonEventControlledMovement1.FinalSeconds + 0.5f));
        Assert.True(host.Object("NextBtn").ActiveSelf);
        Assert.False(host.Object("controller").ActiveSelf);
        Assert.False(host.Object("BackPedal").ActiveSelf);

        // The key was never let go: parked, the driver sits back and the drive loop is silent.
        host.Run(1f);
        Assert.NotEqual("Driving", host.Object("Driver").GetRequiredComponent<Animator>().CurrentState);
        Assert.False(SoundManager.instance!.loopSource!.IsPlaying);
        Assert.False(GameManager.Instance.TireRotation);
    }

    [Fact]
    public void After_the_first_pass_the_Next_button_and_the_forward_pedal_beside_it_look_unlike_each_other()
    {
        var host = Farm();
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 5f));
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => ButtonEventControlledMovement1.Counter == 1, 8f));
        host.KeyUp(Key.Right);
        Assert.True(host.RunUntil(() => host.World.Find("NextBtn") is not null, 6f));
        Assert.NotNull(host.World.Find("Race"));

        // Gives the art name of the object's image, or null if it has no sprite.
        string? Look(string name) => host.Object(name).GetRequiredComponent<Engine.UI.Image>().Sprite?.Art;
        Assert.Equal(FarmScene.FinishLook, Look("NextBtn"));
        // The button must differ from the pedal as it looks now and also from the two art names
        // "next" and "pedal_forward".
        Assert.DoesNotContain(Look("NextBtn"), new[] { Look("Race"), "next", "pedal_forward" });
    }

    [Fact]
    public void Holding_forward_sprays_and_runs_the_engine_faster_releasing_stops_the_spray()
    {
        var host = Farm();
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 5f));
        var sounds = SoundManager.instance!;
        host.KeyDown(Key.Right);
        host.Run(0.6f);
        // Find passes over inactive objects, so a result here means the spray is showing, and null
        // after the release means it is hidden.
        Assert.NotNull(host.World.Find("Dustparticals"));
        Assert.Same(sounds.spray, sounds.loopSource2!.Clip);
        Assert.True(sounds.loopSource2.IsPlaying);
        Assert.Same(sounds.TruckEngineSound, sounds.loopSource!.Clip);
        Assert.Equal(1.5f, sounds.loopSource.Pitch);
        Assert.Equal("Driving", host.Object("Driver").GetRequiredComponent<Animator>().CurrentState);

        host.KeyUp(Key.Right);
        // After 0.6 seconds without the key the spray loop is silent, while the engine is back at
        // normal pitch instead of 1.5, and the pedal stands at a scale of 0.8.
        host.Run(0.6f);
        Assert.Null(host.World.Find("Dustparticals"));
        Assert.False(sounds.loopSource2.IsPlaying);
        Assert.Equal(1f, sounds.loopSource.Pitch);
        Assert.Equal(0.8f, host.Object("Race").Transform.LocalScale.X, 3);
    }
}
