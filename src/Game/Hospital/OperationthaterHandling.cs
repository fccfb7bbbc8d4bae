using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;

namespace Game.Hospital;

/// <summary>
/// The hospital scene's controller: shows the chosen level's content, slides its first items in,
/// holds the done flags and the star burst the tools share, and takes the player home at the end.
/// </summary>
public sealed class OperationthaterHandling : Behaviour
{
    public static OperationthaterHandling? instance;

    public StarBurst? StarPartical;
    public SceneObject? Level1Cutton;
    public SceneObject? Leve2Cutton;
    public SceneObject? Leve3Cutton;
    public bool PointerUpForBloodClear;
    public bool CheckForBP;
    public bool CheckTemprature;
    public bool CheckInjection;
    public bool CheckForBones;
    public List<SceneObject?> Levels = [];
    public SceneObject? NextBtn;
    public SceneObject? BackButton;

    /// <summary>A done flag of the running controller; clear while there is none.</summary>
    public static bool Read(Func<OperationthaterHandling, bool> flag) => instance is { } theatre && flag(theatre);

    /// <summary>Sets a done flag of the running controller, if there is one.</summary>
    public static void Write(Action<OperationthaterHandling> set)
    {
        if (instance is { } theatre)
        {
            set(theatre);
        }
    }

    public override void Start()
    {
        instance = this;
        Levels.ElementOrNothing(GameManager.Instance.LevelSelect).Show();
        SlideIn(Level1Cutton, new Vector3(-3.64f, -2.73f, 0f));
        SlideIn(Leve2Cutton, new Vector3(-7.5f, -1.98f, 5.295464f));
        SlideIn(Leve3Cutton, new Vector3(-7.5f, -1.98f, 5.295464f));
    }

    /// <summary>The finishing button: a pulse, the emergency it opens saved, and the main menu a second later.</summary>
    public void HomeBtn()
    {
        if (NextBtn is { } button)
        {
            button.Transform.ScaleTo(0.6f, 0.2f).OnComplete(() => button.Transform.ScaleTo(0.5f, 0.2f));
        }

        StartSequence(DealyForScene());
        var unlocked = GameManager.Instance.LevelSelect switch
        {
            0 => 2,
            1 => 3,
            _ => 0,
        };
        // Replaying an earlier emergency must not lock a later one again: keep the highest reached.
        if (unlocked > World.Settings.GetInt(SettingsKeys.LevelSelection))
        {
            World.Settings.SetInt(SettingsKeys.LevelSelection, unlocked);
        }
    }

    private static void SlideIn(SceneObject? items, Vector3 place) => items?.Transform.LocalMoveTo(place, 1f);

    private IEnumerator DealyForScene()
    {
        yield return Wait.RealSeconds(1f);
        Loading.LoadFromActiveScene(SceneNumbers.MainMenu);
    }
}
