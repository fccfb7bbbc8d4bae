using Engine.Core;
using Game.Frame;

namespace Game.Hospital;

/// <summary>What the hospital tools do to the patient and the room around a treatment.</summary>
public static class Patient
{
    /// <summary>The patient winces while a tool is held.</summary>
    public static void Wince(SceneObject? happyFace, SceneObject? sadFace)
    {
        happyFace.Hide();
        sadFace.Show();
    }

    public static void Smile(SceneObject? happyFace, SceneObject? sadFace)
    {
        happyFace.Show();
        sadFace.Hide();
    }

    /// <summary>The tutorial hand gives way to the hint once the tool has been found.</summary>
    public static void SwapHandForHint(SceneObject? hand, SceneObject? hint)
    {
        if (hand is null)
        {
            return;
        }

        hand.Hide();
        hint.Show();
    }

    /// <summary>Shows the first child of every blood mark.</summary>
    public static void ShowMarks(IEnumerable<SceneObject?> bloodParts)
    {
        foreach (var part in bloodParts)
        {
            part.FirstChild().Show();
        }
    }

    /// <summary>The stars of a success, played by the hospital controller.</summary>
    public static void Stars() => OperationthaterHandling.instance?.StarPartical?.Play();

    public static void StopLoop() => SoundManager.instance?.StopLoop();
}
