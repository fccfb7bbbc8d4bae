/*
 * Supplies the grinder's tag, rate and reactions to the spot-fading base class: sparks and sound
 * follow the contact, and a spot that has faded out is counted on the welding station. SoundChange
 * and SoundExitChnage are flipped as a pair, so a repeated touch or leave call does not start the
 * same loop again. The station moves on when its count meets its limit.
 */
using Engine.Core;
using Game.Frame;
using Game.Hospital;

namespace Game.Workshop;

/// <summary>On the grinder's disc: grinds the rust spots (tag "1") away, with sparks and the grinding sound.</summary>
public sealed class CollitionDetectionWldingObject : SpotFade
{
    public const string RustTag = "1";

    public SceneObject? SparkingPartical;
    public bool SoundChange;
    public bool SoundExitChnage;

    protected override string SpotTag => RustTag;

    protected override float Rate => 0.2f;

    protected override void Touched() => SparkingPartical.Show();

    protected override void AfterTouch()
    {
        if (SoundChange)
        {
            return;
        }

        SoundManager.instance?.PlayLoop2(SoundManager.instance.Bank(3));
        SoundChange = true;
        SoundExitChnage = false;
    }

    protected override void Left()
    {
        SparkingPartical.Hide();
        if (SoundExitChnage)
        {
            return;
        }

        SoundManager.instance?.PlayLoop2(SoundManager.instance.Bank(1));
        SoundChange = false;
        SoundExitChnage = true;
    }

    protected override void FadedOut(SceneObject spot)
    {
        SparkingPartical.Hide();
        World.Destroy(spot.GetComponent<DragMachine>());
        if (WeldingSceneHandler.instance is not { } station)
        {
            return;
        }

        station.Counter += 1;
        // Tested by equality after the increment: with a Limit of 3, the third spot ends the step
        // and a count of 4 would not match.
        if (station.Counter == station.Limit)
        {
            SoundManager.instance?.StopLoop2();
            SoundManager.instance?.StopLoop();
            station.NextStep();
        }
    }
}
