/*
 * Drives a vehicle carrying the detector onto splashes and checks how its flags decide what
 * happens to them. Rig builds the scene with the chosen tag and flags, DriveThrough makes a
 * contact and runs one frame, and the test then advances the clock around the expected moment. The
 * plain rule reveals mud and plays its particles, while ISSpecific turns to the shrinking, growing
 * and fading rules. GameManager's MudCollition flag blocks the reveal, but not the shrinking or
 * growing.
 */
using System.Globalization;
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

public sealed class MudCollitionDetectTests
{
    /// <summary>
    /// White with zero alpha: a reveal raises the alpha to 1, so an untouched splash still equals
    /// this colour.
    /// </summary>
    private static readonly Color Hidden = Color.White.WithAlpha(0f);
    private static readonly Sprite Sprout = new("sprout", 1f, 1f);

    /// <summary>
    /// A vehicle with the detector left of splashes 3 apart from x 0 ("Splash", "Splash1", ...); each
    /// has a child with particles ("Drops", "Drops1", ...), as a puddle does.
    /// </summary>
    private static HeadlessHost Rig(string tag, Action<MudCollitionDetect> configure, bool mudBlocked = false, int splashes = 1)
    {
        var host = VehicleRig.Start(scene =>
        {
            // The vehicle starts 6 units left of the first splash, so the rig's first frame passes
            // without a contact.
            scene.Add("Vehicle").At(-6f, 0f)
                .With<BoxCollider2D>(b => b.IsTrigger = true)
                .With(configure);
            for (var k = 0; k < splashes; k++)
            {
                // The first splash has no number: three splashes are named Splash, Splash1 and
                // Splash2 and stand at x 0, 3 and 6.
                AddSplash(scene, tag, k == 0 ? string.Empty : k.ToString(CultureInfo.InvariantCulture), 3f * k);
            }
        });
        // Set before the first frame and before any contact, so the detector meets the flag in its
        // final state.
        GameManager.Instance.MudCollition = mudBlocked;
        host.StepFrame();
        return host;
    }

    private static void AddSplash(Scene scene, string tag, string suffix, float x)
    {
        var splash = scene.Add("Splash" + suffix).Tagged(tag).At(x, 0f)
            .With<BoxCollider2D>()
            .With<SpriteRenderer>(r =>
            {
                r.Sprite = new Sprite("mud_splat_1", 1f, 1f);
                r.Color = Hidden;
            })
            .With<Animator>(a =>
            {
                a.State("Wobble");
                // The animator starts off, so a running one shows that AnimatorUse took effect.
                a.Enabled = false;
            });
        // Neither particle system plays by itself, so a playing one is the detector's doing. The
        // second sits one level deeper to show that the clean-up reaches nested children too.
        splash.AddChild("Drops" + suffix).Inactive()
            .With<ParticleSystem>(p => p.PlayOnAwake = false)
            .AddChild("Spray" + suffix).With<ParticleSystem>(p => p.PlayOnAwake = false);
    }

    /// <summary>
    /// Moves the vehicle straight onto the place and runs one frame so that the physics can report
    /// the contact; nothing in between is touched.
    /// </summary>
    private static void DriveThrough(HeadlessHost host, float x = 0f)
    {
        host.Object("Vehicle").Transform.Position = new Vector3(x, 0f, 0f);
        host.StepFrame();
    }

    /// <summary>
    /// Sets up the growing rule: the sprite changes either way, and checkAdit decides whether the
    /// splash is enlarged as well.
    /// </summary>
    private static Action<MudCollitionDetect> Fertilizing(bool checkAdit) => d =>
    {
        d.ISSpecific = true;
        d.Fertilizer = true;
        d.GrowthSprite = Sprout;
        d.CheckAdit = checkAdit;
    };

    private static SpriteRenderer Splash(HeadlessHost host) => host.Get<SpriteRenderer>("Splash");

