/*
 * Checks how the scene manager switches scenes: LoadScene only records a request, and the switch
 * happens when the host finishes the frame. Each test starts from a fresh host in scene 0,
 * requests loads, steps frames and then looks at which objects and which active scene are left.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Counts its OnDestroy calls, so a test can tell one destruction from none or from a repeated
    /// one.
    /// </summary>
    private sealed class Goodbye : Behaviour
    {
        public int Destroyed { get; private set; }

        public override void OnDestroy() => Destroyed++;
    }

    /// <summary>
    /// Registers three scenes and starts the first. Each holds one object with its own name, so
    /// finding that object tells which scene was built.
    /// </summary>
    private static HeadlessHost TwoScenes()
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes
            .Register(0, "First", scene => scene.Add("Sign").With<Goodbye>())
            .Register(1, "Second", scene => scene.Add("Road"))
            .Register(2, "Third", scene => scene.Add("Bridge"));
        return host.Start(0);
    }

    [Fact]
    public void A_load_waits_for_the_end_of_the_frame_and_the_last_request_wins()
    {
        var host = TwoScenes();
        var scenes = host.World.Scenes;

        Assert.True(scenes.LoadScene(1));
        // Replaces the request for scene 1, which is why Road must never appear below.
        Assert.True(scenes.LoadScene("Third"));
        Assert.True(scenes.HasPendingLoad);
        Assert.Equal(0, scenes.ActiveSceneIndex);
        Assert.NotNull(host.World.Find("Sign"));

        host.StepFrame();

        Assert.False(scenes.HasPendingLoad);
        Assert.Equal("Third", scenes.ActiveSceneName);
        Assert.NotNull(host.World.Find("Bridge"));
        Assert.Null(host.World.Find("Road"));
    }

    [Fact]
    public void A_load_destroys_the_old_scene_but_keeps_what_was_kept()
    {
        var host = TwoScenes();
        var sign = host.World.Find("Sign")!.GetComponent<Goodbye>()!;
        var kept = host.World.CreateObject("Music", host.World.Scenes.ActiveScene);
        var note = host.World.CreateObject("Note");
        note.Transform.SetParent(kept.Transform);
        // Marks the child, not its root. Music has to survive along with Note, since the parent it
        // hangs from is kept too.
        host.World.DontDestroyOnLoad(note);

        host.World.Scenes.LoadScene(1);
        host.StepFrame();
        // A second load shows that being kept is not used up by the first one, and that Sign is
        // not destroyed twice.
        host.World.Scenes.LoadScene(2);
        host.StepFrame();

        Assert.Equal(1, sign.Destroyed);
        Assert.Null(host.World.FindIncludingInactive("Sign"));
        Assert.Same(kept, host.World.Find("Music"));
        Assert.Same(note, host.World.Find("Note"));
        Assert.Equal(kept, host.World.Roots().First());
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_active_one_stays()
    {
        var host = TwoScenes();
        var scenes = host.World.Scenes;

        // Even with ThrowBehaviourExceptions on, an unknown index or name returns false and is
        // logged rather than thrown, and no load is left pending.
        Assert.False(scenes.LoadScene(7));
        Assert.False(scenes.LoadScene("Nowhere"));
        host.StepFrame();

        Assert.False(scenes.HasPendingLoad);
        Assert.Equal("First", scenes.ActiveSceneName);
        Assert.True(host.World.Log.Contains("build index 7 is not yet built"));
        Assert.True(host.World.Log.Contains("'Nowhere' is not yet built"));
    }
}
