using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes.Kit;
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

    /// <summary>Binds the pedals' press and release (and the arrow keys) to a driver's four operations; the first press takes the hint away.</summary>
    public PedalSet Bind(Action forward, Action forwardUp, Action backward, Action backwardUp)
    {
        Hold(Race, Key.Right, forward, forwardUp).OnPress.AddListener(() => Hint.SetActive(false));
        Hold(Break, Key.Left, backward, backwardUp);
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

    public const float ForwardSize = 230f;
    public const float BackwardSize = 180f;

    /// <summary>The forward pedal's height above the bottom edge: above the ground the vehicles drive on.</summary>
    public const float RaisedHeight = 400f;

    /// <summary>The forward pedal's distance from the right edge, and the backward pedal's further left.</summary>
    public const float RightMargin = 160f;

    public const float PedalGap = 260f;

    public static Sprite ForwardLook => Art.Square("pedal_forward", ForwardSize);

    public static Sprite PressedLook => Art.Square("pedal_forward_pressed", ForwardSize);

    /// <summary>
    /// A canvas under <paramref name="root"/> with two hidden panels, named <paramref name="panelName"/>
    /// and <paramref name="backPanelName"/>: the forward pedal <paramref name="rightMargin"/> pixels from
    /// the right edge at <paramref name="height"/> pixels up and the backward pedal left of it, clear
    /// of the ground the vehicle drives on.
    /// </summary>
    public static PedalSet AddPedals(this Scene scene, SceneObject root, string panelName = "controller", string backPanelName = "BackPedal", float height = RaisedHeight, float rightMargin = RightMargin)
    {
        var canvas = scene.AddCanvas("Controls").Under(root);
        var panel = canvas.AddRect(panelName, 0f, 0f, Screen.Width, Screen.Height).Inactive();
        var back = canvas.AddRect(backPanelName, 0f, 0f, Screen.Width, Screen.Height).Inactive();
        var race = panel.AddButton("Race", ForwardLook, -rightMargin, height, ForwardSize, ForwardSize).Anchored(Anchor.BottomRight);
        var hint = race.AddImage("RaceHint", Art.Of("hint_hand", 104f, 134f), -10f, 190f, 104f, 134f).PassThrough()
            .Rotated(180f)
            .With<Animator>(a => a.State("Point", AnimationKind.Bob, s => s.Amplitude = 14f));
        var backward = back.AddImage("Break", Art.Square("pedal_backward", BackwardSize), -rightMargin - PedalGap, height - 20f, BackwardSize, BackwardSize)
            .Anchored(Anchor.BottomRight);
        var wrongWay = back.AddImage("WrongWay", Art.Square("no", 110f), -rightMargin - PedalGap, height + 170f, 110f, 110f).Anchored(Anchor.BottomRight).PassThrough()
            .With<Animator>(a => a.State("Warn", AnimationKind.Pulse, s => s.Amplitude = 0.1f))
            .Inactive();
        return new PedalSet(panel, back, race, backward, wrongWay, hint);
    }

    /// <summary>A full-screen black cover above everything of the set-up, hidden.</summary>
    public static SceneObject AddBlackCover(this Scene scene, SceneObject root, string name) =>
        scene.AddCanvas("Blackout", 50).Under(root).AddPanel(name, Color.Black, 0f, 0f, Screen.Width, Screen.Height).Inactive();
}
