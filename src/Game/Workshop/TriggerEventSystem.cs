using Engine.Physics;
using Engine.Rendering;
using Game.Frame;

namespace Game.Workshop;

/// <summary>On the torch's tip: every seam piece it rests on is welded; twelve finish a layer.</summary>
public sealed class TriggerEventSystem : Engine.Core.Behaviour
{
    public const int PiecesPerLayer = 12;

    /// <summary>The tag of the seam pieces.</summary>
    public new string Tag = "Seam";

    /// <summary>Pieces welded in the current layer.</summary>
    public int counter;

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(Tag) || WeldingSceneHandler.instance is not { } station)
        {
            return;
        }

        station.Walding(other.SceneObject);
        counter += 1;
        if (counter != PiecesPerLayer)
        {
            return;
        }

        if (LevelHandlerMain.instance?.WaldingHandPointer.At(station.Pointer)?.GetComponent<SpriteRenderer>() is { } hand)
        {
            hand.Color = Color.Clear;
        }

        station.Pointer += 1;
        station.SubtaskCompletePartical?.Play();
        if (station.Pointer < WeldingSceneHandler.LayerCount)
        {
            station.WaldingPointerTrue();
        }
        else
        {
            station.WeldingDone();
        }

        counter = 0;
    }
}
