/*
 * Checks the clipping box that nested RectMasks give a UI element, using a canvas laid out by a
 * headless host, and the plain box intersection.
 */
using Engine.Core;
using Engine.Desktop.Drawing;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Desktop.Tests;

public sealed class ClipTests
{
    [Fact]
    public void Nested_masks_clip_to_their_overlap_and_unmasked_elements_are_not_clipped()
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "Test", scene =>
        {
            var canvas = scene.AddCanvas();
            var outer = canvas.AddRect("Outer", 0f, 0f, 400f, 200f).With<RectMask>();
            var inner = outer.AddRect("Inner", 150f, 0f, 200f, 400f).With<RectMask>();
            inner.AddRect("Leaf", 0f, 0f, 10f, 10f);
            canvas.AddRect("Free", 0f, 0f, 10f, 10f);
        });
        host.Start(0);
        UIRect Rect(string name) => host.World.FindIncludingInactive(name)!.GetComponent<UIRect>()!;

        // Outer spans x 440 to 840 and Inner 690 to 890, so they share 150. In height Outer's 260
        // to 460 lies within Inner.
        Assert.Equal(new Rect(690f, 260f, 150f, 200f), Clip.Of(Rect("Leaf")));
        // An element's own mask does not clip the element itself, so Inner gets Outer's box alone.
        Assert.Equal(new Rect(440f, 260f, 400f, 200f), Clip.Of(Rect("Inner")));
        Assert.Null(Clip.Of(Rect("Free")));
    }

    [Fact]
    public void Boxes_that_do_not_meet_overlap_in_nothing() =>
        Assert.Equal(0f, Clip.Intersect(new Rect(0f, 0f, 10f, 10f), new Rect(20f, 0f, 5f, 5f)).Width);
}
