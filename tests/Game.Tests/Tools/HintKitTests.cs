/*
 * Starts each listed scene for one frame, finds its hint hands by their art and compares size and
 * bob with HintKit. Hands in the world and on a canvas have different widths, and the bob's
 * amplitude is a share of whichever applies.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Tools;

/// <summary>Every scene draws its hint hands with the one kit: one size and one bob, in the world and on canvases.</summary>
public sealed class HintKitTests
{
    public static TheoryData<int, int> Scenes => new()
    {
        { 3, 0 }, { 4, 0 }, { 5, 0 }, { 6, 0 }, { 7, 0 }, { 8, 1 }, { 9, 0 }, { 10, 0 }, { 11, 0 }, { 12, 7 }, { 13, 0 }, { 15, 0 }, { 16, 0 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_hint_hand_of_a_scene_has_the_kit_s_size_and_bob(int scene, int selection)
    {
        var host = GameHost.Create();
        // Set before Start, so the scene is built with this selection.
        GameManager.Instance.SelectionHandler = selection;
        host.Start(scene);
        host.StepFrame();

        var hands = host.World.AllObjects().Where(o => Art(o) == "hint_hand").ToList();
        // Assert.All passes on an empty list, so a scene without hands has to fail here.
        Assert.NotEmpty(hands);
        Assert.All(hands, hand =>
        {
            var width = hand.GetComponent<Image>() is not null ? HintKit.CanvasWidth : HintKit.Width;
            Assert.Equal(width, Width(hand), 3);
            // Single also fails a hand that has a second animation state.
            var bob = Assert.Single(hand.GetRequiredComponent<Animator>().States);
            Assert.Equal(AnimationKind.Bob, bob.Kind);
            Assert.Equal(HintKit.BobShare * width, bob.Amplitude, 3);
            Assert.Equal(HintKit.BobFrequency, bob.Frequency, 3);
        });
    }

    private static string? Art(SceneObject o) => o.GetComponent<SpriteRenderer>()?.Sprite?.Art ?? o.GetComponent<Image>()?.Sprite?.Art;

    private static float Width(SceneObject o) => o.GetComponent<SpriteRenderer>()?.Sprite?.Width ?? o.GetComponent<Image>()!.Sprite!.Width;
}
