/*
 * Checks the shop set-ups of the yard scene: parcels put into their own places, grain poured from
 * above, and tow gear fitted to a truck. Each test opens one set-up through YardHost.Start,
 * usually calls Arrive so that the vehicle reaches its stop, and then drags goods by object name
 * or lets time run. Results are read from the scene objects and from shared state such as
 * GameManager.Instance, SoundManager.instance and the static DragForShop.Counter. A host must
 * therefore be started before that state is read.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Scenes.Workshop;
using Game.Workshop;

namespace Game.Tests.Workshop;

public sealed class ShopTests
{
    /// <summary>
    /// These numbers are the selection entries given to YardHost.Start, which looks up TotalTrucks
    /// with the same index, so they must follow the order of the set-ups in the scene.
    /// </summary>
    private const int Parcels = 0;
    private const int Grain = 1;
    /// <summary>
    /// Also the index of this set-up's truck in the handler's OldProducts and Finalproducts.
    /// </summary>
    private const int TowGear = 3;

    [Fact]
    public void The_scene_fades_in_over_real_time_and_then_shows_its_controls()
    {
        var yard = YardHost.Start(Parcels);
        var shop = yard.Shop;
        Assert.Same(shop, ShopScene.Instance);
        Assert.True(shop.BalckImage!.ActiveSelf);
        Assert.False(shop.Control!.ActiveSelf);
        // Stopping game time proves that the fade runs on real time; a scaled fade would leave the
        // cover up and the controls hidden for good.
        yard.World.Clock.TimeScale = 0f;
        yard.Host.Run(2.55f);
        Assert.False(shop.BalckImage.ActiveSelf);
        Assert.True(shop.Control.ActiveSelf);
    }

    [Fact]
    public void The_black_cover_fades_away_and_is_whole_again_for_the_next_visit()
    {
        var yard = YardHost.Start(Parcels);
        var cover = yard.Shop.BalckImage!.GetRequiredComponent<Image>();
        // Taken before the fade, as the cover must get this alpha back once hidden. Halfway
        // through, anything from 5% to 95% of it passes, so the test does not depend on the curve
        // of the fade.
        var opaque = cover.Color.A;
        yard.Host.Run(ShopScene.FadeInSeconds / 2f);
        Assert.InRange(cover.Color.A, opaque * 0.05f, opaque * 0.95f);
        yard.Host.Run((ShopScene.FadeInSeconds / 2f) + 0.1f);
        Assert.False(cover.SceneObject.ActiveSelf);
        Assert.Equal(opaque, cover.Color.A);
    }

    /// <summary>
    /// The places start closed and open on arrival, so goods cannot be dropped into a vehicle that
    /// is still moving. TireRotation is true during the drive and false at the stop.
    /// </summary>
    [Fact]
    public void The_places_in_the_vehicle_open_only_once_it_stands_at_the_shop()
    {
        var yard = YardHost.Start(Parcels);
        var control = yard.Control;
        Assert.All(control.Boxes, b => Assert.False(b!.Enabled));
        Assert.True(GameManager.Instance.TireRotation);
        yard.Arrive();
        Assert.Equal(ShelfSetUp.StopX, control.Truck!.Transform.LocalPosition.X, 3);
        Assert.All(control.Boxes, b => Assert.True(b!.Enabled));
        Assert.True(yard.Shop.Pointer!.ActiveSelf);
        Assert.False(control.Exsast!.ActiveSelf);
        Assert.False(GameManager.Instance.TireRotation);
    }

    [Fact]
    public void Each_good_goes_only_into_its_own_place_and_the_second_brings_the_next_button()
    {
        var yard = YardHost.Start(Parcels);
        yard.Arrive();
        var gift = yard.In("gift");
        var rest = gift.Transform.Position;
        // The gift belongs in Boxes[1], so this drop must be refused: it stays visible, the
        // counter stays at 0, and about a second later it is back exactly where it lay.
        yard.Drag("gift", "Boxes[0]");
        Assert.True(gift.ActiveSelf);
        Assert.Equal(0, GameManager.Instance.IscounterForLevel1Accident);
        yard.Host.Run(1.1f);
        Assert.Equal(rest, gift.Transform.Position);

        yard.Drag("box", "Boxes[0]");
        Assert.False(yard.In("box").ActiveSelf);
        Assert.Equal(Color.White, yard.In("Boxes[0]").GetRequiredComponent<SpriteRenderer>().Color);
        Assert.False(yard.In("Boxes[0]").GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.False(yard.Shop.NextBtn!.ActiveSelf);

        // The hand moves on to what is next: the gift, still on the shelf.
        yard.Host.StepFrame();
        Assert.True(yard.Shop.Pointer!.ActiveSelf);
        Assert.InRange(yard.Shop.Pointer.Transform.Position.X, gift.Transform.Position.X - 0.2f, gift.Transform.Position.X + 0.2f);

        yard.Drag("gift", "Boxes[1]");
        Assert.False(gift.ActiveSelf);
        Assert.Equal(2, GameManager.Instance.IscounterForLevel1Accident);
        Assert.True(yard.Shop.NextBtn.ActiveSelf);
    }

    [Fact]
    public void Next_leaves_through_the_loading_scene_for_the_set_ups_own_index()
    {
        var yard = YardHost.Start(Parcels);
        // Shows the button directly instead of loading the goods first, since only the way out is
        // tested here.
        yard.Shop.NextBtn!.SetActive(true);
        yard.Host.TapObject(yard.Shop.NextBtn);
        Assert.True(yard.Host.RunUntil(() => yard.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex, 0.5f));
        Assert.Equal(7, Loading.SceneToLoad);
        Assert.Equal("16_Yard", Loading.SceneName);
    }

    /// <summary>
    /// Arrive runs 0.1 s past the stop, so the checks fall at about 0.3 s, 7.1 s and 7.3 s after
    /// it: pouring, pouring ended, then pitch and clip reset with the wheels turning again. Next
    /// must wait for the drive out as well.
    /// </summary>
    [Fact]
    public void Falling_goods_pour_for_seven_seconds_before_the_drive_out_and_only_then_the_next_button()
    {
        var yard = YardHost.Start(Grain);
        var control = yard.Control;
        var loop = SoundManager.instance!.loopSource2!;
        Assert.True(GameManager.Instance.TireRotation1);
        yard.Arrive();
        Assert.True(control.FillingPart!.ActiveSelf);
        yard.Host.Run(0.2f);
        Assert.True(control.ParticalFalling!.ActiveSelf);
        Assert.Equal(1.5f, loop.Pitch);
        Assert.Same(SoundManager.instance.DropItem, loop.Clip);
        Assert.False(GameManager.Instance.TireRotation1);

        yard.Host.Run(6.8f);
        Assert.False(control.ParticalFalling.ActiveSelf);
        yard.Host.Run(0.2f);
        Assert.Equal(1f, loop.Pitch);
        Assert.Null(loop.Clip);
        Assert.True(GameManager.Instance.TireRotation);
        Assert.False(yard.Shop.NextBtn!.ActiveSelf);

        yard.Host.Run(ShopStage.DriveSeconds + 0.1f);
        Assert.Equal(FallingGoodsSetUp.ExitX, control.Truck!.Transform.LocalPosition.X, 3);
        Assert.True(yard.Shop.NextBtn.ActiveSelf);
        Assert.True(control.Exsast!.ActiveSelf);
    }

    [Fact]
    public void A_vehicle_with_offstart_stays_put_and_leaves_its_places_alone()
    {
        // The flag is set in the prepare callback, which runs before the first frame, so the
        // control already finds it when it starts.
        var yard = YardHost.Start(Parcels, y => y.Control.Offstart = true);
        var control = yard.Control;
        var start = control.Truck!.Transform.LocalPosition;
        yard.Arrive();
        Assert.Equal(start, control.Truck.Transform.LocalPosition);
        Assert.All(control.Boxes, b => Assert.True(b!.Enabled));
        Assert.Same(control, TruckControlForShopScene.Instance);
    }

    [Fact]
    public void With_next_btn_on_the_vehicle_starts_at_13_1_and_shows_the_extra_button_at_the_end()
    {
        var yard = YardHost.Start(Grain, y =>
        {
            y.Control.NextBtnOn = true;
            // Any object can serve as the extra button; the spout is borrowed and hidden first, so
            // that finding it active at the end proves the control showed it.
            y.Control.NextBtn = y.In("Spout");
            y.Control.NextBtn.SetActive(false);
            // Placed far from 13.1, so a position between 12 and 13.1 a few frames later can only
            // come from the control moving it there. The lower bound allows for the driving
            // already done in those frames.
            y.Control.Truck!.Transform.LocalPosition = new System.Numerics.Vector3(-40f, 0f, 0f);
        });
        yard.Host.StepFrame();
        Assert.InRange(yard.Control.Truck!.Transform.LocalPosition.X, 12f, TruckControlForShopScene.NextBtnOnStartX);
        // Covers the whole visit: the drive in, about 7 s of pouring with some slack, and the
        // drive out.
        yard.Host.Run(ShopStage.DriveSeconds + 7.3f + ShopStage.DriveSeconds);
        Assert.True(yard.Control.NextBtn!.ActiveSelf);
    }

    [Fact]
    public void A_tow_part_on_a_wrong_slot_flies_back_and_its_own_slot_takes_it_for_good()
    {
        var yard = YardHost.Start(TowGear);
        yard.Arrive();
        // The component check picks the draggable part; yard.In would return the first object with
        // that name, whatever it is.
        var crane = yard.Root.SelfAndDescendants().First(o => o.Name == "tow_truck_crane" && o.GetComponent<DragForShop>() is not null);
        var rest = crane.Transform.Position;
        yard.Host.DragObject(crane, yard.In("tow_truck_siren_slot"), 0.4f);
        yard.Host.Run(0.7f);
        Assert.Equal(rest, crane.Transform.Position);
        Assert.Equal(0, DragForShop.Counter);

        yard.Host.DragObject(crane, yard.In("tow_truck_crane_slot"), 0.4f);
        yard.Host.Run(0.2f);
        Assert.Equal(1, DragForShop.Counter);
        Assert.True(crane.GetRequiredComponent<DragForShop>().TapOff);
        Assert.False(crane.GetRequiredComponent<BoxCollider2D>().Enabled);
        var placed = crane.Transform.Position;
        // A fitted part has TapOff set and its collider disabled, so a second drag, even towards
        // another slot, must not move it.
        yard.Host.DragObject(crane, yard.In("tow_truck_siren_slot"), 0.4f);
        Assert.Equal(placed, crane.Transform.Position);
    }

    [Fact]
    public void Fitting_both_tow_parts_shows_the_finished_truck_and_leaves_the_way_home_open()
    {
        var yard = YardHost.Start(TowGear);
        yard.Arrive();
        var handler = SceneHandler.Instance!;
        foreach (var name in new[] { "tow_truck_crane", "tow_truck_siren" })
        {
            var part = yard.Root.SelfAndDescendants().First(o => o.Name == name && o.GetComponent<DragForShop>() is not null);
            yard.Host.DragObject(part, yard.In(name + "_slot"), 0.4f);
            yard.Host.Run(0.2f);
        }

        Assert.Equal(TowGearSetUp.PartsToFit, DragForShop.Counter);
        Assert.False(handler.OldProducts[TowGear]!.ActiveSelf);
        Assert.True(handler.Finalproducts[TowGear]!.ActiveSelf);

        // The tools are still to be stowed: the gear and its Home stay within reach.
        Assert.True(yard.World.Find("SettingOpenButton")!.GetRequiredComponent<Button>().IsInteractable);
    }

    [Fact]
    public void A_new_visit_counts_the_fitted_parts_from_nought()
    {
        // The counter is static and outlives a scene, so a left-over 5 stands in for an earlier
        // visit; without a reset, the new one would start with parts already counted.
        DragForShop.Counter = 5;
        YardHost.Start(TowGear);
        Assert.Equal(0, DragForShop.Counter);
    }

    /// <summary>
    /// Finds a tow part by name and by its DragForShop component, so an object that merely shares
    /// the name is passed over.
    /// </summary>
    private static SceneObject TowPart(YardHost yard, string name) =>
        yard.Root.SelfAndDescendants().First(o => o.Name == name && o.GetComponent<DragForShop>() is not null);

    /// <summary>
    /// Presses spread over each picture on the tow gear's tray (25 each, a 5 x 5 grid) lift that
    /// picture's thing, never the one beside it; a press on the wrench leaves the crane where it is.
    /// </summary>
    [Fact]
    public void Every_press_on_a_tray_picture_lifts_that_thing()
    {
        var yard = YardHost.Start(TowGear);
        yard.Arrive();
        var things = new[] { TowPart(yard, "tow_truck_crane"), TowPart(yard, "tow_truck_siren"), yard.In("wrench"), yard.In("crate") };
        foreach (var thing in things)
        {
            var picture = thing.GetRequiredComponent<Engine.Rendering.SpriteRenderer>().Bounds;
            var missed = 0;
            for (var i = 0; i < 25; i++)
            {
                // Aims at the centre of each cell of the grid, never at the picture's edge. For i
                // = 7 the column is 2 and the row 1, which gives 0.5 of the width and 0.3 of the
                // height.
                var at = picture.Min + (picture.Size * new System.Numerics.Vector2(((i % 5) + 0.5f) / 5f, ((i / 5) + 0.5f) / 5f));
                // A press that hits no collider counts as a miss too, because null never equals
                // the thing.
                missed += yard.World.Physics.OverlapPoint(at)?.SceneObject == thing ? 0 : 1;
            }

            Assert.True(missed == 0, $"{missed} of 25 presses on the {thing.Name} lift something else");
        }

        var crane = things[0].Transform.Position;
        yard.Host.DragObject(yard.In("wrench"), yard.In("Boxes[0]"), 0.5f);
        Assert.False(yard.In("wrench").ActiveSelf);
        Assert.Equal(crane, things[0].Transform.Position);
    }

    /// <summary>The child's order of the four tow gear jobs: Next waits for the fourth, whichever it is.</summary>
    [Theory]
    [InlineData("wrench crate crane siren")]
    [InlineData("crane siren wrench crate")]
    [InlineData("crate crane wrench siren")]
    public void Next_waits_for_both_tools_and_both_parts(string order)
    {
        var yard = YardHost.Start(TowGear);
        yard.Arrive();
        yard.Host.Run(ShopScene.FadeInSeconds);
        foreach (var job in order.Split(' '))
        {
            // Checked before each job, so Next must stay hidden after none, one, two and three of
            // them; only the check after the loop expects it.
            Assert.False(yard.Shop.NextBtn!.ActiveSelf);
            if (job is "wrench" or "crate")
            {
                yard.Host.DragObject(yard.In(job), yard.In(job == "wrench" ? "Boxes[0]" : "Boxes[1]"), 0.5f);
            }
            else
            {
                // A part's slot is named after it, so "crane" goes to tow_truck_crane_slot, while
                // the two tools go into the numbered boxes.
                yard.Host.DragObject(TowPart(yard, "tow_truck_" + job), yard.In("tow_truck_" + job + "_slot"), 0.4f);
            }

            yard.Host.Run(0.3f);
        }

        Assert.True(yard.Shop.NextBtn!.ActiveSelf);
    }

    [Fact]
    public void A_part_caught_on_its_way_back_still_goes_home_to_its_tray_place()
    {
        var yard = YardHost.Start(TowGear);
        yard.Arrive();
        var siren = TowPart(yard, "tow_truck_siren");
        // The place to return to is noted before the first press. A part that took its position at
        // each press as its home would end where it was caught in the air, and the last two checks
        // would fail.
        var home = siren.Transform.Position;
        var host = yard.Host;
        host.PointerDown(host.ScreenPositionOf(siren)).StepFrame();
        host.PointerMoveWorld(new System.Numerics.Vector2(-1f, 2f)).StepFrame();
        host.PointerUp().StepFrame();

        // Caught half way home, then let go in the air again.
        var caught = siren.Position2D;
        // Guards the set-up itself: had the part already landed, the second press would not test a
        // catch in flight.
        Assert.NotEqual(new System.Numerics.Vector2(home.X, home.Y), caught);
        host.PointerDownWorld(caught).StepFrame();
        host.PointerMoveWorld(new System.Numerics.Vector2(-2f, 3f)).StepFrame();
        host.PointerUp().StepFrame();
        host.Run(1.2f);
        Assert.Equal(home.X, siren.Transform.Position.X, 3);
        Assert.Equal(home.Y, siren.Transform.Position.Y, 3);
    }
}
