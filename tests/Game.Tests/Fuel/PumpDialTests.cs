/*
 * Plays the pump dial level: the vehicle drives in, a tap opens the lid, a handle is dragged into
 * the tank, and five dial taps fill the bar before the lid closes and the next scene loads. Pump
 * opens the level at its start, while Docked plays the script's first commands and waits until the
 * dial accepts taps. Controls are gated by flags, OFFControll on each handle and ClickBlocker on
 * the dial, so most checks read those flags around a step. GameManager.Instance carries the next
 * scene and the panel flag.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;
using Game.Frame;
using Game.Fuel;
using Game.Scenes.Fuel;

namespace Game.Tests.Fuel;

public sealed class PumpDialTests
{
    private const string Script = "pump-dial.txt";
    private const int NextScene = 5;

    /// <summary>The first lines of the script: the vehicle in, the lid open, handle 0 docked.</summary>
    private const int UpToDocked = 4;

    /// <summary>The pump with vehicle 1, reached from the yard, which sets the next scene.</summary>
    private static HeadlessHost Pump(Action<HeadlessHost>? before = null) =>
        FuelPlay.Open(PumpDialScene.BuildIndex, 1, h =>
        {
            // An empty scene is registered only if the index is free, so an already registered
            // scene is left in place.
            if (!h.World.Scenes.IsRegistered(NextScene))
            {
                h.World.Scenes.Register(NextScene, "5_Farm", _ => { });
            }

            // Set before the level starts, since this value decides which scene it loads at its
            // end.
            GameManager.Instance.LevelSelcted = NextScene;
            before?.Invoke(h);
        });

    private static OnclickForPetrolPumpControl Dial(HeadlessHost host) => host.Get<OnclickForPetrolPumpControl>("Control");

    private static PetrolPumpDrag Handle(HeadlessHost host, int i) => host.Get<PetrolPumpDrag>($"Handles[{i}]");

    private static HeadlessHost Docked()
    {
        var host = Pump();
        FuelPlay.Play(host, FuelPlay.Lines(Script, UpToDocked), 10f);
        // The script ends while the handle is still gliding into place; the dial stays blocked
        // until that is over.
        host.RunUntil(() => !Dial(host).ClickBlocker, 2f);
        return host;
    }

    [Fact]
    public void Played_to_its_end_the_level_loads_its_next_scene_directly_3_3_s_after_the_handle_is_home()
    {
        var host = Pump();
        float? homeAt = null;
        float? loadedAt = null;
        var scenes = new List<string>();
        FuelPlay.Play(host, Script, 40f, () =>
        {
            if (host.World.Scenes.ActiveSceneIndex == PumpDialScene.BuildIndex)
            {
                // Home is the first frame with the tank trigger gone and all five taps counted.
                // The tap count keeps a trigger that is missing earlier in the level from being
                // taken for the end.
                homeAt ??= host.World.Find("TriggerColider") is null && Dial(host).clickCount == 5 ? host.World.Clock.Time : null;
            }
            else
            {
                loadedAt ??= host.World.Clock.Time;
            }

            if (scenes.LastOrDefault() != host.World.Scenes.ActiveSceneName)
            {
                scenes.Add(host.World.Scenes.ActiveSceneName);
            }
        });

        Assert.Equal([PumpDialScene.Name, "5_Farm"], scenes);
        Assert.InRange(loadedAt!.Value - homeAt!.Value, 3.29f, 3.35f);
    }

    [Fact]
    public void The_chosen_vehicle_drives_in_and_its_lid_hint_shows_on_arrival()
    {
        var host = Pump();
        Assert.True(host.Shown("Trucks[1]"));
        Assert.False(host.Shown("Trucks[0]"));
        Assert.False(host.Get("LidHint").ActiveInHierarchy);
        host.Run(4.1f);
        // Find returns only active objects, so a non-null result means that the hint is showing.
        Assert.NotNull(host.World.Find("LidHint"));
        Assert.False(GameManager.Instance.TireRotation);
    }

    [Fact]
    public void Before_the_lid_opens_every_handle_is_locked_afterwards_only_the_unlocked_ones_are_free()
    {
        // This setting unlocks handle 1. Once the lid is open, handles 0 and 1 are free, while
        // handle 2 stays locked and shows its reward button.
        var host = Pump(h => h.World.Settings.SetInt("Pump1", 1));
        host.Run(4.2f);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Handle(host, i).OFFControll));
        var rest = host.Get("Handles[0]").Transform.Position;
        // Tries to drag a handle while the lid is shut; it must not move at all.
        host.DragObject(host.Get("Handles[0]"), host.Active("Lid"), 0.5f);
        Assert.Equal(rest, host.Get("Handles[0]").Transform.Position);

        host.TapObject("Lid");
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => Handle(host, i).OFFControll));
        Assert.Equal(OncollitionForPertrolPump.LidOpen, GameManager.Instance.Ok);
        Assert.NotNull(host.World.Find("TriggerColider"));
        Assert.True(host.Shown("HandPointer"));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => host.Shown($"RewardedButtons[{i}]")));
    }

    [Fact]
    public void A_second_tap_on_the_open_lid_changes_nothing()
    {
        var host = Pump();
        host.Run(4.2f);
        host.TapObject("Lid");
        var lid = host.Active<OncollitionForPertrolPump>("Lid");
        host.TapObject("Lid");
        Assert.Equal(1, lid.ClickCounter);
        // The parameter is still true, so the second tap did not toggle the lid shut.
        Assert.True(lid.AnimatedObjct!.GetBool(OncollitionForPertrolPump.OpenParameter));
    }

    [Fact]
    public void A_handle_dropped_beside_the_tank_glides_home_in_1_s_and_rests_on_the_default_layer()
    {
        var host = Pump();
        host.Run(4.2f);
        host.TapObject("Lid");
        var handle = host.Get("Handles[0]");
        var rest = handle.Transform.Position;
        host.Drag(host.ScreenPositionOf(handle), host.ToScreen(new Vector2(2f, 3f)), 0.3f);
        // Just after release the handle is still on its way back, so it keeps the raised layer
        // until the glide ends.
        Assert.Equal("UILayer", handle.GetRequiredComponent<SpriteRenderer>().SortingLayerName);
        host.Run(1f);
        Assert.Equal(rest, handle.Transform.Position);
        Assert.Equal(FuelLayers.Default, handle.GetRequiredComponent<SpriteRenderer>().SortingLayerName);
        Assert.Null(RewardedHandler.Instnace!.CurrentHandle);
    }

    [Fact]
    public void A_handle_in_the_tank_mouth_is_taken_glides_into_place_and_only_then_unblocks_the_dial()
    {
        var host = Pump();
        // Docked is not used here because it waits for the dial to unblock, and this test must
        // first see it blocked.
        FuelPlay.Play(host, FuelPlay.Lines(Script, UpToDocked), 10f);
        var handle = host.Get("Handles[0]");
        Assert.Same(handle, RewardedHandler.Instnace!.CurrentHandle);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Handle(host, i).OFFControll));
        Assert.True(Dial(host).ClickBlocker);
        host.Run(1.02f);
        Assert.False(Dial(host).ClickBlocker);
        Assert.True(host.Shown("DialHint"));
        // The docking place comes from the active vehicle's trigger and is a local position of the
        // handle.
        Assert.Equal(host.Active<OnTrigerForPumpHandle>("TriggerColider").Position, handle.Transform.LocalPosition);
    }

    [Fact]
    public void A_tap_turns_the_needle_20_degrees_in_0_2_s_and_raises_the_bar_by_0_33_and_a_quick_second_tap_is_ignored()
    {
        var host = Docked();
        var dial = Dial(host);
        var needle = dial.needle!.Transform;
        var start = needle.EulerAngles.Z;
        host.TapObject("Control");
        Assert.False(host.Shown("DialHint"));
        host.Run(0.2f);
        Assert.Equal(start + 20f, needle.EulerAngles.Z, 3);
        Assert.False(dial.isRotating);
        // The bar is read later than the needle, as it may still be rising when the turn ends.
        host.Run(0.5f);
        Assert.Equal(0.33f, dial.fillingBar!.Value, 3);

        // About 0.7 s after the first tap this one is ignored; the next, about 0.9 s after it,
        // counts.
        host.TapObject("Control");
        Assert.Equal(1, dial.clickCount);
        host.Run(0.2f);
        host.TapObject("Control");
        Assert.Equal(2, dial.clickCount);
    }

    [Fact]
    public void Five_taps_fill_the_bar_and_turn_the_needle_100_degrees_then_the_lid_closes_for_good()
    {
        var host = Docked();
        var dial = Dial(host);
        var start = dial.needle!.Transform.EulerAngles.Z;
        var bar = new List<float>();
        for (var tap = 0; tap < 5; tap++)
        {
            host.TapObject("Control");
            // Waiting 0.9 s between taps is long enough for each one to be accepted.
            host.Run(0.9f);
            bar.Add(dial.fillingBar!.Value);
        }

        host.Run(0.4f);
        // Each tap adds 0.33 up to a limit of 1: the fourth would reach 1.32 and stops at 1, and
        // the fifth leaves it there. Rounding hides float error.
        Assert.Equal([0.33f, 0.66f, 0.99f, 1f, 1f], bar.Select(v => MathF.Round(v, 3)));
        // Two entries, matching the two taps that end with a full bar.
        Assert.Equal(2, host.World.Log.Recent.Count(e => e.Message == "Filling bar is full!"));
        // Five turns of 20 degrees: the fifth tap still moves the needle although the bar is
        // already full.
        Assert.Equal(start + 100f, dial.needle.Transform.EulerAngles.Z, 3);
        Assert.True(dial.ClickBlocker);
        Assert.Equal(Handle(host, 0).SpecialCase, host.Get("Handles[0]").Transform.LocalPosition);
        Assert.Null(host.World.Find("TriggerColider"));
        // Without its collider the lid can no longer be tapped open.
        Assert.Null(host.Active("Lid").GetComponent<Engine.Physics.BoxCollider2D>());
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Handle(host, i).OFFControll));
        host.TapObject("Control");
        Assert.Equal(5, dial.clickCount);
    }

    [Fact]
    public void The_dial_ignores_taps_while_a_panel_covers_the_scene()
    {
        var host = Docked();
        // Sets the shared flag directly instead of opening a panel.
        GameManager.Instance.ForUI = true;
        host.TapObject("Control");
        Assert.Equal(0, Dial(host).clickCount);
    }

    [Fact]
    public void The_bar_is_a_vertical_slider_the_player_cannot_drag()
    {
        var host = Pump();
        var bar = host.Get<Slider>("fillingBar");
        // Presses and drags on the bar itself, which must leave its value at zero.
        host.DragObject(host.Get("fillingBar"), host.Get("fillingBar"), 0.2f);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(AxisDirection.BottomToTop, bar.Direction);
    }
}
