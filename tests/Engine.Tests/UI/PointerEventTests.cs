/*
 * Checks which pointer events reach a handler, and in what order, through a press, a drag and a
 * release. Pedal writes each event it receives to a list, and Pedalled places it on a rectangle
 * whose child image fills it, so the image is what the pointer hits and the events must travel up
 * to the parent. The tests step a frame after each pointer action and compare the list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.UI;
using static Engine.Tests.UI.UIStage;

namespace Engine.Tests.UI;

public sealed class PointerEventTests
{
    private sealed class Pedal : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Heard { get; } = [];

        public Vector2 LastDelta { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Heard.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Heard.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Heard.Add("click");

        /// <summary>
        /// Records the travel from the press to the point where the drag began, which shows where
        /// the threshold was passed.
        /// </summary>
        public void OnBeginDrag(PointerEventData eventData) => Heard.Add($"begin@{eventData.Position.X - eventData.PressPosition.X}");

        public void OnDrag(PointerEventData eventData)
        {
            Heard.Add("drag");
            LastDelta = eventData.Delta;
        }

        public void OnEndDrag(PointerEventData eventData) => Heard.Add("end");
    }

    private static (HeadlessHost Host, Pedal Pedal) Pedalled()
    {
        // Assigned inside the scene callback, which has run by the time Stage.Host returns, so the
        // null-forgiving return holds.
        Pedal? pedal = null;
        var host = Stage.Host(scene => scene.AddCanvas().AddRect("Pedal", 0f, 0f, 300f, 300f).With<Pedal>(out pedal)
            .AddImage("Pedal picture", null, 0f, 0f, 300f, 300f));
        return (host, pedal!);
    }

    [Fact]
    public void Events_reach_the_handler_above_the_hit_image_and_a_drag_starts_past_the_threshold()
    {
        var (host, pedal) = Pedalled();

        host.PointerDown(At(0f, 0f)).StepFrame();
        // Six pixels of travel is not yet a drag, while the 12 reached next is.
        host.PointerMove(At(6f, 0f)).StepFrame();
        Assert.Equal(["down"], pedal.Heard);

        host.PointerMove(At(12f, 0f)).StepFrame();
        host.PointerMove(At(20f, 0f)).StepFrame();
        // A frame without movement sends no drag event, so the list holds two drags, and LastDelta
        // keeps the last step, 20 - 12 = 8.
        host.StepFrame();
        host.PointerUp().StepFrame();

        // The click still comes although there was a drag: the release is over the pedal, which
        // also handles the drag itself. The end of the drag is reported last.
        Assert.Equal(["down", "begin@12", "drag", "drag", "up", "click", "end"], pedal.Heard);
        Assert.Equal(new Vector2(8f, 0f), pedal.LastDelta);
    }

    [Fact]
    public void A_disabled_handler_hears_nothing()
    {
        var (host, pedal) = Pedalled();
        pedal.Enabled = false;

        host.Tap(At(0f, 0f));

        Assert.Empty(pedal.Heard);
    }

    [Fact]
    public void Releasing_after_the_object_was_hidden_sends_nothing_more()
    {
        var (host, pedal) = Pedalled();

        host.PointerDown(At(0f, 0f)).StepFrame();
        // Hidden between press and release, the pedal must get neither the up nor the click.
        pedal.SceneObject.SetActive(false);
        host.PointerUp().StepFrame();

        Assert.Equal(["down"], pedal.Heard);
    }
}
