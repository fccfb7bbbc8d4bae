/*
 * Exercises the trigger zones and the scrubbing script that start, fade and stop sounds on the
 * shared SoundManager sources. A test builds a zone and one or more movers away from it, jumps a
 * mover into the zone with MoveTo, then runs the clock and reads volume, clip and playing state.
 * Since fades are rates over game time, checks are often placed just before and just after the
 * moment a fade should end. The scrubbing tests use their own Scrubber and Rub helpers, because
 * that sound depends on continued movement and not on a single contact.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Game.Frame;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class SoundZoneTests
{
    /// <summary>
    /// Reads the instance afresh on each use, so it follows the host of the running test. It needs
    /// a started scene that has a sound manager.
    /// </summary>
    private static SoundManager Sounds => SoundManager.instance!;

    /// <summary>
    /// The zone is 1 wide and a Mover is 0.5 wide, so they overlap in x when their centres are less
    /// than 0.75 apart. A mover at -5 therefore starts well clear.
    /// </summary>
    private static void Zone<T>(Scene scene, string name, float x, string tag = "Untagged") where T : Behaviour, new() =>
        scene.Add(name).At(x, 0f).Tagged(tag)
            .With<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(1f, 4f);
                b.IsTrigger = true;
            })
            .With<T>();

    private static SceneObject Mover(Scene scene, string name, float x, string tag = "Untagged") =>
        scene.Add(name).At(x, 0f).Tagged(tag).With<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The move is a jump, not a drive. The frame stepped afterwards lets the physics see the new
    /// overlap, or the loss of it, before the caller checks anything.
    /// </summary>
    private static void MoveTo(HeadlessHost host, string name, float x)
    {
        var o = host.Object(name).Transform;
        o.Position = o.Position with { X = x };
        host.StepFrame();
    }

    [Fact]
    public void The_end_of_road_zone_fades_the_engine_only_with_the_pedal_held_over_ten_seconds()
    {
        var host = DrivingRig.Start(d => d.FadingEffectAdd = true).Arrived();
        var truck = host.Object("Truck");
        // The truck is given a box here so that it can touch the zone, which is placed 2 units to
        // its right and is not reached until the truck moves.
        truck.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var zone = host.World.CreateObject("EndOfRoad");
        zone.Transform.Position = new Vector3(truck.Transform.Position.X + 2f, truck.Transform.Position.Y, 0f);
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        zone.AddComponent<OntrigereForSoundsOFf>();
        host.StepFrame();
        var engine = Sounds.loopSource!;
        Assert.True(engine.IsPlaying);

        // Contact without the pedal must change nothing: after 2 seconds inside, the volume is
        // still 1 and the zone keeps its collider. The truck is then put back outside so that the
        // next entry is a new contact.
        MoveTo(host, "Truck", zone.Transform.Position.X);
        host.Run(2f);
        Assert.Equal(1f, engine.Volume);
        Assert.NotNull(zone.GetComponent<BoxCollider2D>());
        MoveTo(host, "Truck", zone.Transform.Position.X - 2f);

        // This time the truck drives in with the key held. The zone sets OFF and drops its
        // collider, so the same zone cannot be triggered a second time.
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => host.Get<OntrigereForSoundsOFf>("EndOfRoad").OFF, 2f));
        host.KeyUp(Key.Right);
        Assert.Null(zone.GetComponent<BoxCollider2D>());
        Assert.True(host.World.Log.Contains("Chl Gia Ha"));
        // A fade from 1 over ten seconds is at 0.5 after 5 seconds, still audible at 9.85 and over
        // at 10.05, when the loop is also stopped and not just silent.
        host.Run(5f);
        Assert.Equal(0.5f, engine.Volume, 1);
        host.Run(4.85f);
        Assert.True(engine.IsPlaying);
        host.Run(0.2f);
        Assert.Equal(0f, engine.Volume);
        Assert.False(engine.IsPlaying);
    }

    /// <summary>
    /// The second value is the volume lost per second, so one second leaves 0.9 in the normal case
    /// and 0.8 in the special one.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0.2f)]
    public void The_pedal_zone_fades_faster_in_its_special_case(bool special, float speed)
    {
        var host = VehicleRig.Start(scene =>
        {
            scene.Add("Zone").With<BoxCollider2D>(b => b.IsTrigger = true).With<OntrigereForSoundsOFf>(z => z.SpecialCase = special);
            Mover(scene, "Car", -5f);
        });
        host.StepFrame();
        // A loop has to be playing at full volume first, as the fade works on whatever loopSource
        // holds. ONCRace is static and is written directly here, with no key press.
        Sounds.PlayLoop(Sounds.wiper);
        OntrigereForSoundsOFf.ONCRace = true;
        MoveTo(host, "Car", 0f);
        host.Run(1f);
        Assert.Equal(1f - speed, Sounds.loopSource!.Volume, 2);
    }

    [Fact]
    public void The_fixed_zone_fades_the_engine_on_the_first_contact_of_anything_once()
    {
        var host = VehicleRig.Start(scene =>
        {
            Zone<FixsittingSoundFad>(scene, "Zone", 0f);
            Mover(scene, "Car", -5f);
        });
        Sounds.PlayLoop(Sounds.wiper);
        MoveTo(host, "Car", 0f);
        // This zone fades at 0.2 per second: 2.5 seconds bring 1 down to 0.5, and by 5.1 seconds
        // the loop has stopped. The car carries no special tag, so contact alone is enough.
        host.Run(2.5f);
        Assert.Equal(0.5f, Sounds.loopSource!.Volume, 1);
        host.Run(2.6f);
        Assert.False(Sounds.loopSource.IsPlaying);
        Assert.True(host.Get<FixsittingSoundFad>("Zone").OFF);
    }

    [Fact]
    public void The_station_zone_swells_the_pedal_and_running_sounds_for_the_front_and_lets_them_down_for_the_rear()
    {
        var host = VehicleRig.Start(scene =>
        {
            Zone<VolumeControl>(scene, "Station", 0f);
            Mover(scene, "Front", -5f, VolumeControl.EnterTag);
            Mover(scene, "Rear", -5f, VolumeControl.LeaveTag);
        });
        host.StepFrame();
        // Both sources start low so that the rise can be measured. Contact by the front swaps in
        // both train clips within the same step.
        Sounds.loopSource!.Volume = 0.2f;
        Sounds.loopSource2!.Volume = 0.2f;
        MoveTo(host, "Front", 0f);
        Assert.Same(Sounds.TrainPadleSound, Sounds.loopSource.Clip);
        Assert.Same(Sounds.TrainRunSound, Sounds.loopSource2.Clip);
        host.Run(1f);
        var first = Sounds.loopSource2.Volume;
        // The rise is checked in ranges, not exact values: from 0.2 to about half in the first
        // second, then at least 0.1 more in the next, with both sources kept level.
        Assert.InRange(first, 0.45f, 0.6f);
        host.Run(1f);
        Assert.InRange(Sounds.loopSource2.Volume, first + 0.1f, 0.85f);
        Assert.Equal(Sounds.loopSource2.Volume, Sounds.loopSource.Volume, 3);
        // About 6.1 seconds after the front's contact the alarm must be among the one-shots, which
        // play on a separate source and leave the two loops alone.
        host.Run(4.1f);
        Assert.Contains(Sounds.effectSource!.OneShots, o => o.Clip == Sounds.AlarmSound);

        // The front is still inside the zone when the rear arrives, so the rear's contact has to
        // override the swell and bring both loops to 0.
        MoveTo(host, "Rear", 0f);
        host.Run(9.5f);
        Assert.Equal(0f, Sounds.loopSource2.Volume, 2);
        Assert.Equal(0f, Sounds.loopSource.Volume, 2);
    }

    /// <summary>
    /// Builds a board covering x -3 to 3 and y -4 to 0, with the sponge waiting outside at x 8. The
    /// effects setting is stored under the Music key before the scene starts, so the scripts find
    /// it in place from their first frame.
    /// </summary>
    private static HeadlessHost Scrubber(bool effectsOn)
    {
        var host = VehicleRig.Start(
            scene =>
            {
                scene.Add("Board").At(0f, -2f).Tagged(DragSoundScript.BoardTag).With<BoxCollider2D>(b =>
                {
                    b.Size = new Vector2(6f, 4f);
                    b.IsTrigger = true;
                });
                var sponge = Mover(scene, "Sponge", 8f);
                var source = sponge.AddChild("Rub").With<SoundSource>(s => s.Loop = true).GetRequiredComponent<SoundSource>();
                sponge.With<DragSoundScript>(d =>
                {
                    d.loopSource = source;
                    d.cleaningSound = Game.Sounds.SoundBank.Shared[Game.Sounds.SoundNames.Scrub];
                });
            },
            h => h.World.Settings.SetInt(SettingsKeys.Music, effectsOn ? 1 : 0));
        host.StepFrame();
        return host;
    }

    /// <summary>
    /// Swings the sponge between x -2 and 2, which stays inside the board's half width of 3. The
    /// position comes from the world clock, so it changes from frame to frame and the script sees
    /// steady movement at a fixed height.
    /// </summary>
    private static void Rub(HeadlessHost host, float seconds, float y = -2.5f)
    {
        var sponge = host.Object("Sponge").Transform;
        for (var i = 0; i < host.FramesFor(seconds); i++)
        {
            sponge.Position = new Vector3(MathF.Sin(host.World.Clock.Time * 6f) * 2f, y, 0f);
            host.StepFrame();
        }
    }

    [Fact]
    public void The_scrubbing_sound_plays_while_the_tool_moves_over_the_board_and_stops_within_a_tenth_of_a_second_of_rest()
    {
        var host = Scrubber(effectsOn: true);
        var rub = host.Object("Rub").GetRequiredComponent<SoundSource>();
        var script = host.Get<DragSoundScript>("Sponge");
        Rub(host, 1f);
        Assert.True(script.isInsideBoard);
        Assert.True(rub.IsPlaying);
        Assert.Same(script.cleaningSound, rub.Clip);

        // Nothing moves the sponge from here on, so the time until the sound pauses is the
        // script's own rest delay. The range allows for whole frames around a tenth of a second.
        var restedAt = host.World.Clock.Time;
        Assert.True(host.RunUntil(() => !rub.IsPlaying, 0.5f));
        Assert.InRange(host.World.Clock.Time - restedAt, 0.05f, 0.2f);
        Assert.True(rub.IsPaused);

        Rub(host, 0.3f);
        Assert.True(rub.IsPlaying);
        // Leaving the board pauses the sound in the very step of the exit, without the rest delay.
        MoveTo(host, "Sponge", 8f);
        Assert.False(script.isInsideBoard);
        Assert.False(rub.IsPlaying);
        Assert.True(rub.IsPaused);
    }

    [Fact]
    public void High_on_the_board_the_sound_drops_to_half_and_low_down_it_comes_back_up()
    {
        var host = Scrubber(effectsOn: true);
        var rub = host.Object("Rub").GetRequiredComponent<SoundSource>();
        // The board's centre is at y -2, so -1 lies in its upper half and -3 in its lower half. A
        // second of rubbing at each height gives the volume time to settle at 0.5 and then 1.
        Rub(host, 1f, y: -1f);
        Assert.Equal(0.5f, rub.Volume, 2);
        Rub(host, 1f, y: -3f);
        Assert.Equal(1f, rub.Volume, 2);
    }

    [Fact]
    public void With_sound_effects_off_the_scrubbing_plays_nothing_and_keeps_its_volume()
    {
        var host = Scrubber(effectsOn: false);
        var rub = host.Object("Rub").GetRequiredComponent<SoundSource>();
        Rub(host, 1f, y: -1f);
        // Movement is still detected with effects off, which shows that the setting silences the
        // sound and not the tracking. The volume stays at 1 even at the height that would halve
        // it.
        Assert.True(host.Get<DragSoundScript>("Sponge").isMoving);
        Assert.False(rub.IsPlaying);
        Assert.Equal(1f, rub.Volume);
    }

    [Fact]
    public void A_welding_spot_sparks_and_hums_while_the_torch_tip_is_on_it()
    {
        var host = VehicleRig.Start(scene =>
        {
            var sparks = scene.Add("WeldingPartical").Inactive();
            scene.Add("Torch").At(-5f, 3f).With<Game.Workshop.DragBloodForLevel4>(t => t.WeldingPartical = sparks);
            Zone<SounDetect>(scene, "Spot", 0f);
            Mover(scene, "Tip", -5f, SounDetect.TorchTag);
            Mover(scene, "Elbow", -5f);
        });
        host.StepFrame();
        // An untagged part touching the spot is logged but does not count as the torch. Only the
        // later contact by the tagged tip sets the inside flag.
        MoveTo(host, "Elbow", 0f);
        Assert.True(host.World.Log.Contains("Truee"));
        Assert.False(host.Get<SounDetect>("Spot").IsInsidePublich);

        // One contact has three effects: the flag, the sparks and the hum. Moving the tip away
        // must undo all of them in the next step.
        MoveTo(host, "Tip", 0f);
        Assert.True(host.Get<SounDetect>("Spot").IsInsidePublich);
        Assert.True(host.Object("WeldingPartical").ActiveSelf);
        Assert.Same(Sounds.Bank(0), Sounds.loopSource!.Clip);
        Assert.True(Sounds.loopSource.IsPlaying);

        MoveTo(host, "Tip", 5f);
        Assert.False(host.Get<SounDetect>("Spot").IsInsidePublich);
        Assert.False(host.Object("WeldingPartical").ActiveSelf);
        Assert.False(Sounds.loopSource.IsPlaying);
    }
}
