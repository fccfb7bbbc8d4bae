/*
 * Checks two washing tools on a bare WashBench scene: a cloth that fades dust patches and a spray
 * that knocks frozen pieces loose. DustyWindows and MuddyTrain each build a scene with the moving
 * tool parked at WashBench.Far, so nothing overlaps until a test calls Touch. Touch drops the tool
 * on its target and steps a frame, and the physics contact then drives CleanMirror or lIPcLEANING.
 * Results are read back from the scene objects and from the shared CleaningSceneManager.instance,
 * which WashBench creates anew for each host, so a host must be started before Manager is used.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Tests.Vehicles;

namespace Game.Tests.Cleaning;

/// <summary>The dust patches under the cloth and the dirt pieces knocked off by the spray.</summary>
public sealed class DirtTriggerTests
{
    /// <summary>
    /// One more than the 24 hits that release the gun, so Piece[24] is left over to show what a
    /// further hit does.
    /// </summary>
    private const int Pieces = 25;

    /// <summary>
    /// Builds three windows at x = -4, 0 and 4, each with its own hand but sharing one NextButton,
    /// because the third patch is what reveals that button.
    /// </summary>
    private static HeadlessHost DustyWindows() =>
        WashBench.Start((scene, manager) =>
        {
            scene.Box("Cloth", CleanMirror.ClothTag, WashBench.Far.X, WashBench.Far.Y);
            var next = scene.Add("NextButton").Inactive();
            for (var i = 0; i < 3; i++)
            {
                var hand = scene.Add($"Hand[{i}]").With<SpriteRenderer>(r => r.Sprite = new Sprite("hint_hand", 1f, 1f));
                scene.Box($"Window[{i}]", "Untagged", -4f + (4f * i), 0f, "dust_patch_1").With<CleanMirror>(m =>
                {
                    m.NextButton = next;
                    m.Pointer = hand;
                });
            }
        });

    /// <summary>The spray with its knocker, the water gun it belongs to (held), and a row of frozen pieces.</summary>
    private static HeadlessHost MuddyTrain() =>
        WashBench.Start((scene, manager) =>
        {
            // The gun sits at (0, -3), away from the row of pieces at y = 2, and its tool is
            // handed to the knocker below as Script. That link is how the last hit can take the
            // gun out of the player's hand.
            var gun = scene.Add("Gun").At(0f, -3f).With<BoxCollider2D>().With(out DragBottles1 gunTool);
            var hand = gun.AddChild("Hand");
            gunTool.Pointer = hand;
            scene.Box("Spray", "Untagged", WashBench.Far.X, WashBench.Far.Y)
                .With<ParticleSystem>(p => p.PlayOnAwake = false)
                .With<lIPcLEANING>(l =>
                {
                    l.Script = gunTool;
                    l.AfterCompletePartical = l.GetComponent<ParticleSystem>();
                });
            // Pieces stand 1.2 apart from x = -7, so Piece[24] is at 21.8. FreezeAll holds them at
            // y = 2, which means a later drop in height can come only from a piece being unfrozen.
            for (var i = 0; i < Pieces; i++)
            {
                scene.Box($"Piece[{i}]", lIPcLEANING.PieceTag, -7f + (1.2f * i), 2f, "dirt_piece")
                    .With<Body2D>(b => b.Constraints = BodyConstraints.FreezeAll);
            }
        });

    private static CleaningSceneManager Manager => CleaningSceneManager.instance!;

    /// <summary>
    /// Holds the cloth on a window for 4.2 seconds, long enough for the patch to fade out, be
    /// counted and be switched off.
    /// </summary>
    private static void Rub(HeadlessHost host, string window) => host.Touch(host.Object("Cloth"), host.Object(window), 4.2f);

    [Fact]
    public void Each_window_fades_under_the_cloth_counts_once_and_the_third_shows_Next_and_puts_the_cloth_away()
    {
        var host = DustyWindows();
        // The counter starts at -1, so the first finished patch brings it to 0, the second to 1
        // and the third to LastPatchCount.
        Assert.Equal(-1, Manager.DustCleaning);

        host.Touch(host.Object("Cloth"), host.Object("Window[0]"), 2f);
        Assert.InRange(host.Get<SpriteRenderer>("Window[0]").Color.A, 0.55f, 0.65f);
        Assert.Equal(-1, Manager.DustCleaning);

        // With the 2 seconds above this makes the same 4.2 seconds that Rub uses.
        host.Run(2.2f);
        Assert.False(host.Object("Window[0]").ActiveSelf);
        Assert.Equal(Color.Clear, host.Get<SpriteRenderer>("Hand[0]").Color);
        Assert.Equal(0, Manager.DustCleaning);

        Rub(host, "Window[1]");
        Assert.Equal(1, Manager.DustCleaning);
        Assert.False(host.Object("NextButton").ActiveSelf);

        Rub(host, "Window[2]");
        Assert.Equal(CleanMirror.LastPatchCount, Manager.DustCleaning);
        Assert.True(host.Object("NextButton").ActiveSelf);
        Assert.False(Manager.CleaningItems[3]!.ActiveSelf);
    }

    [Fact]
    public void A_window_shown_again_after_it_was_counted_only_fades()
    {
        var host = DustyWindows();
        Rub(host, "Window[0]");
        var window = host.Object("Window[0]");
        // Counting left the window switched off and transparent, so both must be undone before the
        // cloth can visibly fade it again.
        window.SetActive(true);
        window.GetRequiredComponent<SpriteRenderer>().Color = Color.White;

        host.Touch(host.Object("Cloth"), window, 4.2f);
        Assert.Equal(0f, window.GetRequiredComponent<SpriteRenderer>().Color.A);
        Assert.True(window.ActiveSelf);
        // Still 0 from the first rub: a second count would give 1, and the window would have been
        // switched off again.
        Assert.Equal(0, Manager.DustCleaning);
    }

    [Fact]
    public void Pieces_fall_when_hit_the_24th_releases_the_water_gun_and_a_25th_does_nothing_more()
    {
        var host = MuddyTrain();
        var gun = host.Object("Gun");
        var spray = host.Object("Spray");
        var knocker = spray.GetRequiredComponent<lIPcLEANING>();
        var rest = gun.Position2D;
        host.PointerDownWorld(rest);
        host.StepFrame();
        host.PointerMoveWorld(rest + new Vector2(2f, 1f));
        host.StepFrame();
        var tool = gun.GetRequiredComponent<DragBottles1>();
        Assert.True(tool.IsHeld);

        // Hits pieces 0 to 22, stopping one short of the release so that the held state can be
        // checked on both sides of the limit.
        for (var i = 0; i < 23; i++)
        {
            host.Touch(spray, host.Object($"Piece[{i}]"));
        }

        Assert.Equal(23, knocker.LipsTrigger);
        Assert.True(tool.IsHeld);
        var piece = host.Object("Piece[0]");
        Assert.False(piece.GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.Equal(BodyConstraints.None, piece.GetRequiredComponent<Body2D>().Constraints);
        Assert.True(piece.Transform.Position.Y < 1.7f);
        // Piece[24] has not been touched, so it still hangs at its starting height while Piece[0]
        // has dropped.
        Assert.Equal(2f, host.Object("Piece[24]").Transform.Position.Y, 4);

        host.Touch(spray, host.Object("Piece[23]"));
        Assert.False(tool.IsHeld);
        Assert.True(spray.GetRequiredComponent<ParticleSystem>().IsPlaying);
        var item = Manager.CleaningItems[0]!;
        Assert.False(item.GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.Equal(0f, item.GetRequiredComponent<SpriteRenderer>().Color.A);
        Assert.Equal(0f, item.Transform.GetChild(0).SceneObject.GetRequiredComponent<SpriteRenderer>().Color.A);
        host.Run(1.1f);
        Assert.Equal(rest, gun.Position2D);

        // The pointer is still down from the first press although the tool has let go, so it has
        // to be lifted before a new press can pick the gun up.
        host.PointerMoveWorld(rest);
        host.StepFrame();
        host.PointerUp();
        host.StepFrame();
        host.PointerDownWorld(rest);
        host.StepFrame();
        Assert.True(tool.IsHeld);
        // The burst from the 24th hit is stopped and cleared first; otherwise IsPlaying could not
        // tell whether the 25th hit started it again.
        spray.GetRequiredComponent<ParticleSystem>().Stop(clear: true);
        host.Touch(spray, host.Object("Piece[24]"));
        // The extra hit is still counted and still unfreezes its piece; what does not happen again
        // is the release and the burst.
        Assert.Equal(Pieces, knocker.LipsTrigger);
        Assert.True(tool.IsHeld);
        Assert.False(spray.GetRequiredComponent<ParticleSystem>().IsPlaying);
        Assert.Equal(BodyConstraints.None, host.Object("Piece[24]").GetRequiredComponent<Body2D>().Constraints);
        Assert.False(GameManager.Instance.WaterOff);
    }
}
