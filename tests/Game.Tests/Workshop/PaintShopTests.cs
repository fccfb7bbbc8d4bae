/*
 * Drives the paint shop scene headlessly through its steps: welding layer by layer, grinding rust,
 * choosing a colour, spraying and leaving. Most tests start a fresh shop through PaintShopHost,
 * simulate the pointer or place a tool's tip, let game time run, and then read the scene objects'
 * state. To reach a later step quickly, some call station methods such as WeldingDone or NextStep
 * directly instead of playing the earlier steps. The run lengths sit slightly above the delay
 * under test, so changing a duration in the scene means changing them here too.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Scenes.Workshop;
using Game.Workshop;

namespace Game.Tests.Workshop;

public sealed class PaintShopTests
{
    /// <summary>
    /// A world point clear of the rust spot under test; moving the disc here is what interrupts the
    /// grinding.
    /// </summary>
    private static readonly Vector2 Away = new(-7f, 3.5f);

    /// <summary>
    /// Entry 2 is its own vehicle and ignores last3, while entry 7 takes the vehicle from last3,
    /// here 5. The pointer is started at a left-over 2 so that reading 0 proves a reset, not a
    /// default.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(7, 5, 5)]
    public void The_station_picks_its_vehicle_resets_the_layer_and_frees_the_tools(int entry, int last3, int vehicle)
    {
        var shop = PaintShopHost.Start(entry, last3, pointerLeftOver: 2);
        Assert.Equal(vehicle, shop.Station.CurrentTruck);
        Assert.True(shop.Station.Trucks[vehicle]!.ActiveSelf);
        Assert.True(shop.Station.TruckParts[vehicle]!.ActiveSelf);
        Assert.Single(shop.Station.Trucks, t => t!.ActiveSelf);
        Assert.Equal(0, shop.Pointer);
        Assert.False(GameManager.Instance.MareezDragCheck);
        // The torch needs about a second to travel in; the comparison is exact, so it must have
        // landed, not merely come close.
        shop.Host.Run(1.05f);
        Assert.Equal(WeldingSceneHandler.ToolPlace, shop.Torch.Transform.Position);
    }

    /// <summary>
    /// Covers one full press and release: piece colliders follow the torch being held, so they
    /// close again on release, while the torch's own hand and collider stay off until it has
    /// returned about a second later.
    /// </summary>
    [Fact]
    public void Holding_the_torch_opens_only_the_current_layer_and_its_hand()
    {
        var shop = PaintShopHost.Start();
        shop.Host.Run(1.1f);
        shop.Host.PointerDown(shop.Host.ScreenPositionOf(shop.Torch));
        shop.Host.StepFrame();
        Assert.All(shop.Pieces(0), p => Assert.True(p.GetRequiredComponent<BoxCollider2D>().Enabled));
        Assert.All(shop.Pieces(1).Concat(shop.Pieces(2)), p => Assert.False(p.GetRequiredComponent<BoxCollider2D>().Enabled));
        Assert.True(shop.Level.WaldingHandPointer[0]!.ActiveSelf);
        Assert.False(shop.Level.WaldingHandPointer[1]!.ActiveSelf);
        var hand = shop.Torch.GetRequiredComponent<DragBloodForLevel4>().Handpoinnter!;
        Assert.False(hand.ActiveSelf);

        shop.Host.PointerUp();
        shop.Host.StepFrame();
        Assert.All(shop.Pieces(0), p => Assert.False(p.GetRequiredComponent<BoxCollider2D>().Enabled));
        Assert.False(shop.Level.WaldingHandPointer[0]!.ActiveSelf);
        Assert.False(shop.Torch.GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.False(hand.ActiveSelf);
        shop.Host.Run(1.05f);
        Assert.True(hand.ActiveSelf);
        Assert.True(shop.Torch.GetRequiredComponent<BoxCollider2D>().Enabled);
    }

    [Fact]
    public void Letting_go_of_the_torch_always_hides_the_sparks_and_stops_the_hum()
    {
        var shop = PaintShopHost.Start();
        shop.Host.Run(1.1f);
        var sparks = shop.Torch.GetRequiredComponent<DragBloodForLevel4>().WeldingPartical!;
        shop.Host.PointerDown(shop.Host.ScreenPositionOf(shop.Torch));
        shop.Host.StepFrame();
        // Sparks and hum are switched on by hand, so the release has something to undo even though
        // the torch has touched no piece.
        sparks.SetActive(true);
        SoundManager.instance!.PlayLoop(SoundManager.instance.Bank(0));
        shop.Host.PointerUp();
        shop.Host.StepFrame();
        Assert.False(sparks.ActiveSelf);
        Assert.Null(SoundManager.instance.loopSource!.Clip);
    }

    /// <summary>
    /// Sweep welds the first layer with the torch still held, so the pointer moves from 0 to 1
    /// without a release in between.
    /// </summary>
    [Fact]
    public void Twelve_pieces_finish_a_layer_and_the_next_opens_while_the_torch_is_still_held()
    {
        var shop = PaintShopHost.Start();
        var tip = shop.Torch.Transform.Find("Tip")!.SceneObject.GetRequiredComponent<TriggerEventSystem>();
        shop.Host.Run(1.1f);
        shop.Sweep();
        Assert.Equal(1, shop.Pointer);
        Assert.All(shop.Pieces(0), p =>
        {
            Assert.Equal(Color.White, p.GetRequiredComponent<SpriteRenderer>().Color);
            // A welded piece loses its collider altogether instead of having it disabled, so
            // opening a layer again cannot bring it back.
            Assert.Null(p.GetComponent<BoxCollider2D>());
        });
        Assert.Equal(Color.Clear, shop.Level.WaldingHandPointer[0]!.GetRequiredComponent<SpriteRenderer>().Color);
        Assert.True(shop.Station.SubtaskCompletePartical!.IsPlaying);
        Assert.InRange(tip.counter, 0, 3);
    }

    [Fact]
    public void The_twelfth_piece_of_the_last_layer_sends_the_torch_away_and_brings_the_grinder()
    {
        var shop = PaintShopHost.Start();
        shop.WeldAll();
        Assert.Equal(WeldingSceneHandler.LayerCount, shop.Pointer);
        // Both the drag component and the collider are removed, so the torch cannot be picked up
        // again once it has reached its exit.
        Assert.Null(shop.Torch.GetComponent<DragBloodForLevel4>());
        Assert.Null(shop.Torch.GetComponent<BoxCollider2D>());
        Assert.Equal(WeldingSceneHandler.TorchExit, shop.Torch.Transform.Position);
        Assert.Equal(WeldingSceneHandler.ToolPlace, shop.Grinder.Transform.Position);
        Assert.False(shop.Level.Parts[0]!.ActiveSelf);
        Assert.True(shop.Level.Parts[1]!.ActiveSelf);
        Assert.True(shop.Level.Parts[2]!.ActiveSelf);
        Assert.True(shop.Grinder.GetRequiredComponent<BoxCollider2D>().Enabled);

        // The rust arrow is gone by now; the grinder's own hand stays until it is picked up.
        shop.Host.Run(3f);
        var hand = shop.Grinder.Transform.Find("GrinderHand")!.SceneObject;
        Assert.True(hand.ActiveInHierarchy);
        shop.Host.PointerDown(shop.Host.ScreenPositionOf(shop.Grinder));
        shop.Host.StepFrame();
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void A_spot_ground_halfway_keeps_its_look_and_goes_on_from_there()
    {
        var shop = PaintShopHost.Start();
        // Skips the welding by calling its end directly; the 2.1 s that follow let the grinder
        // come into place before its disc is moved.
        shop.Station.WeldingDone();
        shop.Host.Run(2.1f);
        shop.PutTip(shop.Grinder, "Disc", shop.SpotAt("Rust[0]"));
        // Grinding takes about 5 s a spot, so 2.5 s bring the alpha from 1 to about 0.5. The later
        // 2.7 s finish it only if the progress was kept, since 2.5 + 2.7 = 5.2 s, whereas a
        // restart would leave it nearly half visible.
        shop.Host.Run(2.5f);
        Assert.Equal(0.5f, shop.Alpha("Rust[0]"), 1);
        var sparks = shop.Grinder.Transform.Find("Disc/SparkingPartical")!.SceneObject;
        Assert.True(sparks.ActiveSelf);

        shop.PutTip(shop.Grinder, "Disc", Away);
        shop.Host.Run(1f);
        Assert.False(sparks.ActiveSelf);
        var left = shop.Alpha("Rust[0]");
        Assert.Equal(0.5f, left, 1);

        shop.PutTip(shop.Grinder, "Disc", shop.SpotAt("Rust[0]"));
        shop.Host.Run(2.7f);
        Assert.Equal(0f, shop.Alpha("Rust[0]"));
        Assert.Equal(1, shop.Station.Counter);
        Assert.Null(shop.Find("Rust[0]").GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void Sliding_from_one_spot_onto_the_next_grinds_the_new_one()
    {
        var shop = PaintShopHost.Start();
        shop.Station.WeldingDone();
        shop.Host.Run(2.1f);
        var rust0 = shop.SpotAt("Rust[0]");
        var rust3 = shop.SpotAt("Rust[3]");
        shop.PutTip(shop.Grinder, "Disc", rust0);
        shop.Host.Run(0.5f);
        // Moves the disc a twentieth of the way each frame, so it slides through the space between
        // the spots as a finger would, instead of jumping from one to the other.
        for (var i = 1; i <= 20; i++)
        {
            shop.PutTip(shop.Grinder, "Disc", Vector2.Lerp(rust0, rust3, i / 20f));
            shop.Host.StepFrame();
        }

        // Read after the slide, because the disc may already have ground some of the new spot on
        // arrival. At about 0.2 alpha a second, one more second clears the required 0.15 with a
        // little to spare.
        var start = shop.Alpha("Rust[3]");
        shop.Host.Run(1f);
        Assert.True(shop.Alpha("Rust[3]") < start - 0.15f);
    }

    [Fact]
    public void After_grinding_only_the_vehicles_colour_can_be_chosen_and_it_frees_the_spray_gun()
    {
        var shop = PaintShopHost.Start(entry: 1);
        shop.Station.WeldingDone();
        shop.Host.Run(2.1f);
        // Each spot gets 5.2 s, just over the 5 s it needs; a shorter stay would leave a spot
        // unfinished and the next step would not begin.
        for (var i = 0; i < PaintShopScene.SpotsPerVehicle; i++)
        {
            shop.PutTip(shop.Grinder, "Disc", shop.SpotAt($"Rust[{i}]"));
            shop.Host.Run(5.2f);
        }

        Assert.Null(shop.Grinder.GetComponent<Game.Hospital.DragMachine>());
        shop.Host.Run(2.1f);
        Assert.Equal(WeldingSceneHandler.ToolPlace, shop.Spray.Transform.Position);
        // The gun is already in place but stays locked until a colour is chosen, which the tap
        // further down does.
        Assert.False(shop.Spray.GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.True(shop.Station.Scroller!.ActiveSelf);

        // The vehicle's Colour value is the index into the selection buttons. The matching button
        // must be moved to the front of the list, show its first child as a marker and be the only
        // one that reacts.
        var green = shop.Station.SelectionButtons[PaintShopScene.Vehicles[1].Colour]!;
        Assert.Equal(0, green.Transform.GetSiblingIndex());
        Assert.True(green.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.All(shop.Station.SelectionButtons.Where(b => b != green), b => Assert.False(b!.GetRequiredComponent<Button>().Interactable));
        Assert.True(green.GetRequiredComponent<Button>().Interactable);

        shop.Host.TapObject(green);
        Assert.Equal("paint_bucket_green", shop.Station.MachineBotol!.Sprite!.Art);
        Assert.Equal(PaintShopScene.Colours[3].Paint, shop.Station.PainPartical!.StartColor);
        Assert.False(green.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(shop.Spray.GetRequiredComponent<BoxCollider2D>().Enabled);
    }

    [Fact]
    public void As_many_spots_are_painted_as_were_ground_and_the_finish_panel_follows()
    {
        var shop = PaintShopHost.Start();
        // Starting one short of the limit lets a single NextStep call end the grinding, so the
        // test reaches the painting without grinding any spot.
        shop.Station.Counter = shop.Station.Limit - 1;
        shop.Station.NextStep();
        shop.Host.Run(2.1f);
        shop.Station.PainSelection(0);
        for (var i = 0; i < shop.Station.Limit; i++)
        {
            shop.PutTip(shop.Spray, "Nozzle", shop.SpotAt($"Primer[{i}]"));
            shop.Host.Run(2.7f);
        }

        Assert.Equal(shop.Station.Limit, shop.Station.Counter2);
        Assert.Null(shop.Spray.GetComponent<Game.Hospital.DragMachinePain>());
        // The panel must still be hidden right after the last spot; it appears only once the
        // following 1.9 s have also taken the spray gun to its exit.
        Assert.False(shop.Station.Taskcomplete!.ActiveSelf);
        shop.Host.Run(1.9f);
        Assert.Equal(WeldingSceneHandler.SprayExit, shop.Spray.Transform.Position);
        Assert.True(shop.Station.Taskcomplete.ActiveSelf);
    }

    [Fact]
    public void Next_goes_straight_to_the_selection_after_1_7_s_of_real_time()
    {
        var shop = PaintShopHost.Start();
        shop.Station.NextBtnFun();
        // With game time stopped, only a wait on real time can still elapse. The scene must be
        // unchanged after 1.6 s and left by 1.8 s, which brackets the 1.7 s delay.
        shop.World.Clock.TimeScale = 0f;
        shop.Host.Run(1.6f);
        Assert.Equal(PaintShopScene.BuildIndex, shop.World.Scenes.ActiveSceneIndex);
        shop.Host.Run(0.2f);
        Assert.Equal(2, shop.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Home_leaves_through_the_loading_scene_for_the_menu()
    {
        var shop = PaintShopHost.Start();
        shop.Station.HomeBtn();
        shop.Host.StepFrame();
        Assert.Equal(LoadingScene.BuildIndex, shop.World.Scenes.ActiveSceneIndex);
        Assert.Equal(SceneNumbers.MainMenu, Loading.SceneToLoad);
    }

    [Fact]
    public void The_shutter_flashes_for_a_moment_each_time_its_object_shows()
    {
        var shop = PaintShopHost.Start();
        shop.Station.Taskcomplete!.SetActive(true);
        var frame = shop.World.FindIncludingInactive("PhotoFrame")!;
        var flash = frame.GetRequiredComponent<ShuttringAnimation>().ShuttringAnimation_panel!;
        // Two rounds, with the frame hidden in between, show that the flash restarts whenever the
        // object is activated and not just the first time.
        for (var i = 0; i < 2; i++)
        {
            frame.SetActive(true);
            shop.Host.StepFrame();
            Assert.True(flash.ActiveSelf);
            shop.Host.Run(1.55f);
            Assert.False(flash.ActiveSelf);
            frame.SetActive(false);
        }
    }
}