    [Fact]
    public void Plain_rule_reveals_mud_and_shows_its_splash_for_three_and_a_half_seconds()
    {
        var host = Rig(MudCollitionDetect.MudTag, d =>
        {
            d.ObjectOff = true;
            d.AnimatorUse = true;
        });
        DriveThrough(host);

        Assert.Equal(Color.White, Splash(host).Color);
        Assert.True(host.Get<Animator>("Splash").Enabled);
        var drops = host.Object("Drops");
        Assert.True(drops.ActiveSelf);
        Assert.True(drops.GetRequiredComponent<ParticleSystem>().IsPlaying);

        // 3.4 seconds and then 0.2 more put the checks on either side of 3.5 seconds.
        host.Run(3.4f);
        Assert.True(drops.ActiveSelf);
        host.Run(0.2f);
        Assert.False(drops.ActiveSelf);
        // Hiding also removes the particle components from the child and from its own child, so
        // they cannot be played again.
        Assert.Null(drops.GetComponent<ParticleSystem>());
        Assert.Null(host.Object("Spray").GetComponent<ParticleSystem>());
    }

    [Fact]
    public void Splash_after_splash_each_hides_three_and_a_half_seconds_after_its_own_contact()
    {
        var host = Rig(MudCollitionDetect.MudTag, d => d.ObjectOff = true, splashes: 3);
        SceneObject[] drops = [host.Object("Drops"), host.Object("Drops1"), host.Object("Drops2")];
        DriveThrough(host, 0f);
        host.Run(1f);
        DriveThrough(host, 3f);
        host.Run(1f);
        DriveThrough(host, 6f);

        // The contacts came about 0, 1 and 2 seconds in. At 3.5 only the first is due, at 4.5 the
        // second, and the third holds at 5.4 and is gone at 5.6. A single shared timer would fail
        // one of these checks.
        host.Run(1.5f);
        Assert.Equal([false, true, true], drops.Select(d => d.ActiveSelf));
        host.Run(1f);
        Assert.Equal([false, false, true], drops.Select(d => d.ActiveSelf));
        host.Run(0.9f);
        Assert.True(drops[2].ActiveSelf);
        host.Run(0.2f);
        Assert.False(drops[2].ActiveSelf);
    }

    [Fact]
    public void A_splash_shown_when_the_detector_goes_off_stays_and_a_later_one_still_hides_on_time()
    {
        var host = Rig(MudCollitionDetect.MudTag, d => d.ObjectOff = true, splashes: 2);
        DriveThrough(host, 0f);
        host.Run(1f);
        var vehicle = host.Object("Vehicle");
        // Switching the detector off drops the hide that was pending for the first splash, and
        // switching it on again does not bring it back.
        vehicle.SetActive(false);
        host.StepFrame();
        vehicle.SetActive(true);
        // The vehicle is moved before another frame runs, so it does not touch the first splash
        // again after coming back on.
        DriveThrough(host, 3f);

        // By now the first splash is about 4.4 seconds old and still shown, while the second, at
        // 3.4, is not yet due.
        host.Run(3.4f);
        Assert.True(host.Object("Drops").ActiveSelf);
        Assert.True(host.Object("Drops1").ActiveSelf);
        host.Run(0.2f);
        Assert.True(host.Object("Drops").ActiveSelf);
        Assert.False(host.Object("Drops1").ActiveSelf);
    }

    [Fact]
    public void Without_ObjectOff_the_splash_child_plays_in_place_and_stays_as_it_is()
    {
        var host = Rig(MudCollitionDetect.MudTag, _ => { });
        // Shown by hand, because without ObjectOff the detector plays the child but neither shows
        // nor hides it.
        host.Object("Drops").SetActive(true);
        DriveThrough(host);

        Assert.Equal(Color.White, Splash(host).Color);
        Assert.False(host.Get<Animator>("Splash").Enabled);
        Assert.True(host.Get<ParticleSystem>("Drops").IsPlaying);
        host.Run(4f);
        Assert.True(host.Object("Drops").ActiveSelf);
    }

