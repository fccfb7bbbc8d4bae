/*
 * Presses, drags and releases the soap bottle and the water gun in the real car wash scene, and
 * checks what the tools and bars do in return. Arrived waits until the vehicle is in, and GunReady
 * also puts the gun in its place without playing the foam. Press, MoveTo and Release each change
 * the pointer and run one frame, so the tools react before the next line reads them. GameManager's
 * ForUI and WaterOff flags are set by hand to bring about an open popup and a finished rinse.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.Cleaning;
using Game.Frame;
using Game.Hospital;

using Game.Tools;

namespace Game.Tests.Cleaning;

/// <summary>The soap bottle, the water gun and its spray, played in the car wash itself.</summary>
public sealed class WashToolTests
{
    private static CarWashPlay Arrived()
    {
        var play = CarWashPlay.Start(entry: 0);
        play.Arrive();
        return play;
    }

    /// <summary>The car wash with the water gun already in its place, as the finished foam leaves it.</summary>
    private static CarWashPlay GunReady()
    {
        var play = Arrived();
        // Only the gun is moved: the foam has not been played, so a test that needs visible foam
        // must colour it itself.
        play.Manager.CleaningItems[1]!.Transform.LocalPosition = DragBottles.GunPlace;
        play.Host.StepFrame();
        return play;
    }

    private static void Press(CarWashPlay play, Vector2 world)
    {
        play.Host.PointerDownWorld(world);
        play.Host.StepFrame();
    }

    private static void MoveTo(CarWashPlay play, Vector2 world)
    {
        play.Host.PointerMoveWorld(world);
        play.Host.StepFrame();
    }

    private static void Release(CarWashPlay play)
    {
        play.Host.PointerUp();
        play.Host.StepFrame();
    }

    [Fact]
    public void The_bottle_slides_only_sideways_and_a_release_while_a_popup_is_open_still_sends_it_home()
    {
        var play = Arrived();
        var bottle = play.Bottle.Transform;
        var rest = bottle.Position;
        var grab = play.Bottle.GetRequiredComponent<BoxCollider2D>().Bounds.Center;

        Press(play, grab);
        Assert.True(play.Tool<DragBottles>("Bottle").IsIntractable);
        Assert.True(play.Object("Hint").ActiveSelf);
        Assert.False(play.Object("Pointer").ActiveSelf);
        Assert.Equal(ToolLayers.DragLayer, play.Tool<SpriteRenderer>("Squeeze").SortingLayerName);
        Assert.True(play.Tool<Animator>("Squeeze").Enabled);

        MoveTo(play, grab + new Vector2(-2f, 1.5f));
        // The pointer goes up 1.5 and then down 2.5, but the bottle keeps its height and takes
        // over just the 3 units to the left.
        MoveTo(play, grab + new Vector2(-3f, -2.5f));
        Assert.Equal(rest.Y, bottle.Position.Y, 4);
        Assert.Equal(rest.X - 3f, bottle.Position.X, 3);

        // An open popup freezes the drag at 3 units, so the move to 4 is ignored, yet the release
        // below must still get through or the bottle would stay out.
        GameManager.Instance.ForUI = true;
        MoveTo(play, grab + new Vector2(-4f, 0f));
        Assert.Equal(rest.X - 3f, bottle.Position.X, 3);
        Release(play);
        Assert.False(play.Tool<DragBottles>("Bottle").IsIntractable);
        Assert.False(play.Object("Hint").ActiveSelf);
        Assert.False(play.Tool<Animator>("Squeeze").Enabled);
        play.Host.Run(DraggableTool.ReturnSeconds + 0.05f);
        Assert.Equal(rest, bottle.Position);
    }

    [Fact]
    public void A_press_while_a_popup_is_open_picks_nothing_up()
    {
        var play = Arrived();
        GameManager.Instance.ForUI = true;
        var rest = play.Bottle.Transform.Position;
        var grab = play.Bottle.GetRequiredComponent<BoxCollider2D>().Bounds.Center;

        Press(play, grab);
        // The popup closes while the pointer is still down. The refused press must not turn into a
        // grab on the next move.
        GameManager.Instance.ForUI = false;
        MoveTo(play, grab + new Vector2(-3f, 0f));

        Assert.False(play.Tool<DragBottles>("Bottle").IsIntractable);
        Assert.Equal(rest, play.Bottle.Transform.Position);
    }

    [Fact]
    public void A_full_soap_bar_locks_the_bottle_where_it_is_then_sends_it_off_and_brings_the_gun_in()
    {
        var play = Arrived();
        var grab = play.Bottle.GetRequiredComponent<BoxCollider2D>().Bounds.Center;
        // Almost full, so a short stroke completes the bar. The loop moves 0.15 to the left at a
        // time, at most 4.5 units, and ends as soon as it is full.
        play.SoapBar.FillAmount = 0.999f;

        Press(play, grab);
        for (var i = 1; i <= 30 && play.SoapBar.FillAmount < 1f; i++)
        {
            MoveTo(play, grab - new Vector2(0.15f * i, 0f));
        }

        var bottle = play.Tool<DragBottles>("Bottle");
        Assert.True(bottle.OFFControll);
        Assert.True(bottle.Ok);
        Assert.False(play.Bottle.GetRequiredComponent<BoxCollider2D>().Enabled);
        // Completing the bar brings all the foam to full alpha, including sprites that the short
        // stroke did not reach.
        Assert.All(play.FoamSprites, f => Assert.Equal(1f, f.Color.A));
        // Taken in local space, which tells a drag of the bottle apart from the movement of the
        // set checked below.
        var local = play.Bottle.Transform.LocalPosition;
        MoveTo(play, grab - new Vector2(8f, 0f));
        Release(play);
        Assert.Equal(local, play.Bottle.Transform.LocalPosition);

        var set = play.Manager.CleaningItems[0]!.Transform;
        var gun = play.Manager.CleaningItems[1]!.Transform;
        play.Host.Run(DragBottles.AwaySeconds - 0.1f);
        Assert.NotEqual(DragBottles.AwayPlace, set.LocalPosition);
        Assert.NotEqual(DragBottles.GunPlace, gun.LocalPosition);
        // The total is AwaySeconds + GunInSeconds + 0.1, enough for the set to leave and the gun
        // to come in one after the other.
        play.Host.Run(0.2f + DragBottles.GunInSeconds);
        Assert.Equal(DragBottles.AwayPlace, set.LocalPosition);
        Assert.Equal(DragBottles.GunPlace, gun.LocalPosition);
    }

    [Fact]
    public void The_gun_is_grabbed_by_its_hand_and_carries_the_spray_only_while_held()
    {
        var play = GunReady();
        var gun = play.Gun.Transform;
        var rest = gun.Position;
        // The hand's place is noted before the press, because the press hides it and the gun then
        // follows from there.
        var hand = play.Object("WaterGun").Transform.GetChild(1).Position;
        var spray = play.Object("PointCollider");
        Assert.False(spray.ActiveSelf);

        Press(play, new Vector2(rest.X, rest.Y));
        Assert.True(spray.ActiveSelf);
        Assert.False(play.Object("WaterGun").Transform.GetChild(1).SceneObject.ActiveSelf);
        Assert.NotNull(SoundManager.instance!.loopSource!.Clip);
        Assert.NotNull(SoundManager.instance.loopSource2!.Clip);

        MoveTo(play, new Vector2(rest.X - 1f, rest.Y + 0.5f));
        // The gun sits where the hand was plus the pointer's travel of (-1, 0.5), not at its own
        // resting place plus that travel.
        Assert.Equal(hand.X - 1f, gun.Position.X, 3);
        Assert.Equal(hand.Y + 0.5f, gun.Position.Y, 3);

        Release(play);
        Assert.False(spray.ActiveSelf);
        Assert.Null(SoundManager.instance.loopSource.Clip);
        Assert.Null(SoundManager.instance.loopSource2.Clip);
        play.Host.Run(DraggableTool.ReturnSeconds + 0.05f);
        Assert.Equal(rest, gun.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_rinse_is_done_the_gun_ignores_press_drag_and_release_even_while_held(bool heldWhenDone)
    {
        var play = GunReady();
        var gun = play.Gun.Transform;
        var rest = new Vector2(gun.Position.X, gun.Position.Y);
        if (heldWhenDone)
        {
            Press(play, rest);
            MoveTo(play, rest - new Vector2(1f, 0f));
        }

        // Noted after the optional drag, so a gun that was held must stay 1 unit from its stand
        // and not go home.
        var at = gun.Position;
        GameManager.Instance.WaterOff = true;
        if (!heldWhenDone)
        {
            Press(play, rest);
        }

        MoveTo(play, rest - new Vector2(3f, 1f));
        Release(play);
        play.Host.Run(1.2f);

        Assert.Equal(at, gun.Position);
        // The release is ignored as well, so a spray that was on when the rinse finished stays on.
        Assert.Equal(heldWhenDone, play.Object("PointCollider").ActiveSelf);
        Assert.True(play.Gun.GetRequiredComponent<BoxCollider2D>().Enabled);
    }

    [Fact]
    public void The_spray_thins_foam_by_1_3_a_second_down_to_the_rinsed_alpha_and_the_bar_keeps_its_fill_after_the_release()
    {
        var play = GunReady();
        foreach (var foam in play.FoamSprites)
        {
            // GunReady skipped the foaming, so the foam is made opaque here to give the spray
            // something to thin from alpha 1.
            foam.Color = Color.White;
        }

        var target = play.Object("Bubble[60]");
        var rest = play.Gun.Position2D;
        Press(play, rest);
        MoveTo(play, rest);
        // The distance from the pointer to the spray, measured once the gun has settled in the
        // hand; taking it off the target puts the spray itself on the bubble.
        var reach = play.Object("PointCollider").Position2D - rest;
        MoveTo(play, target.Position2D - reach);
        play.Host.Run(0.5f);
        var sprite = target.GetRequiredComponent<SpriteRenderer>();
        // Half a second at 1.3 a second removes 0.65 and leaves 0.35. The band from 0.285 to 0.415
        // allows 0.05 seconds either way.
        Assert.InRange(sprite.Color.A, 1f - (1.3f * 0.55f), 1f - (1.3f * 0.45f));
        Assert.True(play.Tool<SpriteRenderer>("FloorWater[0]").Color.A > 0f);

        play.Host.Run(0.6f);
        // 1.1 seconds could remove 1.43, more than there is, so the thinning must stop at
        // RinsedAlpha. It may overshoot by one frame's share, about 0.022 at 60 frames a second.
        Assert.InRange(sprite.Color.A, CleanWater.RinsedAlpha - (1.3f / 60f), CleanWater.RinsedAlpha);
        var bar = play.RinseBar.FillAmount;
        Assert.True(bar > 0.25f);

        Release(play);
        play.Host.Run(2f);
        Assert.Equal(bar, play.RinseBar.FillAmount);
    }
}
