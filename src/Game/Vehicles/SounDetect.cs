using Engine.Core;
using Engine.Physics;
using Game.Frame;
using Game.Workshop;

namespace Game.Vehicles;

/// <summary>A welding spot: while the torch's tip (tag "So") is on it, the torch sparks and the spot hums.</summary>
public sealed class SounDetect : Behaviour
{
    public const string TorchTag = "So";

    /// <summary>The torch is on the spot.</summary>
    public bool IsInsidePublich;

    private static SceneObject? Sparks => DragBloodForLevel4.instance?.WeldingPartical;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        World.Log.Info("Truee");
        if (!other.SceneObject.CompareTag(TorchTag) || IsInsidePublich)
        {
            return;
        }

        Sparks?.SetActive(true);
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.Bank(0));
        IsInsidePublich = true;
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(TorchTag) || !IsInsidePublich)
        {
            return;
        }

        Sparks?.SetActive(false);
        SoundManager.instance?.StopLoop();
        IsInsidePublich = false;
    }
}
