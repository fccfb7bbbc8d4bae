/*
 * Checks what game code sees of mouse, touch and keys in each frame. A test queues input on the
 * headless host and steps it, and a Probe in the scene turns the input state into a short string
 * during Update. Comparing the list of strings with the expected one checks both the values and
 * the frame in which they appear. Input queued between two steps belongs to the next frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Tests.Physics;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// The scene callback assigns the probe while the host is being built, so it is set by the time
    /// the tuple is returned. No frame has run yet, and the first StepFrame gives the first entry.
    /// </summary>
    private static (HeadlessHost Host, Probe Probe) Probed(Func<InputSystem, string> read)
    {
        Probe? probe = null;
        var host = Stage.Host(scene => scene.Add("Probe").With<Probe>(out probe, p => p.Read = read));
        return (host, probe!);
    }

    /// <summary>
    /// Writes each touch as finger id, phase and horizontal movement, so 3:Moved:10 means that
    /// finger 3 moved 10 to the right. A frame without touches gives an empty string.
    /// </summary>
    private static string Touches(InputSystem input) =>
        string.Join(" ", Enumerable.Range(0, input.TouchCount).Select(i => input.GetTouch(i)).Select(t => $"{t.FingerId}:{t.Phase}:{t.DeltaPosition.X}"));

    /// <summary>
    /// D marks the press edge, H the held state and U the release edge.
    /// </summary>
    private static string Button(InputSystem input) =>
        $"{(input.GetMouseButtonDown(0) ? "D" : "")}{(input.GetMouseButton(0) ? "H" : "")}{(input.GetMouseButtonUp(0) ? "U" : "")}";

    [Fact]
    public void The_primary_button_reports_its_edges_for_exactly_one_frame()
    {
        var (host, probe) = Probed(Button);
        host.PointerDown(new Vector2(10f, 10f)).StepFrame();
        host.StepFrame();
        host.PointerUp().StepFrame();
        host.StepFrame();
        // Press and release fall into the same frame, so both edges are reported but the button
        // never counts as held: DU without H.
        host.PointerDown(Vector2.Zero).PointerUp().StepFrame();

        Assert.Equal(["DH", "H", "U", "", "DU"], probe.Frames);
        // The last frame had a press edge, yet it is already gone once the step returns. This is
        // why the probe has to read during Update.
        Assert.False(host.World.Input.GetMouseButtonDown(0));
    }

    [Fact]
    public void The_mouse_stands_in_as_finger_zero_with_the_phases_of_a_touch()
    {
        var (host, probe) = Probed(Touches);
        // Moving without a press must not create a touch, hence the empty first frame.
        host.PointerMove(new Vector2(100f, 100f)).StepFrame();
        host.PointerDown(new Vector2(100f, 100f)).StepFrame();
        host.StepFrame();
        host.PointerMove(new Vector2(130f, 100f)).StepFrame();
        host.PointerUp().StepFrame();
        host.StepFrame();

        Assert.Equal(["", "0:Began:0", "0:Stationary:0", "0:Moved:30", "0:Ended:0", ""], probe.Frames);
    }

    [Fact]
    public void Real_fingers_replace_the_mouse_and_keep_their_own_ids_and_phases()
    {
        var (host, probe) = Probed(Touches);
        // The mouse stays pressed for the whole test. Its touch vanishes while real fingers are
        // down and returns at the end as Stationary, not as a new Began.
        host.PointerDown(new Vector2(5f, 5f)).StepFrame();
        host.TouchDown(3, new Vector2(50f, 50f)).StepFrame();
        host.TouchDown(7, new Vector2(90f, 50f)).TouchMove(3, new Vector2(60f, 50f)).StepFrame();
        host.TouchUp(3).StepFrame();
        // A release may carry a new position, so the Ended phase still reports the move from 90 to
        // 80 as -10.
        host.TouchUp(7, new Vector2(80f, 50f)).StepFrame();
        host.StepFrame();

        Assert.Equal(
            ["0:Began:0", "3:Began:0", "3:Moved:10 7:Began:0", "3:Ended:0 7:Stationary:0", "7:Ended:-10", "0:Stationary:0"],
            probe.Frames);
    }

    [Fact]
    public void A_finger_that_lifts_before_the_next_frame_still_begins_then_ends()
    {
        var (host, probe) = Probed(Touches);
        // Both events arrive before a single step, so the end is held back one frame to let game
        // code see the touch begin.
        host.TouchDown(1, Vector2.One).TouchUp(1).StepFrame();
        host.StepFrames(2);

        Assert.Equal(["1:Began:0", "1:Ended:0", ""], probe.Frames);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_is_seen()
    {
        var (host, probe) = Probed(Touches);
        host.World.Input.MultiTouchEnabled = false;
        host.TouchDown(1, Vector2.One).TouchDown(2, Vector2.One).StepFrame();
        // Lifting the ignored second finger must not disturb the first, which stays Stationary.
        host.TouchUp(2).StepFrame();
        host.TouchUp(1).StepFrame();
        host.StepFrame();

        Assert.Equal(["1:Began:0", "1:Stationary:0", "1:Ended:0", ""], probe.Frames);
    }

    [Fact]
    public void The_back_key_goes_down_once_per_press_whichever_key_it_is()
    {
        // Each letter reads something different: B the combined back key, h only Key.Back being
        // held, u only Escape being released. Escape therefore shows B without h, and releasing
        // Back shows nothing.
        var (host, probe) = Probed(i => $"{(i.BackKeyDown ? "B" : "")}{(i.GetKey(Key.Back) ? "h" : "")}{(i.GetKeyUp(Key.Escape) ? "u" : "")}");
        host.PressKey(Key.Escape);
        host.KeyDown(Key.Back).StepFrame();
        host.StepFrame();
        host.KeyUp(Key.Back).StepFrame();
        host.PressKey(Key.Space);

        // Each PressKey takes two frames, one down and one up, which together with the three
        // single steps makes seven entries.
        Assert.Equal(["B", "u", "Bh", "h", "", "", ""], probe.Frames);
    }

    [Fact]
    public void Pointer_over_UI_asks_the_hit_tester_at_the_pointer_or_the_finger()
    {
        var (host, probe) = Probed(i => $"{i.IsPointerOverUI()} {i.IsPointerOverUI(4)}");
        // With no hit tester set and no finger 4 down, both questions must answer false instead of
        // failing.
        host.StepFrame();
        host.World.Input.UIHitTester = new LeftHalf();
        host.PointerMove(new Vector2(100f, 10f)).TouchDown(4, new Vector2(900f, 10f)).StepFrame();
        // Pointer and finger swap sides, so each answer has to follow its own position.
        host.PointerMove(new Vector2(900f, 10f)).TouchMove(4, new Vector2(100f, 10f)).StepFrame();

        Assert.Equal(["False False", "True False", "False True"], probe.Frames);
    }

    private sealed class LeftHalf : IUIHitTester
    {
        public bool IsOverUI(Vector2 screen) => screen.X < 640f;
    }

    private sealed class Probe : Behaviour
    {
        public Func<InputSystem, string> Read { get; set; } = _ => "";

        public List<string> Frames { get; } = [];

        public override void Update() => Frames.Add(Read(World.Input));
    }
}
