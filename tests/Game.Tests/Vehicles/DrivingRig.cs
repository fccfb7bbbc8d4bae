/*
 * Builds the small level the driving tests run in: a truck, two pedals, a driver component and the
 * objects it shows or hides. Start puts the scene together and registers an empty scene to move on
 * to. The pedals are hidden at first, so a test calls Arrived before pressing anything, then uses
 * Driver and Truck to reach the parts by object name. Pedals act on the driver only through
 * HoldButton events, so a pointer and a key take the same path.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>A driving level in small: a truck that drives in, two hold pedals and the driver.</summary>
public static class DrivingRig
{
    /// <summary>
    /// Given to the driver as its SceneNo and registered in Start, so a test recognises the end of
    /// the level by the active scene index.
    /// </summary>
    public const int NextScene = 61;

    /// <summary>
    /// Two separate instances, so a test can tell by reference which state a pedal shows.
    /// </summary>
    public static readonly Sprite Pressed = new("pedal_forward", 100f, 100f);
    public static readonly Sprite Released = new("pedal_backward", 100f, 100f);

    /// <summary>
    /// configure changes the driver after the defaults are set; before receives the host, for
    /// things outside the scene such as stored settings.
    /// </summary>
    public static HeadlessHost Start(Action<ButtonEventControlledMovement>? configure = null, Action<HeadlessHost>? before = null) =>
        VehicleRig.Start(
            scene =>
            {
                // This and the other inactive objects start hidden so that a test can see the
                // driver or the truck show them.
                var dust = scene.Add("Dustparticals").Inactive();
                var wheel = scene.Add("Wheel").With<RotateObject>(r => r.rotationSpeed = 90f);
                var truck = scene.Add("Truck").At(-12f, -2f)
                    .With<Animator>(a => a.State("Idle").State("Driving").Toggle("Istrue", "Idle", "Driving"));
                var canvas = scene.AddCanvas();
                // Both pedals are also handed to the truck as RightLeftbtn; they stay hidden until
                // it has driven in.
                var race = canvas.AddImage("Race", Released, 500f, -250f, 160f, 160f).Inactive();
                var backward = canvas.AddImage("RightLeftbtn[1]", Released, -500f, -250f, 160f, 160f).Inactive();
                var black = canvas.AddPanel("Blackscreen", Color.Black, 0f, 0f, 1280f, 720f).Inactive();
                var wrongWay = scene.Add("WrongWay").Inactive();
                var falling = scene.Add("FallingPartical").Inactive();
                var left = scene.Add("leftSide");
                var right = scene.Add("rightSide");
                truck.With<TruckControl1>(t =>
                {
                    t.Speed = 0.5f;
                    t.PlayerAnimator = truck.GetRequiredComponent<Animator>();
                    t.Dustparticals = dust;
                    t.RightLeftbtn = [race, backward];
                });
                // The component is passed out because the pedals below need its methods as
                // listeners.
                scene.Add("Driver").With<ButtonEventControlledMovement>(out var driver, d =>
                {
                    d.Player = [truck];
                    d.Wheels = [wheel.GetRequiredComponent<RotateObject>()];
                    d.Race = race;
                    d.PressingState = Pressed;
                    d.UnPressState = Released;
                    d.WrongWay = wrongWay;
                    d.FallingPartical = falling;
                    d.leftSide = left.Transform;
                    d.rightSide = right.Transform;
                    d.Blackscreen = black;
                    d.SceneNo = NextScene;
                    // Comes after the defaults, so a test's values win.
                    configure?.Invoke(d);
                });
                // Wired last, when both the images and the driver exist.
                Pedal(race, Key.Right, driver.MoveForward, driver.PointerUpForward);
                Pedal(backward, Key.Left, driver.MoveBackward, driver.MovebackworedUp);
            },
            host =>
            {
                // An empty scene is enough, since the tests only look at its index.
                host.World.Scenes.Register(NextScene, "Next", _ => { });
                before?.Invoke(host);
            });

    /// <summary>Waits until the truck is in and the pedals show.</summary>
    public static HeadlessHost Arrived(this HeadlessHost host)
    {
        // Race exists from the start but is inactive, so Find returning it means that the pedal is
        // now shown. If that takes longer than 2 s, the test fails here and not at a later press.
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 2f));
        return host;
    }

    public static ButtonEventControlledMovement Driver(this HeadlessHost host) => host.Get<ButtonEventControlledMovement>("Driver");

    public static Transform Truck(this HeadlessHost host) => host.Object("Truck").Transform;

    /// <summary>
    /// Gives the image a key next to the pointer and sends both ends of a hold to the driver.
    /// </summary>
    private static void Pedal(SceneObject o, Key key, Action press, Action release) =>
        o.With<HoldButton>(h =>
        {
            h.HoldKey = key;
            h.OnPress.AddListener(press);
            h.OnRelease.AddListener(release);
        });
}
