using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes.Kit;
using Game.Tools;
using Game.Vehicles;

namespace Game.Scenes.Vehicles;

/// <summary>The pedals of a driving set-up: the two panels that hold them, the pedals, the forward pedal's hint and the backward warning.</summary>
/// <param name="Panel">The forward pedal's panel, hidden until the vehicle has driven in.</param>
/// <param name="BackPanel">The backward pedal's panel with the warning, hidden until then too.</param>
/// <param name="Race">The forward pedal, a button so a repair can lock it; its child 0 is <paramref name="Hint"/>.</param>
public sealed record PedalSet(SceneObject Panel, SceneObject BackPanel, SceneObject Race, SceneObject Break, SceneObject WrongWay, SceneObject Hint)
{
    /// <summary>Both panels, as a truck controller shows them on arrival.</summary>
    public SceneObject?[] Panels => [Panel, BackPanel];

    public Button RaceButton => Race.GetRequiredComponent<Button>();

    /// <summary>
    /// Binds the pedals' press and release (and the arrow keys) to a driver's four operations; a press
    /// takes the hint away, and it comes back once the pedals have been left alone for a while.
    /// </summary>
    public PedalSet Bind(Action forward, Action forwardUp, Action backward, Action backwardUp)
    {
        var race = Hold(Race, Key.Right, forward, forwardUp);
        race.OnPress.AddListener(() => Hint.SetActive(false));
        var back = Hold(Break, Key.Left, backward, backwardUp);
        var button = RaceButton;
        Panel.With<HintCoach>(c => c.Steps = [new(Hint, () => false) { CanTake = () => button.IsInteractable && !race.IsHeld && !back.IsHeld }]);
        return this;
    }

    private static HoldButton Hold(SceneObject pedal, Key key, Action press, Action release)
    {
        var hold = pedal.AddComponent<HoldButton>();
        hold.HoldKey = key;
        hold.OnPress.AddListener(press);
        hold.OnRelease.AddListener(release);
        return hold;
    }
}

/// <summary>Builds the pedal panel of the field work, the train route and the free drives.</summary>
public static class PedalPanel
{
    /// <summary>How fast the wheels of a pedal-driven vehicle turn, in degrees a second.</summary>
    public const float WheelDegreesPerSecond = 330f;

    public const float ForwardSize = 220f;
    public const float BackwardSize = 180f;
    public const float WarningSize = 110f;

    public static Sprite ForwardLook => Art.Square("pedal_forward", ForwardSize);

    public static Sprite PressedLook => Art.Square("pedal_forward_pressed", ForwardSize);

    public static Sprite BackwardLook => Art.Square("pedal_backward", BackwardSize);

    /// <summary>
    /// A canvas under <paramref name="root"/> with two hidden panels, named <paramref name="panelName"/>
    /// and <paramref name="backPanelName"/>, the forward pedal on the first and the backward pedal with
    /// its warning on the second, placed by <paramref name="layout"/> (<see cref="PedalLayout.AboveRoad"/>
    /// by default).
    /// </summary>
    public static PedalSet AddPedals(this Scene scene, SceneObject root, string panelName = "controller", string backPanelName = "BackPedal", PedalLayout? layout = null)
    {
        layout ??= PedalLayout.AboveRoad;
        var canvas = scene.AddCanvas("Controls").Under(root);
        var panel = canvas.AddRect(panelName, 0f, 0f, Screen.Width, Screen.Height).Inactive();
        var back = canvas.AddRect(backPanelName, 0f, 0f, Screen.Width, Screen.Height).Inactive();
        var race = panel.AddButton("Race", ForwardLook, layout.Forward.X, layout.Forward.Y, ForwardSize, ForwardSize).Anchored(Anchor.BottomRight);
        var hint = race.AddRaceHint(layout);
        var backward = back.AddImage("Break", BackwardLook, layout.Backward.X, layout.Backward.Y, BackwardSize, BackwardSize)
            .Anchored(Anchor.BottomLeft);
        var wrongWay = back.AddWrongWay(layout);
        return new PedalSet(panel, back, race, backward, wrongWay, hint);
    }

    /// <summary>The hand that points at the forward pedal until it is first pressed.</summary>
    public static SceneObject AddRaceHint(this SceneObject race, PedalLayout layout) =>
        race.AddHintImage("RaceHint", layout.Hint, layout.HintPointing);

    /// <summary>The hidden "no" sign that pulses by the backward pedal while the vehicle backs up.</summary>
    public static SceneObject AddWrongWay(this SceneObject panel, PedalLayout layout) =>
        panel.AddImage("WrongWay", Art.Square("no", WarningSize), layout.Backward.X + layout.Warning.X, layout.Backward.Y + layout.Warning.Y, WarningSize, WarningSize)
            .Anchored(Anchor.BottomLeft).PassThrough()
            .With<Animator>(a => a.State("Warn", AnimationKind.Pulse, s => s.Amplitude = 0.1f))
            .Inactive();

    /// <summary>A full-screen black cover above everything of the set-up, hidden.</summary>
    public static SceneObject AddBlackCover(this Scene scene, SceneObject root, string name) =>
        scene.AddCanvas("Blackout", 50).Under(root).AddPanel(name, Color.Black, 0f, 0f, Screen.Width, Screen.Height).Inactive();
}
