/*
 * Awake copies the scene's MaskingReference into a static field, where the latest manager to wake
 * replaces the canvas of an earlier one.
 */
using Engine.Core;

namespace Game.Paint;

/// <summary>Publishes a scene's canvas in static fields.</summary>
public sealed class MaskingManager : Behaviour
{
    public static MaskingManager? instance;

    public static Masking? Masking;

    public Masking? MaskingReference;

    public static void SetMaskingLayer(Masking x) => Masking = x;

    public override void Awake()
    {
        if (MaskingReference is null)
        {
            World.Log.Error("No Masking assigned at " + Name);
        }

        instance = this;
        // Runs even after the error above, so a missing reference publishes null.
        Masking = MaskingReference;
    }
}
