/*
 * Takes a blood bag from press to delivery, with BloodCase as the shared record that it has
 * arrived. Start clears the flag, a press is refused once it is set, and Reached sets it on
 * contact, so the release that follows does not send the bag back. Subclasses can vary the two
 * settling places and the moment the machine comes in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;

namespace Game.Hospital;

/// <summary>The blood bags whose delivery is the scene's <see cref="Frame.GameManager.BloodCase"/>.</summary>
public abstract class BankBloodBag : BloodBagTool
{
    protected static readonly Vector3 MachinePlace = new(-7.65f, 1.44f, 0f);

    public SceneObject? Pointer;

    protected override SceneObject? Hand => Pointer;

    protected override bool DragGateHolds => Game.ForUI || Game.BloodCase;

    /// <summary>The bag's two settling places.</summary>
    protected virtual (Vector3 First, Vector3 Second) Places => (new Vector3(-1.9f, -1.701f, 0f), new Vector3(-1.959f, -2f, 0f));

    /// <summary>The machine comes in right at the contact rather than once the bag hangs.</summary>
    protected virtual bool MachineAtContact => false;

    public override void Start() => Game.BloodCase = false;

    protected override bool BeforePickUp()
    {
        if (Game.ForUI || Game.BloodCase)
        {
            return false;
        }

        // The hand gives way to the hint even when the Tapped check below then refuses the press.
        SwapHandForHint();
        if (Game.Tapped)
        {
            return false;
        }

        ShowTheWound();
        return true;
    }

    protected override bool BeforeReturn()
    {
        if (Game.BloodCase)
        {
            return false;
        }

        Patient.Smile(HappyFace, SadFace);
        return true;
    }

    protected override void Reached(Collider2D other)
    {
        Game.BloodCase = true;
        World.Log.Info("True Collition");
        SwitchOffCollider();
        var (first, second) = Places;
        Settle(first, second, () =>
        {
            // Two one-second moves have run by now, so this machine starts about two seconds after
            // contact.
            if (!MachineAtContact)
            {
                BringMachine();
            }
        });
        Patient.StopLoop();
        Patient.Stars();
        if (MachineAtContact)
        {
            BringMachine();
        }
    }

    private void BringMachine() => BPMachine?.Transform.LocalMoveTo(MachinePlace, 1f);
}
