/*
 * Plays a drive script on the town road scene in a headless host and checks the rescue from the
 * pick-up to the loading scene that leads to the hospital. Road starts the scene for a level and
 * ambulance, Script reads the commands, and Play feeds them to a runner. The first test cuts the
 * script into slices of four, one and the rest and checks the state between them, so they must run
 * in that order on one host. Choices and results pass through statics such as GameManager.Instance
 * and Loading.SceneToLoad.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Frame;
using Game.Scenes.Hospital;
using Game.Scenes.Vehicles;
using Game.Vehicles;

namespace Game.Tests.Hospital;

public sealed class RescueRoadTests
{
    private static HeadlessHost Road(int level, int ambulance = 0)
    {
        var host = GameHost.Create();
        // The choices are written before Start, so they are in place when the scene runs its first
        // frames.
        GameManager.Instance.SelectionHandler = RescueSetUp.SetUpIndex;
        GameManager.Instance.LevelSelect = level;
        GameManager.Instance.Vehicalselection = ambulance;
        host.Start(TownRoadScene.BuildIndex);

        // The picker shows the set-up on the first frame, which shows its level and ambulance on the next.
        host.StepFrames(2);
        return host;
    }

    /// <summary>
    /// Looks among active objects only and throws when there is none, so an object that may be
    /// hidden has to be fetched with Any.
    /// </summary>
    private static SceneObject Get(HeadlessHost host, string name) =>
        host.World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    private static SceneObject Any(HeadlessHost host, string name) =>
        host.World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    private static IReadOnlyList<ScriptCommand> Script => ScriptPlay.Load("rescue-drive.txt");

    /// <summary>Plays commands one at a time, as one runner over all of them would, until <paramref name="until"/> holds or they end.</summary>
    private static void Play(HeadlessHost host, IEnumerable<ScriptCommand> commands, Func<bool>? until = null)
    {
        // ToArray turns a lazy Take or Skip slice into the fixed list the runner gets. With a null
        // condition the slice plays to its end.
        var runner = host.Play(commands.ToArray(), 60f, until: until);

        // A command that failed stops the test here, before later checks could fail for a less
        // obvious reason.
        Assert.Null(runner.Failure);
    }

    [Fact]
    public void The_rescue_carries_the_patient_in_gives_the_controls_back_and_ends_at_the_hospital()
    {
        var host = Road(0);
        var rig = Get(host, "Ambulance").Transform;
        float? contact = null;
        float? controlsBack = null;
        float? finalContact = null;
        var patient = Get(host, "Patient");
        var controls = Any(host, "Controll");
        var script = Script;

        // The condition returns false on every call, so it never ends the slice; it only watches.
        // The ??= keeps the first time seen: if the flag turns true at 12.0 s, contact stays 12.0
        // however long it remains true.
        Play(host, script.Take(4), () =>
        {
            contact ??= GameManager.Instance.MareezDragCheck ? host.World.Clock.RealtimeSinceStartup : null;
            return false;
        });
        Assert.NotNull(contact);
        Assert.False(patient.GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.True(Any(host, "FixsittingSoundFad").GetRequiredComponent<FixsittingSoundFad>().OFF);

        // The fifth command is watched the same way, for the first moment the controls are active
        // again.
        Play(host, script.Skip(4).Take(1), () =>
        {
            controlsBack ??= controls.ActiveSelf ? host.World.Clock.RealtimeSinceStartup : null;
            return false;
        });
        Assert.Same(Any(host, "Bed").Transform, patient.Transform.Parent);
        // The patient's parent is the bed by now, so this is the bed's own local position.
        Assert.Equal(new Vector3(3.41f, -0.46f, 0f), patient.Transform.Parent!.LocalPosition);
        // Back on at the left edge for the drive to the hospital, but for the driver's idle creep.
        Assert.Equal(RescueSetUp.StartX, rig.LocalPosition.X, 1);
        Assert.False(rig.GetChild(0).SceneObject.ActiveSelf);
        // Compared to one decimal: the controls return about 3.3 s after contact.
        Assert.Equal(3.3f, controlsBack!.Value - contact!.Value, 1);
        Assert.False(Any(host, "Stacher").ActiveSelf);
        Assert.False(Any(host, "BlackPanel").ActiveSelf);
        Assert.True(Any(host, "Canvas").ActiveSelf);

        // This collider going off marks the final contact. It is fetched before playing, because
        // the slice ends with another scene active.
        var end = Any(host, "ForComplete").GetRequiredComponent<BoxCollider2D>();
        var engine = SoundManager.instance!.loopSource!;
        var loudest = 0f;
        Play(host, script.Skip(5), () =>
        {
            // The fade before the site silenced the engine: on the drive to the hospital it is heard again.
            loudest = engine.IsPlaying ? MathF.Max(loudest, engine.Volume) : loudest;
            finalContact ??= !end.Enabled ? host.World.Clock.RealtimeSinceStartup : null;
            return host.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex;
        });
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(HospitalScene.BuildIndex, Loading.SceneToLoad);
        // Play stopped as soon as the loading scene was active, so the clock still shows the
        // moment of the change, 2 s after the final contact.
        Assert.Equal(2f, host.World.Clock.RealtimeSinceStartup - finalContact!.Value, 1);
        // The peak counts only while the engine sound plays and would stay 0 if it never did; it
        // has to reach the effect volume.
        Assert.Equal(SoundManager.instance!.effectSource!.Volume, loudest, 2);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_other_levels_and_ambulances_play_to_the_hospital_with_the_same_script(int level, int ambulance)
    {
        var host = Road(level, ambulance);
        Assert.True(Get(host, $"Demolevels[{level}]").ActiveSelf);
        Assert.True(Get(host, $"VehicalSelection[{ambulance}]").ActiveSelf);
        var patient = Get(host, "Patient");
        // The script runs in one piece here and ends early once the loading scene is active.
        Play(host, Script, () => host.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex);
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(HospitalScene.BuildIndex, Loading.SceneToLoad);
    }
}
