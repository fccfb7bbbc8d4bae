/*
 * Exercises the assembly scene from the choice of a vehicle, through dragging and snapping its
 * parts, to the finished vehicle and its driver. The tests drive the scene with simulated pointer
 * input, mostly through AssemblyHost, and then run simulated time so that snaps, flights back and
 * scale changes can end before the asserts. Progress is read from the static
 * DragSystemForTruckMaking.Counter and from the GameManager, SceneHandler and SoundManager
 * singletons. Because that state is shared, the expected counts hold only when a test begins with
 * the counter at zero.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;
using Game.Workshop;

namespace Game.Tests.Workshop;

public sealed class AssemblyTests
{
    /// <summary>
    /// Vehicles 0 to 4 lead to their own number plus 4, so 0 gives 4 and 4 gives 8. Vehicles 5 and
    /// 6 both end at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 7)]
    [InlineData(4, 8)]
    [InlineData(5, 9)]
    [InlineData(6, 9)]
    public void The_vehicle_decides_the_scene_that_follows_the_chain(int vehicle, int following)
    {
        var a = AssemblyHost.Start(vehicle);
        Assert.Equal(following, GameManager.Instance.LevelSelcted);
        Assert.Equal(following, a.Handler.SceneIndex);
        Assert.True(a.Handler.TotalTrucks[vehicle]!.ActiveSelf);
        // Together with the line above, this shows that the visible set-up is the right one and
        // that the other vehicles' set-ups are hidden.
        Assert.Single(a.Handler.TotalTrucks, t => t!.ActiveSelf);
    }

    [Fact]
    public void Each_vehicle_counts_the_parts_of_the_plan()
    {
        var a = AssemblyHost.Start(0);
        Assert.Equal([7, 7, 8, 6, 7, 8, 4], a.Handler.TotalPartsCompletions);
        // Only the started vehicle's set-up is active, so inactive children must be included;
        // otherwise the parts of the six hidden set-ups would be missed.
        Assert.All(Enumerable.Range(0, 7), v =>
            Assert.Equal(a.Handler.TotalPartsCompletions[v], a.Handler.TotalTrucks[v]!.GetComponentsInChildren<PartDrag>(includeInactive: true).Count()));
    }

    [Fact]
    public void The_cab_stays_empty_until_the_walking_driver_has_jumped_in()
    {
        // The walker's second child, at index 1, serves as the signal: it turns active when the
        // jump begins and inactive on landing. The cab driver must stay hidden in between, or two
        // drivers would show at once.
        var a = AssemblyHost.Start(0);
        a.PlaceAll();
        var cab = a.Handler.Finalproducts[0]!.Transform.Find("Driver")!.SceneObject;
        var walker = a.Handler.PlayerWalking!;
        Assert.True(a.Host.RunUntil(() => walker.Transform.GetChild(1).SceneObject.ActiveSelf, 6f), "The driver never jumped.");
        Assert.False(cab.ActiveInHierarchy);
        Assert.True(a.Host.RunUntil(() => !walker.Transform.GetChild(1).SceneObject.ActiveSelf, 3f), "The driver never landed.");
        // One more frame gives the cab driver time to appear after the jump object has gone.
        a.Host.StepFrame();
        Assert.True(cab.ActiveInHierarchy);
    }

    [Fact]
    public void A_vehicle_number_outside_the_chain_changes_nothing()
    {
        // The scene is started without AssemblyHost.Start, because that ends in a vehicle lookup
        // which throws when no vehicle has the number.
        GameStatics.Reset();
        GameManager.Instance.LevelSelcted = 42;
        var host = GameHost.Create();
        // Set again after the host is created, so that 42 is the value at scene start whatever the
        // creation did to it.
        GameManager.Instance.LevelSelcted = 42;
        GameManager.Instance.SelectionHandler = 7;
        host.Start(Game.Scenes.Workshop.AssemblyScene.BuildIndex);
        host.StepFrame();
        Assert.Equal(42, GameManager.Instance.LevelSelcted);
        Assert.All(SceneHandler.Instance!.TotalTrucks, t => Assert.False(t!.ActiveSelf));
    }

    [Fact]
    public void A_part_snaps_only_into_the_slot_of_its_own_name()
    {
        var a = AssemblyHost.Start(0);
        var cabin = a.Part("truck_cabin");
        var holder = cabin.Transform.Parent!;
        // Holder and position are noted before the first drag, since a rejected part has to come
        // back to both.
        var rest = cabin.Transform.Position;

        // First a wrong slot: 1.2 s leaves time for the flight back, after which holder, position
        // and tray scale are as before, nothing is counted and the slot is still open.
        a.Drop("truck_cabin", "truck_bed");
        a.Host.Run(1.2f);
        Assert.Same(holder, cabin.Transform.Parent);
        Assert.Equal(rest.X, cabin.Transform.Position.X, 3);
        Assert.Equal(rest.Y, cabin.Transform.Position.Y, 3);
        Assert.Equal(PartDrag.TrayScale, cabin.Transform.LocalScale.X, 3);
        Assert.Equal(0, DragSystemForTruckMaking.Counter);
        Assert.True(a.Slot("truck_bed").ActiveSelf);

        // Now the matching slot: the part takes the slot's position, the slot disappears and the
        // count goes from 0 to 1.
        a.Drop("truck_cabin", "truck_cabin");
        a.Host.Run(0.3f);
        var slot = a.Slot("truck_cabin");
        Assert.Equal(1, DragSystemForTruckMaking.Counter);
        Assert.False(slot.ActiveSelf);
        Assert.Equal(slot.Transform.Position.X, cabin.Transform.Position.X, 3);
        Assert.Equal(slot.Transform.Position.Y, cabin.Transform.Position.Y, 3);
        // With its collider off, a placed part can no longer be grabbed by a press.
        Assert.False(cabin.GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.Equal(PartDrag.PlacedLayer, cabin.GetRequiredComponent<SpriteRenderer>().SortingLayerName);
        // The tray holder is destroyed while the cabin lives on in DragObjects, so the cabin has
        // to leave its holder before that happens.
        Assert.True(holder.SceneObject.IsDestroyed);
        Assert.Contains(cabin, a.Handler.DragObjects);
    }

    [Fact]
    public void A_held_part_grows_to_its_placing_size_and_follows_the_pointer_at_its_grab_offset()
    {
        var a = AssemblyHost.Start(0);
        var bed = a.Part("truck_bed");
        // The grab point lies 30 by 10 screen pixels off the part's centre, so a part that jumped
        // its centre to the pointer would fail.
        var grab = a.Host.ScreenPositionOf(bed) + new Vector2(30f, 10f);
        // The offset is part centre minus pointer, in world units. With the pointer at (-2, 2) the
        // centre must therefore be at -2 + offset.X and 2 + offset.Y.
        var offset = bed.Position2D - a.World.MainCamera!.ScreenToWorldPoint(grab);
        a.Host.PointerDown(grab);
        a.Host.StepFrame();
        a.Host.PointerMove(a.Host.ToScreen(new Vector2(-2f, 2f)));
        a.Host.Run(1f);
        Assert.Equal(1f, bed.Transform.LocalScale.X, 1);
        Assert.Equal(-2f + offset.X, bed.Transform.Position.X, 3);
        Assert.Equal(2f + offset.Y, bed.Transform.Position.Y, 3);
        Assert.Equal(PartDrag.HeldLayer, bed.GetRequiredComponent<SpriteRenderer>().SortingLayerName);
    }

    [Fact]
    public void A_part_dropped_outside_every_slot_flies_back_and_can_be_taken_again()
    {
        var a = AssemblyHost.Start(0);
        a.DropAt("truck_headlight", new Vector2(-7f, 3f));
        a.Host.Run(1.2f);
        // DoubleTapOff is the lock that refuses a new grab during the return; it has to be open
        // again before the second drop can work.
        Assert.False(a.Part("truck_headlight").GetRequiredComponent<DragSystemForTruckMaking>().DoubleTapOff);
        a.Drop("truck_headlight", "truck_headlight");
        a.Host.Run(0.3f);
        Assert.Equal(1, DragSystemForTruckMaking.Counter);
    }

    /// <summary>
    /// Measured from the release, the tap comes at about 0.3 s, the first press at about 0.9 s and
    /// the second at about 1.4 s. Only the last may pick the part up.
    /// </summary>
    [Fact]
    public void A_part_flying_back_cannot_be_picked_up_until_its_scale_has_settled()
    {
        var a = AssemblyHost.Start(0);
        var bed = a.Part("truck_bed");
        var drag = bed.GetRequiredComponent<DragSystemForTruckMaking>();
        a.DropAt("truck_bed", new Vector2(-7f, 3f));
        a.Host.Run(0.3f);
        a.Host.Tap(a.Host.ScreenPositionOf(bed));
        Assert.False(drag.isDragging);
        a.Host.Run(0.6f);
        a.Host.PointerDown(a.Host.ScreenPositionOf(bed));
        a.Host.StepFrame();
        // The lock is still on at this point, so the press lands on the part but starts no drag.
        Assert.True(drag.DoubleTapOff);
        Assert.False(drag.isDragging);
        // The refused press is released first, so that the next one counts as a new press.
        a.Host.PointerUp();
        a.Host.Run(0.5f);
        a.Host.PointerDown(a.Host.ScreenPositionOf(bed));
        a.Host.StepFrame();
        Assert.True(drag.isDragging);
    }

    /// <summary>
    /// PlaceAll returns on the frame the finished product shows, so these asserts look at the
    /// moment of the swap and not at a later state.
    /// </summary>
    [Fact]
    public void Placing_every_part_counts_to_the_total_and_finishes_the_vehicle_once()
    {
        var a = AssemblyHost.Start(0);
        var total = a.Handler.TotalPartsCompletions[0];
        Assert.Equal(a.Vehicle.Parts.Count, total);
        a.PlaceAll();

        Assert.Equal(total, DragSystemForTruckMaking.Counter);
        Assert.False(a.Handler.OldProducts[0]!.ActiveSelf);
        Assert.True(a.Handler.Finalproducts[0]!.ActiveSelf);
        Assert.Equal(total, a.Handler.DragObjects.Count);
        // The placed parts are hidden, not destroyed, when the finished product takes their place;
        // the list still holds all of them.
        Assert.All(a.Handler.DragObjects, p => Assert.False(p.ActiveSelf));
        Assert.False(a.Handler.SettingBtn!.Interactable);
        // Four more seconds show that the settings button stays locked after the finish and is not
        // released again by a later step.
        a.Host.Run(4f);
        Assert.False(a.Handler.SettingBtn.Interactable);
    }

    /// <summary>
    /// The tap lands on the slot's own mark right after the drop, while the snap is still running.
    /// If it ran the placing again, the counter would read 2 and the part would be listed twice.
    /// </summary>
    [Fact]
    public void A_tap_while_a_part_snaps_in_does_not_count_it_twice()
    {
        var a = AssemblyHost.Start(0);
        var slot = a.Slot("truck_cabin").Transform.Find("truck_cabin_slot")!.SceneObject;
        a.Drop("truck_cabin", "truck_cabin", 0.2f);
        a.Host.Tap(a.Host.ScreenPositionOf(slot));
        a.Host.Run(0.3f);
        Assert.Equal(1, DragSystemForTruckMaking.Counter);
        Assert.Single(a.Handler.DragObjects);
    }

    /// <summary>
    /// HoldOver leaves the pointer down, so it is the pause that drops the part. The PointerUp that
    /// follows must not place it a second time, which would make the count 2.
    /// </summary>
    [Fact]
    public void Pausing_the_app_drops_the_held_part_with_the_same_test_and_without_a_turn()
    {
        var a = AssemblyHost.Start(0);
        a.HoldOver("truck_bed", "truck_bed");
        a.World.SetPaused(true);
        a.World.SetPaused(false);
        a.Host.PointerUp();
        a.Host.Run(0.3f);
        Assert.Equal(1, DragSystemForTruckMaking.Counter);
        Assert.False(a.Slot("truck_bed").ActiveSelf);

        // The same pause over a wrong slot: the cabin is rejected as in a normal drop, so the
        // count stays 1 and the chassis slot stays open.
        a.HoldOver("truck_cabin", "truck_chassis");
        a.World.SetPaused(true);
        a.World.SetPaused(false);
        a.Host.PointerUp();
        a.Host.Run(1.2f);
        Assert.Equal(1, DragSystemForTruckMaking.Counter);
        Assert.True(a.Slot("truck_chassis").ActiveSelf);
    }

    [Fact]
    public void The_last_part_dropped_by_pause_finishes_without_boarding_and_starts_the_engine()
    {
        var a = AssemblyHost.Start(0);
        var parts = a.Vehicle.Parts;
        // All parts but one are placed by ordinary drags, so that only the finishing drop comes
        // from the pause.
        a.PlaceAllButLast();

        var player = a.Handler.PlayerWalking!;
        // The walker's start position is kept for the last assert: if it has not moved 3.5 s after
        // the finish, no boarding has begun.
        var start = player.Transform.Position;
        a.HoldOver(parts[^1].Name, parts[^1].Name);
        a.World.SetPaused(true);
        a.World.SetPaused(false);
        a.Host.PointerUp();
        a.Host.Run(0.3f);

        Assert.True(a.Handler.Finalproducts[0]!.ActiveSelf);
        // The engine runs on the second loop source, at a pitch of 1.5.
        var engine = SoundManager.instance!.loopSource2!;
        Assert.Same(SoundManager.instance.TruckEngineSound, engine.Clip);
        Assert.Equal(1.5f, engine.Pitch);
        a.Host.Run(3.5f);
        Assert.Equal(start, player.Transform.Position);
    }

    /// <summary>
    /// The setting doubles as the expected number of vibrations: one placed part gives 1 when it is
    /// on and 0 when it is off.
    /// </summary>
    [Theory]
    [InlineData(1, "Playing")]
    [InlineData(0, " Not Playing")]
    public void The_vibration_setting_decides_the_buzz_of_a_placed_part(int vibration, string logged)
    {
        var a = AssemblyHost.Start(0);
        // Set after the start, because AssemblyHost.Start itself writes 1 to this setting.
        a.World.Settings.SetInt(SettingsKeys.Vibration, vibration);
        a.Drop("truck_cabin", "truck_cabin");
        a.Host.Run(0.3f);
        Assert.Equal(vibration, a.World.Device.VibrationCount);
        Assert.True(a.World.Log.Contains(logged));
    }

    /// <summary>
    /// While ForUI is set the held part ignores both movement and release, so isDragging stays true
    /// even though the pointer is up.
    /// </summary>
    [Fact]
    public void A_popup_freezes_the_held_part_and_its_release_does_not_drop_it()
    {
        var a = AssemblyHost.Start(0);
        var cabin = a.Part("truck_cabin");
        a.HoldOver("truck_cabin", "truck_cabin");
        GameManager.Instance.ForUI = true;
        // Read after the popup flag is set and before the pointer moves, so any following of the
        // pointer would show as a difference.
        var frozen = cabin.Transform.Position;
        a.Host.PointerMove(a.Host.ToScreen(new Vector2(-6f, 2f)));
        a.Host.StepFrames(5);
        Assert.Equal(frozen, cabin.Transform.Position);
        a.Host.PointerUp();
        a.Host.StepFrames(5);
        Assert.True(cabin.GetRequiredComponent<DragSystemForTruckMaking>().isDragging);

        // The part missed its release during the popup, so a new press and release over the slot
        // are needed to finish the drop, which then counts once.
        GameManager.Instance.ForUI = false;
        a.Host.PointerMove(a.Host.ScreenPositionOf(a.Slot("truck_cabin")));
        a.Host.PointerDown(a.Host.ScreenPositionOf(a.Slot("truck_cabin")));
        a.Host.StepFrame();
        a.Host.PointerUp();
        a.Host.Run(0.3f);
        Assert.Equal(1, DragSystemForTruckMaking.Counter);
    }
}
