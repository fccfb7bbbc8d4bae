using Engine.Core;
using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>
/// A machine carried to the patient while it runs: its "on" look shows while it is held, its loop
/// sound plays, and it stops once the patient lies on the stretcher.
/// </summary>
public abstract class HeldMachine : DraggableTool
{
    public SceneObject? Particals;
    public SceneObject? On;
    public SceneObject? Off;

    protected override string PressLayer => ToolLayers.DragLayer;

    protected override bool DepthFromTool => true;

    protected override bool DragGateHolds => GameManager.Instance.MareezDragCheck;

    public override void Start()
    {
        SwitchedOn(false);
        GameManager.Instance.Tapped = false;
    }

    protected void SwitchedOn(bool on)
    {
        if (on)
        {
            On.Show();
            Off.Hide();
        }
        else
        {
            On.Hide();
            Off.Show();
        }
    }

    protected static void PlayLoopFromBank(int element)
    {
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.Bank(element));
    }
}
