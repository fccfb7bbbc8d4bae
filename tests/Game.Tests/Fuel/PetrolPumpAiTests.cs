/*
 * Checks a washing scene's opening: a vehicle waits, drives in, and its arrival brings the first
 * tool, the button and the soap bar. Bench builds a small scene with just the objects this needs
 * and wires them to the two controllers by hand. The test then runs the clock in three stretches,
 * for the wait, the drive and the bounce, and reads the scene after each.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Fuel;
using Game.Scenes.Kit;

namespace Game.Tests.Fuel;

public sealed class PetrolPumpAiTests
{
    /// <summary>
    /// Belongs to the scene that Bench registers; Start can open this index only after that
    /// registration.
    /// </summary>
    private const int BenchIndex = 93;

    /// <summary>A washing controller with its first button, tool and bars, and a vehicle driven in by the move.</summary>
    private static HeadlessHost Bench()
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(BenchIndex, "Bench", scene =>
        {
            scene.AddMainCamera();
            scene.AddSoundManager();
            var button = scene.Add("Buttons[0]").Scaled(0.5f);
            var tool = scene.Add("CleaningItems[0]").At(12f, -1f);
            // Bar1 starts hidden and Bar2 shown, the reverse of what the arrival must leave, so
            // both checks see a real change.
            var bar1 = scene.Add("Bar1").Inactive();
            var bar2 = scene.Add("Bar2");
            scene.Add("CleaningSceneManager").With<CleaningSceneManager>(m =>
            {
                m.Buttons.Add(button);
                m.CleaningItems.Add(tool);
                m.Bar1 = bar1;
                m.Bar2 = bar2;
            });
            var vehicle = scene.Add("Player").At(0f, -2f).With<Animator>(a => a.State("Engine", AnimationKind.Bob));
            var smoke = vehicle.AddChild("Exhaust");
            scene.Add("Move").With<Petrol_Pump_Ai>(ai =>
            {
                ai.Player = vehicle;
                ai.BeforeMovingTime = 1;
                ai.StartingPoint = scene.Add("StartingPoint").At(-12f, 0f).Transform;
                ai.TargetPoints = scene.Add("TargetPoints").At(1f, 0f).Transform;
                // Speed acts as the length of the drive in seconds: the 13 units from -12 to 1 are
                // covered in 2 s, while 2 units a second would take 6.5 s.
                ai.Speed = 2;
                ai.TruckAnimator = vehicle.GetRequiredComponent<Animator>();
                ai.ExastPartical = smoke;
            });
        });
        host.Start(BenchIndex);
        host.StepFrame();
        return host;
    }

    [Fact]
    public void After_its_wait_the_vehicle_drives_in_and_on_arrival_the_first_tool_bounces_in_and_the_soap_bar_shows()
    {
        var host = Bench();
        var player = host.Get("Player").Transform;
        Assert.Same(Petrol_Pump_Ai.instnace, host.Get<Petrol_Pump_Ai>("Move"));
        Assert.NotNull(SoundManager.instance!.loopSource!.Clip);
        host.Run(1f);
        // The vehicle was placed at X 0 and the move has put it at its starting point, where it
        // still stands as the wait ends.
        Assert.Equal(-12f, player.LocalPosition.X, 2);
        Assert.True(GameManager.Instance.TireRotation);

        host.Run(2.05f);
        // X comes from the target, but Y stays at the vehicle's own -2 although the target lies at
        // 0.
        Assert.Equal(new Vector3(1f, -2f, 0f), player.LocalPosition);
        Assert.False(GameManager.Instance.TireRotation);
        Assert.False(host.Get<Animator>("Player").Enabled);
        Assert.False(host.Shown("Exhaust"));
        Assert.True(host.Shown("Bar1"));
        Assert.False(host.Shown("Bar2"));
        Assert.Null(SoundManager.instance.loopSource.Clip);

        host.Run(1.05f);
        Assert.Equal(ScriptedArrival.ToolPlace, host.Get("CleaningItems[0]").Transform.LocalPosition);
        Assert.Equal(ScriptedArrival.ButtonSettled, host.Get("Buttons[0]").Transform.LocalScale);
    }
}
