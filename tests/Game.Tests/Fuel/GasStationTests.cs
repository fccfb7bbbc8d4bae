/*
 * Plays the gas station from the vehicle's arrival to the change of scene and checks each step:
 * latch, pump, nozzle, filling and Next. Station stores the vehicle and the level selection before
 * the scene starts, and the tests then tap, drag or play the first commands of one shared script.
 * Results are read from the scene objects, from the handler's static instance and from flags on
 * GameManager and PumpDrag. Simulated time matters throughout, because parking, the nozzle's drop,
 * its glide home and the filling each take a fixed while.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Fuel;
using Game.Scenes.Fuel;

namespace Game.Tests.Fuel;

public sealed class GasStationTests
{
    private const string Script = "gas-station.txt";

    /// <summary>
    /// Both choices have to be in place before the scene starts, and FuelPlay.Open runs this
    /// callback ahead of host.Start.
    /// </summary>
    private static HeadlessHost Station(int vehicle = 0, int levelSelection = 0) =>
        FuelPlay.Open(GasStationScene.BuildIndex, vehicle, h => h.World.Settings.SetInt(SettingsKeys.LevelSelection, levelSelection));

    /// <summary>
    /// Looked up again at each use because every test opens its own station; it can be read only
    /// after Station has run.
    /// </summary>
    private static GassStationHandler Handler => GassStationHandler.instance!;

    private static Transform Nozzle(HeadlessHost host) => host.Get("Handels[0]").Transform;

    [Fact]
    public void Played_to_its_end_Next_shows_once_the_bar_is_full_and_loads_the_next_scene_through_the_loading_scene()
    {
        var host = Station();
        var fill = host.Active<TriggerCheck>("Tank").bar!;
        float? fullAt = null;
        float? nextAt = null;
        var scenes = new List<string>();
        FuelPlay.Play(host, Script, 50f, () =>
        {
            // The script plays on into the following scenes, so the bar and the button are read
            // only while the gas station is active.
            if (host.World.Scenes.ActiveSceneIndex == GasStationScene.BuildIndex)
            {
                // The value stays null until the bar is full, so ??= tries again each frame and
                // then keeps the time of the first full one.
                fullAt ??= fill.FillAmount >= 1f ? host.World.Clock.Time : null;
                // World.Find passes over inactive objects, so a hidden Next button gives null
                // here.
                nextAt ??= host.World.Find("NextBtn") is not null ? host.World.Clock.Time : null;
            }

            // A name is added when it differs from the last one, so the many frames spent in one
            // scene leave a single entry.
            if (scenes.LastOrDefault() != host.World.Scenes.ActiveSceneName)
            {
                scenes.Add(host.World.Scenes.ActiveSceneName);
            }
        });

        Assert.NotNull(fullAt);
        Assert.NotNull(nextAt);

        // The meter stops 1 s after the bar is full, the handles take 1 s home and the vehicle 3 s away.
        Assert.InRange(nextAt!.Value - fullAt!.Value, 4.9f, 5.2f);
        Assert.Equal(["7_GasStation", Loading.LoadingSceneName, "4_TownRoad"], scenes);
        Assert.Equal(4, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_vehicle_parks_in_3_s_then_its_hint_and_the_bar_show_and_the_wheels_stop()
    {
        var host = Station();
        Assert.True(GameManager.Instance.TireRotation);
        Assert.False(host.Shown("Bar"));
        // The drive takes 3 s; the extra 0.05 s puts the checks just behind its end.
        host.Run(3.05f);
        Assert.Equal(GassStationHandler.ParkedPlace, host.Get("Truckss[0]").Transform.LocalPosition);
        Assert.True(host.Shown("Bar"));
        Assert.True(host.Shown("LatchHint"));
        Assert.False(host.Get<Animator>("Vehicle[0]").Enabled);
        Assert.False(host.Shown("Truckss[1]"));
        Assert.False(GameManager.Instance.TireRotation);
    }

    [Fact]
    public void Once_the_nozzle_has_dropped_out_its_hint_shows_until_it_is_picked_up()
    {
        var host = Station();
        host.Run(3.3f);
        host.TapObject("HolderTrigger");
        host.Run(0.3f);
        Assert.False(host.Shown("NozzleHint"));
        host.TapObject("PetrolPump");
        // Waits out the fall and the bounce, since the hint belongs to a nozzle that has come to
        // rest.
        host.Run(1.2f);
        Assert.True(host.Shown("NozzleHint"));
        host.DragObject(host.Get("Handels[0]"), host.Active("Tank"), 0.8f);
        Assert.False(host.Shown("NozzleHint"));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 7)]
    [InlineData(5, 9)]
    public void Next_goes_to_4_plus_the_chosen_vehicle(int vehicle, int next)
    {
        Station(vehicle);
        Assert.Equal(next, Handler.NextSceneValue);
        Assert.Equal(vehicle, Handler.Vehical_Selection);
    }

    /// <summary>
    /// Selections 1 and 2 lie on either side of the limit, so a comparison shifted by one fails one
    /// of the rows.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Skip_shows_only_to_players_past_their_first_hospital_level(int levelSelection, bool shown)
    {
        var host = Station(levelSelection: levelSelection);
        Assert.Equal(shown, host.Shown("SkipButtonBtn"));
    }

    [Fact]
    public void Skip_goes_to_scene_4_through_the_loading_scene()
    {
        // Vehicle 3 would send Next to scene 4 + 3 = 7, so ending in scene 4 shows that Skip takes
        // no account of the vehicle. Level selection 2 is the lowest tested one that shows the
        // button.
        var host = Station(vehicle: 3, levelSelection: 2);
        host.TapObject("SkipButtonBtn");
        Assert.Equal(Loading.LoadingSceneName, host.World.Scenes.ActiveSceneName);
        // The target is already noted while the loading scene is active; that scene changes to it
        // during the 7.5 s below.
        Assert.Equal(4, Loading.SceneToLoad);
        Assert.Equal(GasStationScene.Name, Loading.SceneName);
        host.Run(7.5f);
        Assert.Equal(4, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_latch_switches_the_pump_on_off_and_on_again()
    {
        var host = Station();
        host.Run(3.1f);
        var pump = host.Get<BoxCollider2D>("PetrolPump");
        var states = new List<(bool Pump, bool On, bool Off, bool Hint)>();
        for (var tap = 0; tap < 3; tap++)
        {
            host.TapObject("HolderTrigger");
            // Ties the pump's collider to the two latch pictures and the pump hint: the four
            // values must change together on each tap, giving on, off, on.
            states.Add((pump.Enabled, host.Shown("On"), host.Shown("Off"), host.Shown("PumpHint")));
        }

        Assert.Equal([(true, true, false, true), (false, false, true, false), (true, true, false, true)], states);
    }

    [Fact]
    public void A_tap_beside_the_pump_hides_its_hint_but_leaves_the_nozzle_in_its_holder()
    {
        var host = Station();
        host.Run(3.1f);
        host.TapObject("HolderTrigger");
        Assert.False(host.Shown("LatchHint"));
        Assert.True(host.Shown("PumpHint"));
        host.TapWorld(new Vector2(-6f, 3f));
        // The drop is over after 1.05 s, so a nozzle wrongly set off by the stray tap would have
        // left its holder by now.
        host.Run(1.2f);
        Assert.False(host.Shown("PumpHint"));
        Assert.Equal(TriggerCheck.HandleHome, Nozzle(host).LocalPosition);
        Assert.True(host.Get<BoxCollider2D>("PetrolPump").Enabled);
    }

    [Fact]
    public void The_switched_on_pump_drops_the_nozzle_to_its_place_with_a_bounce_and_switches_itself_off()
    {
        var host = Station();
        host.Run(3.1f);
        // The latch has not been tapped yet, so this tap must leave the nozzle where it is.
        host.TapObject("PetrolPump");
        Assert.Equal(TriggerCheck.HandleHome, Nozzle(host).LocalPosition);

        host.TapObject("HolderTrigger");
        host.TapObject("PetrolPump");
        host.Run(1.05f);
        Assert.Equal(GassStationOnclick.ChosenHandleForward, Nozzle(host).LocalPosition);
        Assert.False(host.Get<BoxCollider2D>("PetrolPump").Enabled);
    }

    [Fact]
    public void The_nozzle_tilts_while_held_then_straightens_and_glides_home_on_release()
    {
        var host = Station();
        host.Run(3.1f);
        host.TapObject("HolderTrigger");
        host.TapObject("PetrolPump");
        host.Run(1.05f);
        var nozzle = Nozzle(host);
        // Taken after the drop, so the home checked below is the place where the nozzle came to
        // rest outside its holder, not HandleHome.
        var rest = nozzle.Position;
        host.PointerDown(host.ScreenPositionOf(nozzle.SceneObject));
        host.StepFrame();
        Assert.Equal(PumpDrag.HeldTilt, nozzle.LocalEulerAngles.Z, 3);
        Assert.Equal("DragLayer", nozzle.SceneObject.GetRequiredComponent<SpriteRenderer>().SortingLayerName);
        // Lets go in the open, away from the tank, so that the release counts as a miss and the
        // nozzle has to return.
        host.PointerMove(host.ToScreen(new Vector2(3f, 2.5f)));
        host.StepFrame();
        host.PointerUp();
        host.StepFrame();
        Assert.True(host.Get("Obj").ActiveSelf is false);

        // After half a second the tilt is gone but the nozzle is still on its way; 0.15 s later it
        // must lie exactly at its rest, back on its own sorting layer and ready to be picked up
        // again.
        host.Run(0.5f);
        Assert.Equal(0f, nozzle.LocalEulerAngles.Z, 3);
        Assert.NotEqual(rest, nozzle.Position);
        host.Run(0.15f);
        Assert.Equal(rest, nozzle.Position);
        Assert.Equal(FuelLayers.Op, nozzle.SceneObject.GetRequiredComponent<SpriteRenderer>().SortingLayerName);
        Assert.True(nozzle.SceneObject.GetRequiredComponent<BoxCollider2D>().Enabled);
    }

    [Fact]
    public void In_the_tank_the_nozzle_snaps_to_its_vehicle_place_and_the_meter_runs_past_100_without_wrapping_before_it_stops()
    {
        var host = Station(vehicle: 2);
        // Six commands take the script as far as the nozzle in the tank, with the filling and the
        // meter started.
        FuelPlay.Play(host, FuelPlay.Lines(Script, 6), 8f);
        var meter = host.Get<PriceCounter>("PriceCounter");
        Assert.True(GameManager.Instance.IScheckForPump);
        Assert.True(PumpDrag.IsCheck);
        Assert.True(meter.isRunning);
        // The place is looked up by vehicle index, so vehicle 2 must give the entry at index 2
        // rather than a shared position.
        Assert.Equal(TriggerCheck.NozzlePlaces[2], Nozzle(host).LocalPosition);
        Assert.False(host.Get<BoxCollider2D>("Vehicle[2]").Enabled);
        Assert.False(host.Get<BoxCollider2D>("HolderTrigger").Enabled);

        // About 11.2 s to fill, then 1 s of real time before the meter stops: 122 units, counted up all the way.
        var shown = meter.currentValue;
        // The condition doubles as a check on each evaluation: it fails at the first fall of the
        // value, remembers the new value, and ends the wait once the meter stops.
        Assert.True(host.RunUntil(
            () =>
            {
                Assert.True(meter.currentValue >= shown, $"the meter went back from {shown} to {meter.currentValue}");
                shown = meter.currentValue;
                return !meter.isRunning;
            },
            14f));
        // At 10 units a second, 12.2 s give 122. A wrap to zero at 100 would have left about 22,
        // which this range rejects.
        Assert.InRange(meter.currentValue, 120f, 125f);
        Assert.Equal(meter.currentValue.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), meter.timerText!.Text);
        Assert.False(host.World.Find("SettingOpenButton")!.GetRequiredComponent<Button>().Interactable);
        Assert.NotNull(host.World.Find("Dakancloses"));
        // Null means that no active object has this name, so the two pictures have changed places.
        Assert.Null(host.World.Find("DakanOpen"));
    }

    [Fact]
    public void A_second_contact_of_the_nozzle_does_not_restart_the_filling()
    {
        var host = Station();
        FuelPlay.Play(host, FuelPlay.Lines(Script, 6), 8f);
        var tank = host.Active<TriggerCheck>("Tank");
        // Two seconds of filling give the bar and the meter something to lose, so a restart from
        // zero would show as a drop.
        host.Run(2f);
        var fill = tank.bar!.FillAmount;
        var meter = host.Get<PriceCounter>("PriceCounter").currentValue;

        // Calls the contact handler directly with the nozzle's collider, which repeats the contact
        // without moving the nozzle out and in again.
        tank.OnTriggerEnter2D(Nozzle(host).SceneObject.GetRequiredComponent<BoxCollider2D>());
        host.StepFrame();
        Assert.True(tank.bar.FillAmount >= fill);
        Assert.True(host.Get<PriceCounter>("PriceCounter").currentValue >= meter);
        Assert.Equal(TriggerCheck.NozzlePlaces[0], Nozzle(host).LocalPosition);
    }

    /// <summary>
    /// A child's moves out of order, each ending with the nozzle carried to the tank: none of them
    /// fills; the step shown is the one still to take, and the latch is that step only while it can
    /// be tapped. Then the right order fills as usual.
    /// </summary>
    [Theory]
    [InlineData("", GasStationStep.Latch)]
    [InlineData("latch", GasStationStep.Pump)]
    [InlineData("pump", GasStationStep.Latch)]
    [InlineData("latch, latch", GasStationStep.Latch)]
    [InlineData("latch, latch, pump", GasStationStep.Latch)]
    public void The_nozzle_cannot_skip_the_latch_and_the_pump(string taps, GasStationStep step)
    {
        var host = Station();
        host.Run(3.1f);
        // Dropping blank entries keeps a row without moves from producing one, which the choice
        // below would take for a pump tap.
        foreach (var tap in taps.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            host.TapObject(tap == "latch" ? "HolderTrigger" : "PetrolPump");
            // Long enough for a drop to finish if the tap started one, so the home position read
            // next is that of a nozzle at rest.
            host.Run(1.1f);
        }

        var home = Nozzle(host).Position;
        // Carries the nozzle to the tank by screen position; with a step left out it must glide
        // back to exactly where it was taken from.
        host.Drag(host.ScreenPositionOf(Nozzle(host).SceneObject), host.ScreenPositionOf(host.Active("Tank")), 0.8f);
        host.Run(1f);
        Assert.False(GameManager.Instance.IScheckForPump);
        Assert.False(host.Get<PriceCounter>("PriceCounter").isRunning);
        Assert.Equal(home, Nozzle(host).Position);
        Assert.Equal(step, Handler.Step);

        // When the pump is the next step the latch is already on, so one more opening command is
        // left out: another tap on the latch would switch it off again.
        FuelPlay.Play(host, FuelPlay.Lines(Script, 6).Skip(step == GasStationStep.Pump ? 2 : 1).ToArray(), 8f);
        Assert.True(GameManager.Instance.IScheckForPump);
        Assert.Equal(GasStationStep.Filling, Handler.Step);
    }

    [Fact]
    public void Played_through_the_steps_come_in_order_the_latch_only_while_it_takes_taps_and_the_nozzle_comes_home_bare()
    {
        var host = Station();
        var steps = new List<GasStationStep>();
        var latch = host.Get<BoxCollider2D>("HolderTrigger");
        FuelPlay.Play(host, FuelPlay.Lines(Script, 7), 30f, () =>
        {
            // LastOrDefault falls back to Arriving on an empty list, so without the Count test a
            // first step of Arriving would never be recorded.
            if (steps.LastOrDefault(GasStationStep.Arriving) != Handler.Step || steps.Count == 0)
            {
                steps.Add(Handler.Step);
            }

            // Reads as a rule: if the step is Latch, its collider must be enabled. In the other
            // steps the collider may be in either state.
            Assert.True(Handler.Step != GasStationStep.Latch || latch.Enabled);
        });
        Assert.True(host.RunUntil(() => host.Shown("NextBtn"), 20f));
        // The frame callback ended with the script, so the step reached during RunUntil is added
        // by hand. Distinct below then drops it if it had already been recorded.
        steps.Add(Handler.Step);
        Assert.Equal([GasStationStep.Arriving, GasStationStep.Latch, GasStationStep.Pump, GasStationStep.Nozzle, GasStationStep.Filling, GasStationStep.Done], steps.Distinct());
        Assert.False(host.Get("Obj").ActiveSelf);
        Assert.False(host.Get("Drip").ActiveSelf);
        Assert.Equal(TriggerCheck.HandleHome, Nozzle(host).LocalPosition);

        // Once the nozzle is out the latch stays on, so it never asks to be tapped again.
        host.TapObject("HolderTrigger");
        Assert.Equal(GasStationStep.Done, Handler.Step);
    }
}
