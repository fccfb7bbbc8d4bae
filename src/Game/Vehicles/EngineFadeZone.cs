using Engine.Core;
using Engine.Physics;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>A one-shot zone: the first contact it accepts fades the engine loop (the first loop channel) out and removes its collider.</summary>
public abstract class EngineFadeZone : Behaviour
{
    /// <summary>Volume a second of the fade.</summary>
    public float fadeSpeed;

    /// <summary>Already used.</summary>
    public bool OFF;

    /// <summary>Whether a contact now may spend the zone.</summary>
    protected virtual bool Accepts => true;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (OFF || !Accepts)
        {
            return;
        }

        World.Destroy(GetComponent<BoxCollider2D>());
        StartSequence(VolumeFade.Toward(World, SoundManager.instance?.loopSource, 0f, fadeSpeed));
        World.Log.Info("Chl Gia Ha");
        OFF = true;
    }
}
