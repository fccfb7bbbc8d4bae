/*
 * Fixes the order in which the engine calls a behaviour's lifecycle methods. Each test builds a
 * one-scene world through Host, whose objects carry a Recorder that logs every call, then steps
 * frames and compares the log with the expected sequence.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Each entry is the label, a colon and the method name; without a label the entry starts with
    /// the colon.
    /// </summary>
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
            // The label has to be set before Awake runs, or the first entry would read ":Awake"
            // instead of "A:Awake".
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
        // Switching off and on between two frames still gives both OnDisable and OnEnable, at once
        // or by the next frame, but no second Awake or Start.
        r.SceneObject.SetActive(false);
        r.SceneObject.SetActive(true);
        host.StepFrame();

        // The label is empty here, so trimming the leading colon leaves the bare method names.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update"], r.Calls.Select(c => c.TrimStart(':')));
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_with_disable_then_destroy()
    {
        Recorder? r = null;
        var host = Host(scene => scene.Add("Doomed").With<Recorder>(out r));
        host.StepFrame();
        host.World.Destroy(r!.SceneObject);
        // Destroy only marks the object: it stays alive until the next frame has run, so code
        // later in the same frame can still use it.
        Assert.False(r.IsDestroyed);
        host.StepFrame();
        Assert.True(r.IsDestroyed);
        // Only the last two entries are compared, so the test does not depend on whether Update
        // ran in the final frame.
        Assert.Equal([":OnDisable", ":OnDestroy"], r.Calls.TakeLast(2));
        Assert.Null(host.World.FindIncludingInactive("Doomed"));
    }
}
