/*
 * Plays short stretches of the real hospital scene in a headless host and checks the result a
 * player would notice. Each test opens one level through Hospital, lets it settle, drags objects
 * by name or moves the pointer by hand, and then compares positions, visible hint hands or the
 * names of the sounds played. The lookups return active objects only, so a name shared between
 * levels resolves to the one in play.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Hospital;

namespace Game.Tests.Hospital;

/// <summary>What a child sees and hears of the hospital's tools: where they end up, the hint hands, the sounds.</summary>
public sealed class HospitalPolishTests
{
    /// <summary>
    /// The level number must be set before Start, which opens the scene that reads it. The settle
    /// time lets the opening run before anything is touched.
    /// </summary>
    private static HeadlessHost Hospital(int level, float settle = 1.2f)
    {
        var host = GameHost.Create();
        GameManager.Instance.LevelSelect = level;
        host.Start(HospitalScene.BuildIndex);
        host.Run(settle);
        return host;
    }

    /// <summary>An object of the level in play (the other levels, hidden, carry the same names).</summary>
    private static SceneObject Get(HeadlessHost host, string name) =>
        host.World.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    private static Vector2 At(HeadlessHost host, string name) => Get(host, name).Position2D;


    /// <summary>
    /// Reads the one-shots on the effect source, so looped sounds do not appear here.
    /// </summary>
    private static IEnumerable<string> Heard() => SoundManager.instance!.effectSource!.OneShots.Select(v => v.Clip.Name);

    /// <summary>The tool, dragged from its rest straight at the patient's touch place, touches it first at its edge.</summary>
    [Theory]
    [InlineData("DragForBP", "CuffOnArm", 0f)]
    [InlineData("DragForTemparatureCheck", "ThermometerUnderArm", 13f)]
    public void A_check_up_tool_settles_in_its_place_on_the_patient_wherever_it_first_touched(string tool, string place, float waitForSet)
    {
        var host = Hospital(0);
        // The thermometer's turn comes after the cuff's, so its case first puts the cuff on and
        // waits 13 s; the cuff's own case has a wait of 0 and skips this.
        if (waitForSet > 0f)
        {
            host.DragObject(Get(host, "DragForBP"), Get(host, "CH"), 0.8f);
            host.Run(waitForSet);
        }

        host.DragObject(Get(host, tool), Get(host, "CH"), 0.8f);
        host.Run(1f);
        var worn = Get(host, tool).Transform;
        var target = Get(host, place).Transform;
        Assert.Equal(target.Position.X, worn.Position.X, 3);
        Assert.Equal(target.Position.Y, worn.Position.Y, 3);
        Assert.Equal(target.LocalScale.X, worn.LocalScale.X, 3);
    }

    [Fact]
    public void The_glasses_level_shows_one_hand_at_a_time_glasses_then_shot_then_x_ray()
    {
        var host = Hospital(1);
        string[] hands = ["GlassesHand", "ShotHand", "Pointer"];
        // Evaluated afresh on each call and kept in the order of the array, so comparing with a
        // single name also proves that the other two hands are hidden.
        string[] Showing() => [.. hands.Where(h => host.Shown(h))];

        Assert.Equal(["GlassesHand"], Showing());
        host.DragObject(Get(host, "RoundGlassesPair"), Get(host, "RoundGlasses"), 0.8f);
        // One matched pair is enough to clear the hand, even with two pairs still to do.
        Assert.Empty(Showing());
        host.DragObject(Get(host, "SquareGlassesPair"), Get(host, "SquareGlasses"), 0.8f);
        host.DragObject(Get(host, "StarGlassesPair"), Get(host, "StarGlasses"), 0.8f);
        host.StepFrame();
        Assert.Equal(["ShotHand"], Showing());
        host.DragObject(Get(host, "Injection"), Get(host, "CH"), 0.8f);
        host.StepFrame();
        Assert.Equal(["Pointer"], Showing());
    }

    [Fact]
    public void A_tool_taps_when_picked_up_and_knocks_when_a_wrong_drop_sends_it_back()
    {
        var host = Hospital(0);
        var sounds = SoundManager.instance!;
        // Taken before the drag, as the place the cuff must be back at in the end.
        var cuff = At(host, "DragForBP");
        host.PointerDownWorld(cuff);
        host.StepFrame();
        Assert.Contains(sounds.NormalClick!.Name, Heard());
        // A spot away from the patient, so the release counts as a wrong drop.
        host.PointerMoveWorld(new Vector2(-6f, 2f));
        host.StepFrame();
        host.PointerUp();
        host.StepFrame();
        Assert.Contains(sounds.DropItem!.Name, Heard());
        host.Run(1.2f);
        Assert.Equal(cuff.X, At(host, "DragForBP").X, 3);
    }

    [Fact]
    public void A_pair_of_glasses_taken_by_its_face_goes_back_without_the_wrong_drop_knock()
    {
        var host = Hospital(1);
        host.DragObject(Get(host, "RoundGlassesPair"), Get(host, "RoundGlasses"), 0.8f);
        host.StepFrame();
        Assert.DoesNotContain(SoundManager.instance!.DropItem!.Name, Heard());
        // The pair has turned fully transparent, which shows that the match was accepted and the
        // silence is not that of a drag that never happened.
        Assert.Equal(0f, Get(host, "RoundGlassesPair").GetRequiredComponent<SpriteRenderer>().Color.A);
    }
}
