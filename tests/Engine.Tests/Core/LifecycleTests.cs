/*
 * Checks the order in which behaviours are woken, enabled, started, updated, disabled and
 * destroyed as their objects are built, shown, hidden and removed. Recorder keeps a list of its
 * own calls, while several Switchers can write to one shared log, from which the order across a
 * tree can be read. Host registers a builder as scene 0 and starts it; Start and Update come with
 * the frames a test then steps.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        public string Label { get; set; } = "";

        public override void Awake() => Calls.Add($"{Label}:Awake");

        public override void OnEnable() => Calls.Add($"{Label}:OnEnable");

        public override void Start() => Calls.Add($"{Label}:Start");

        public override void Update() => Calls.Add($"{Label}:Update");

        public override void OnDisable() => Calls.Add($"{Label}:OnDisable");

        public override void OnDestroy() => Calls.Add($"{Label}:OnDestroy");
    }

    /// <summary>Writes its label to a shared log when enabled or disabled; may show or hide another object as it is enabled.</summary>
    private sealed class Switcher : Behaviour
    {
        /// <summary>
        /// When this is null, Log?.Add skips the string concatenation in its argument too, which
        /// the allocation test relies on.
        /// </summary>
        public List<string>? Log { get; set; }

        public string Label { get; set; } = "";

        public (SceneObject Target, bool Active)? OnEnableSets { get; set; }

        public override void OnEnable()
        {
            Log?.Add("+" + Label);
            // The pattern matches only when the nullable tuple has a value, so a Switcher without
            // a target changes nothing.
            if (OnEnableSets is var (target, active))
            {
                target.SetActive(active);
            }
        }

        public override void OnDisable() => Log?.Add("-" + Label);
    }

    private static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "Test", build);
        return host.Start(0);
    }

    [Fact]
    public void Fields_set_by_the_builder_are_seen_in_awake_and_first_frames_run_in_scene_order()
    {
        var host = Host(scene =>
        {
            scene.Add("Controller").With<Recorder>(r => { r.Label = "A"; });
            scene.Add("Vehicle").With<Recorder>(r => { r.Label = "B"; });
        });
        var recorders = host.World.All<Recorder>().Items;
        host.StepFrame();
        var calls = recorders[0].Calls.Concat(recorders[1].Calls).ToList();
        Assert.Equal(["A:Awake", "A:OnEnable", "A:Start", "A:Update"], recorders[0].Calls);
        Assert.Equal(["B:Awake", "B:OnEnable", "B:Start", "B:Update"], recorders[1].Calls);
        Assert.DoesNotContain(calls, c => c.EndsWith(":OnDisable", StringComparison.Ordinal));
    }

    [Fact]
    public void An_inactive_object_gets_no_calls_until_activated_and_then_starts_once()
    {
        Recorder? r = null;
        var host = Host(scene => scene.Add("Hidden").Inactive().With<Recorder>(out r));
        host.StepFrames(3);
        Assert.Empty(r!.Calls);

        r.SceneObject.SetActive(true);
        host.StepFrame();
        r.SceneObject.SetActive(false);
        r.SceneObject.SetActive(true);
        host.StepFrame();

        // No label is set, so the entries read ":Awake" and so on, and the colon is trimmed. The
        // second showing adds OnEnable and Update; Awake and Start are not repeated.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update"], r.Calls.Select(c => c.TrimStart(':')));
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_with_disable_then_destroy()
    {
        Recorder? r = null;
        var host = Host(scene => scene.Add("Doomed").With<Recorder>(out r));
        host.StepFrame();
        host.World.Destroy(r!.SceneObject);
        // Destroy has only been asked for; the behaviour lives until the next StepFrame has run.
        Assert.False(r.IsDestroyed);
        host.StepFrame();
        Assert.True(r.IsDestroyed);
        Assert.Equal([":OnDisable", ":OnDestroy"], r.Calls.TakeLast(2));
        Assert.Null(host.World.FindIncludingInactive("Doomed"));
    }

    [Fact]
    public void Showing_a_tree_enables_parents_before_children_and_sees_what_an_enable_shows_or_hides_on_the_way()
    {
        var log = new List<string>();
        SceneObject? root = null;
        var host = Host(scene =>
        {
            root = scene.Add("Root").Inactive().With<Switcher>(s => (s.Log, s.Label) = (log, "root"));
            var first = root.AddChild("First");
            first.AddChild("Grandchild").With<Switcher>(s => (s.Log, s.Label) = (log, "grandchild"));
            var shown = root.AddChild("Shown").Inactive().With<Switcher>(s => (s.Log, s.Label) = (log, "shown"));
            var hidden = root.AddChild("Hidden").With<Switcher>(s => (s.Log, s.Label) = (log, "hidden"));
            // Added after the grandchild's Switcher and still enabled before it, because the order
            // follows the tree and not the order of adding.
            first.With<Switcher>(s => (s.Log, s.Label, s.OnEnableSets) = (log, "first", (shown, true)));
            shown.With<Switcher>(s => (s.Log, s.Label, s.OnEnableSets) = (log, "shown again", (hidden, false)));
        });
        host.StepFrame();

        root!.SetActive(true);
        // "first" shows the object Shown from its own OnEnable, so both Switchers there run at
        // once, ahead of the grandchild. "shown again" then hides Hidden before its turn comes, so
        // "+hidden" is missing. Shown is not enabled a second time when its own turn comes.
        Assert.Equal(["+root", "+first", "+shown", "+shown again", "+grandchild"], log);

        log.Clear();
        root.SetActive(false);
        // Hiding goes through the tree parents first, each branch to its end. Hidden was already
        // off and logs nothing.
        Assert.Equal(["-root", "-first", "-grandchild", "-shown", "-shown again"], log);
    }

    [Fact]
    public void Showing_and_hiding_a_tree_again_and_again_allocates_nothing()
    {
        SceneObject? root = null;
        var host = Host(scene =>
        {
            root = scene.Add("Panel").With<Switcher>();
            root.AddChild("Icon").With<Switcher>();
            root.AddChild("Label").With<Switcher>().AddChild("Shadow").With<Switcher>();
        });
        host.StepFrame();
        // One round is done before measuring, so that what only the first pass allocates is not
        // counted.
        root!.SetActive(false);
        root.SetActive(true);

        // Counts the current thread alone, so tests running on other threads do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
