using System.Numerics;
using Engine.Core;
using Game.Frame;
using Game.Hospital;

using Game.Tools;

namespace Game.Cleaning;

/// <summary>
/// The water gun: dragged freely, it carries the spray collider while held. It is grabbed by its
/// tutorial hand: from the first drag frame its origin is where the hand was, moved by the pointer.
/// Once the rinse is done (<see cref="GameManager.WaterOff"/>) it no longer reacts, and once it hangs on
/// its hook (<see cref="GameManager.Drag"/>) a release leaves it there; any other release sends it
/// back to its stand with its hand showing again.
/// </summary>
public sealed class DragBottles1 : DraggableTool
{
    /// <summary>The spray's collider object, shown only while the gun is held.</summary>
    public SceneObject? PointCollider;

    /// <summary>The tutorial hand: hidden on press, and where the grab is measured from.</summary>
    public SceneObject? Pointer;

    public SceneObject? Hint;
    public SceneObject? Hint1;
    public SceneObject? Hint2;

    private static GameManager Game => GameManager.Instance;

    protected override string PressLayer => ToolLayers.DragLayer;

    protected override bool DragGateHolds => Game.ForUI || Game.WaterOff || Game.Drag;

    protected override Transform GrabAnchor => Pointer?.Transform ?? Transform;

    public override void Start()
    {
        Game.Drag = false;
        Game.WaterOff = false;
        Game.ForUI = false;
    }

    protected override bool BeforePickUp()
    {
        if (Game.ForUI || Game.WaterOff)
        {
            return false;
        }

        PointCollider.Show();
        var sounds = SoundManager.instance;
        sounds?.PlayLoop2(sounds.Bank(1));
        sounds?.PlayLoop(sounds.Bank(2));
        Pointer.Hide();
        Hint.Show();
        Hint1.Show();
        Hint2.Show();
        return !Game.Tapped;
    }

    protected override Vector3 Follow(Vector3 pointer, Vector3 grabOffset)
    {
        World.Log.Info("DRAG TRUE");
        return base.Follow(pointer, grabOffset);
    }

    protected override bool BeforeReturn()
    {
        if (Game.ForUI || Game.WaterOff)
        {
            return false;
        }

        SoundManager.instance?.StopLoop();
        SoundManager.instance?.StopLoop2();
        PointCollider.Hide();

        // A gun hung on its hook stays there: going back to its stand would pull it off again.
        if (Game.Drag)
        {
            return false;
        }

        // Let go with dirt still on, it goes back to its stand: the hand shows where to pick it up again.
        Pointer.Show();
        return true;
    }
}
