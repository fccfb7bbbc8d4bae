/*
 * Carries the bag from press to scan through a chain of tween callbacks: Reached settles the bag,
 * Scan brings the machine, and SweepFrom moves Checkup point by point until Dancha shows. The
 * shared BloodCleared flag, set on contact, holds the drag gate and stops the release from sending
 * the bag back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;

namespace Game.Hospital;

/// <summary>
/// The blood bag of the third level: once it hangs, the machine comes in and the scanner sweeps the
/// patient up and down before the scan (<see cref="Dancha"/>) shows.
/// </summary>
public sealed class DragBloodForLevel3 : BloodBagTool
{
    private static readonly Vector3[] Sweep =
    [
        new(0f, -1.05f, 0f),
        new(0f, -2.55f, 0f),
        new(0f, -0.62f, 0f),
        new(0f, -1.91f, 0f),
    ];

    /// <summary>
    /// Paired by index with Sweep, so both need the same length; the legs take 3 + 2 + 2 + 2 = 9
    /// seconds.
    /// </summary>
    private static readonly float[] SweepSeconds = [3f, 2f, 2f, 2f];

    public SceneObject? pointer;
    public SceneObject? Checkup;
    public SceneObject? Dancha;

    protected override SceneObject? Hand => pointer;

    protected override bool DragGateHolds => GameManager.Instance.ForUI || BloodCleared;

    public override void Start()
    {
        if (Collider is { } own)
        {
            own.Enabled = true;
        }
    }

    protected override bool BeforePickUp()
    {
        BloodCleared = false;
        if (GameManager.Instance.ForUI)
        {
            return false;
        }

        SwapHandForHint();
        ShowTheWound();
        return true;
    }

    protected override bool BeforeReturn()
    {
        Patient.Smile(HappyFace, SadFace);
        return !BloodCleared;
    }

    protected override void Reached(Collider2D other)
    {
        World.Log.Info("True Collition");
        SwitchOffCollider();
        BloodCleared = true;
        Settle(new Vector3(-2.213f, -1.259f, 0f), new Vector3(-2.213f, -1.68f, 0f), Scan);
        Patient.Stars();
        Patient.StopLoop();
    }

    private void Scan()
    {
        // A four-second delay and a one-second move precede the sweep; without a BPMachine the
        // chain ends here and Dancha stays unshown.
        BPMachine?.Transform.MoveTo(Vector3.Zero, 1f).SetDelay(4f).OnComplete(() => SweepFrom(0));
    }

    private void SweepFrom(int step)
    {
        // A missing Checkup skips the sweep and goes straight to Dancha.
        if (step == Sweep.Length || Checkup is null)
        {
            Dancha.Show();
            return;
        }

        Checkup.Transform.MoveTo(Sweep[step], SweepSeconds[step]).OnComplete(() => SweepFrom(step + 1));
    }
}