    /// <summary>
    /// Each row has one reason to be ignored: mud while blocked, a lip, or a tag that is not mud.
    /// </summary>
    [Theory]
    [InlineData(MudCollitionDetect.MudTag, true)]
    [InlineData(MudCollitionDetect.LipTag, false)]
    [InlineData("Untagged", false)]
    public void Plain_rule_ignores_blocked_mud_and_anything_that_is_not_mud(string tag, bool mudBlocked)
    {
        var host = Rig(tag, d => d.ObjectOff = true, mudBlocked);
        DriveThrough(host);

        Assert.Equal(Hidden, Splash(host).Color);
        Assert.False(host.Object("Drops").ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_water_part_shrinks_lips_even_while_mud_is_blocked_but_reveals_them_only_when_it_is_not(bool mudBlocked)
    {
        var host = Rig(MudCollitionDetect.LipTag, d =>
        {
            d.ISSpecific = true;
            d.IsitWaterpart = true;
        }, mudBlocked);
        DriveThrough(host);
        host.Run(0.55f);

        // The shrink to 0.4 happens in both rows; just the alpha below depends on whether mud is
        // blocked.
        Assert.Equal(0.4f, host.Object("Splash").Transform.LocalScale.X, 3);
        Assert.Equal(mudBlocked ? 0f : 1f, Splash(host).Color.A);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1.2f)]
    public void Fertilizer_grows_mud_even_while_mud_is_blocked_and_only_enlarges_it_with_CheckAdit(bool checkAdit, float scale)
    {
        // Mud is blocked in both rows, so the new sprite and size come from the growing rule alone
        // and the alpha stays 0.
        var host = Rig(MudCollitionDetect.MudTag, Fertilizing(checkAdit), mudBlocked: true);
        DriveThrough(host);
        host.Run(0.55f);

        Assert.Equal(Sprout, Splash(host).Sprite);
        Assert.Equal(scale, host.Object("Splash").Transform.LocalScale.X, 3);
        Assert.Equal(0f, Splash(host).Color.A);
    }

    [Fact]
    public void Fertilizer_grows_each_of_several_puddles_over_half_a_second_even_while_another_still_grows()
    {
        var host = Rig(MudCollitionDetect.MudTag, Fertilizing(checkAdit: true), splashes: 3);
        Transform[] puddles = [host.Object("Splash").Transform, host.Object("Splash1").Transform, host.Object("Splash2").Transform];
        DriveThrough(host, 0f);
        host.Run(0.2f);
        DriveThrough(host, 3f);
        host.Run(0.1f);
        // The first puddle has grown for about 0.3 of its 0.5 seconds, so 1 + 0.2 × 0.6 = 1.12.
        // The second has had 0.1 seconds, so it is near 1.04. Both are under way at once.
        Assert.InRange(puddles[0].LocalScale.X, 1.05f, 1.15f);
        Assert.InRange(puddles[1].LocalScale.X, 1.01f, 1.05f);

        host.Run(1f);
        DriveThrough(host, 6f);
        host.Run(0.25f);
        // Half of the half second gives half of the growth, 1.1. This puddle starts after the
        // others have finished, so growing also works after a pause.
        Assert.Equal(1.1f, puddles[2].LocalScale.X, 2);
        host.Run(0.3f);
        Assert.All(puddles, p => Assert.Equal(new Vector3(1.2f), p.LocalScale));
    }

    [Fact]
    public void Water_reveals_mud_and_fades_it_out_linearly_over_the_fade_duration()
    {
        var host = Rig(MudCollitionDetect.MudTag, d =>
        {
            d.ISSpecific = true;
            d.WaterSpecific = true;
            d.AnimatorUse = true;
            d.fadeDuration = 2f;
        });
        DriveThrough(host);

        Assert.True(host.Get<Animator>("Splash").Enabled);
        host.Run(1f);
        // With a fade of 2 seconds, 1 second leaves half the alpha. The further 1.1 seconds pass
        // the end, where it must be exactly 0 and the colour still white.
        Assert.Equal(0.5f, Splash(host).Color.A, 1);
        host.Run(1.1f);
        Assert.Equal(0f, Splash(host).Color.A);
        Assert.Equal((1f, 1f, 1f), (Splash(host).Color.R, Splash(host).Color.G, Splash(host).Color.B));
    }

    [Fact]
    public void Special_rules_leave_blocked_mud_and_plain_mud_alone()
    {
        var host = Rig(MudCollitionDetect.MudTag, d =>
        {
            d.ISSpecific = true;
            d.WaterSpecific = true;
            // ObjectOff is set as well, so the hidden child shows that a special detector does not
            // fall back on the plain splash either.
            d.ObjectOff = true;
        }, mudBlocked: true);
        DriveThrough(host);
        host.Run(0.5f);

        Assert.Equal(Hidden, Splash(host).Color);
        Assert.False(host.Object("Drops").ActiveSelf);
    }
}
