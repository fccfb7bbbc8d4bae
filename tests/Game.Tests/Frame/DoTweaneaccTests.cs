/*
 * Pins the up-and-down slide that DoTweaneacc gives a hook, frame by frame, against recorded
 * figures, then checks that continued sliding allocates nothing.
 */
using Engine.Scenes;
using Game.Frame;
using Game.Tests.Vehicles;

namespace Game.Tests.Frame;

public sealed class DoTweaneaccTests
{
    // Figures recorded when each leg was a new tween.
    [Fact]
    public void The_yard_hook_slides_its_legs_in_the_same_frames_and_places_as_before_and_then_allocates_nothing()
    {
        var host = VehicleRig.Start(scene => scene.Add("Slide").At(1f, 2f).AddChild("Hook").At(12.4f, 3.67f).With<DoTweaneacc>());
        var hook = host.Object("Hook").Transform;

        var (changes, at) = SlideRecord.Record(host, () => hook.LocalPosition, axis: 1, frames: 520);

        // Each pair is a frame and the new direction in Y: falling from 2, rising from 44, falling
        // again from 104, a cycle of 102 frames.
        Assert.Equal("2:-1 44:1 104:-1 146:1 206:-1 248:1 308:-1 350:1 410:-1 452:1 512:-1", changes);
        SlideRecord.AssertAt(at, 1, "50:-0.40305004 100:3.65695 150:-0.71625 200:3.6337502 250:-1.0410498 300:3.5989501 350:-1.37745 400:3.5525503 450:-1.5470407 500:3.4945505");
        Assert.All(at.Values, p => Assert.Equal(12.4f, p.X));
        SlideRecord.AssertAllocatesNothing(host, 600);
    }
}
