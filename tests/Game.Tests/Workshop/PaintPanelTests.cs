/*
 * Covers the wagon, whose parts are paint panels driven by DragSystemForTruckMaking1. A normal
 * drop gives the slot's outline the panel's picture and colour and makes the panel itself
 * invisible, while a drop by pause places the panel like an ordinary part. Panels count in their
 * own static counter, apart from the one in DragSystemForTruckMaking.
 */
using Engine.Rendering;
using Game.Frame;
using Game.Workshop;

namespace Game.Tests.Workshop;

public sealed class PaintPanelTests
{
    /// <summary>
    /// The wagon's vehicle number, which is also its index in OldProducts and Finalproducts.
    /// </summary>
    private const int Wagon = 6;

    [Fact]
    public void The_workshop_controller_is_the_one_the_paint_panels_report_to()
    {
        var a = AssemblyHost.Start(Wagon);
        Assert.Same(a.Handler, WeldingSceneHandler.Instance);
    }

    [Fact]
    public void A_dropped_panel_paints_its_outline_and_turns_the_spray_to_its_colour()
    {
        var a = AssemblyHost.Start(Wagon);
        var panel = a.Part("wagon_box");
        var drag = panel.GetRequiredComponent<DragSystemForTruckMaking1>();
        // Kept from before the drop, to compare with what the outline shows afterwards.
        var sprite = panel.GetRequiredComponent<SpriteRenderer>().Sprite;
        a.Drop("wagon_box", "wagon_box");
        a.Host.Run(0.3f);

        var slot = a.Slot("wagon_box");
        var outline = slot.GetRequiredComponent<SpriteRenderer>();
        // Unlike an ordinary slot, this one stays active, because it now carries the painted
        // picture.
        Assert.True(slot.ActiveSelf);
        Assert.Same(sprite, outline.Sprite);
        Assert.Equal(drag.PlaneColorr, outline.Color);
        Assert.Equal(Color.Clear, panel.GetRequiredComponent<SpriteRenderer>().Color);
        var spray = slot.GetRequiredComponent<IdentityForTr>().ParticalShawer!.GetRequiredComponent<ParticleSystem>();
        Assert.Equal(drag.PaintColor, spray.StartColor);
        Assert.Equal(1, DragSystemForTruckMaking1.Counter);
        Assert.Equal(0, DragSystemForTruckMaking.Counter);
        // A painted panel is not added to the placed parts, as its outline stands in for it.
        Assert.Empty(a.Handler.DragObjects);
    }

    [Fact]
    public void Painting_every_panel_finishes_the_wagon_with_the_engine_and_leaves_for_the_end_scene()
    {
        var a = AssemblyHost.Start(Wagon);
        a.PlaceAll();
        // PlaceAll ends on the frame the wagon is finished, so this is the start of the wait for
        // the end scene: about 10.3 s, within the 11 s allowed.
        var finished = a.World.Clock.Time;
        Assert.Equal(4, DragSystemForTruckMaking1.Counter);
        Assert.False(a.Handler.OldProducts[Wagon]!.ActiveSelf);
        Assert.True(a.Handler.Finalproducts[Wagon]!.ActiveSelf);
        Assert.Same(SoundManager.instance!.TruckEngineSound, SoundManager.instance.loopSource2!.Clip);
        Assert.False(a.Handler.SettingBtn!.Interactable);
        Assert.True(a.Host.RunUntil(() => a.World.Scenes.ActiveSceneIndex == AssemblyHost.EndScene, 11f));
        Assert.Equal(10.3f, a.World.Clock.Time - finished, 1);
    }

    /// <summary>
    /// The reverse of a normal drop: the panel is listed, the slot is hidden and the panel's colour
    /// is not cleared.
    /// </summary>
    [Fact]
    public void A_panel_dropped_by_a_pause_joins_the_placed_parts_and_keeps_its_own_look()
    {
        var a = AssemblyHost.Start(Wagon);
        a.HoldOver("wagon_frame", "wagon_frame");
        a.World.SetPaused(true);
        a.World.SetPaused(false);
        a.Host.PointerUp();
        a.Host.Run(0.3f);
        var frame = a.Part("wagon_frame");
        Assert.Contains(frame, a.Handler.DragObjects);
        Assert.False(a.Slot("wagon_frame").ActiveSelf);
        Assert.NotEqual(Color.Clear, frame.GetRequiredComponent<SpriteRenderer>().Color);
    }
}
