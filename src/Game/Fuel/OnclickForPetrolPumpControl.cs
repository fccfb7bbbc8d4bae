using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Ads;
using Game.Frame;

namespace Game.Fuel;

/// <summary>
/// The pump's dial: once a handle is docked, each tap turns the needle and raises the fill bar; the
/// fifth tap sends the handle back to its holder, closes the tank and ends the level. Taps wait for
/// the turn and a short pause after it.
/// </summary>
public sealed class OnclickForPetrolPumpControl : Behaviour
{
    public const string PlayParameter = "Play";
    public const int TapsPerFill = 5;
    public const float PauseAfterTurn = 0.7f;
    public const float HandleReturnSeconds = 1f;

    public SceneObject? needle;

    /// <summary>Degrees added to the needle per tap.</summary>
    public float rotationStep = 20f;

    /// <summary>A turn takes 1 / this seconds.</summary>
    public float rotationSpeed = 5f;

    public Slider? fillingBar;
    public float barFillAmountPerClick = 0.33f;

    /// <summary>Bar rise per second.</summary>
    public float barFillSpeed = 0.5f;

    public int clickCount;
    public bool isRotating;

    /// <summary>Taps are ignored; set in the scene, cleared by a handle docking.</summary>
    public bool ClickBlocker;

    public override void Start()
    {
        if (fillingBar is not null)
        {
            fillingBar.Value = 0f;
        }
    }

    public override void Update()
    {
        if (!World.Input.GetMouseButtonDown(0) || isRotating || needle is null || ClickBlocker || GameManager.Instance.ForUI)
        {
            return;
        }

        if (!WorldPointer.PressedIn(World, GetComponent<BoxCollider2D>()))
        {
            return;
        }

        ClickBlocker = true;
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(3));
        GetComponent<Animator>()?.SetBool(PlayParameter, true);
        StartSequence(DealyFoanimation());
        StartSequence(RotateNeedleSmoothly(rotationStep));
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(false);
        }
    }

    public IEnumerator RotateNeedleSmoothly(float angle)
    {
        isRotating = true;
        clickCount += 1;
        StartSequence(IncrementFillingBarSmoothly(barFillAmountPerClick));
        var turning = needle!.Transform;
        var start = turning.EulerAngles.Z;
        var end = start + angle;
        var t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * rotationSpeed;
            turning.EulerAngles = new Vector3(0f, 0f, start + ((end - start) * Math.Min(t, 1f)));
            yield return null;
        }

        if (clickCount % TapsPerFill != 0)
        {
            StartSequence(DealyForSec());
        }
        else
        {
            SendHandleHome();
        }

        turning.EulerAngles = new Vector3(0f, 0f, end);
        isRotating = false;
    }

    public IEnumerator IncrementFillingBarSmoothly(float targetIncrement)
    {
        if (fillingBar is null)
        {
            yield break;
        }

        var target = Math.Clamp(fillingBar.Value + targetIncrement, 0f, 1f);
        while (fillingBar.Value < target)
        {
            fillingBar.Value += Time.DeltaTime * barFillSpeed;
            yield return null;
        }

        fillingBar.Value = target;
        if (fillingBar.Value >= 1f)
        {
            World.Log.Info("Filling bar is full!");
        }
    }

    public IEnumerator DealyFoanimation()
    {
        yield return Wait.Seconds(0.35f);
        GetComponent<Animator>()?.SetBool(PlayParameter, false);
    }

    public IEnumerator DealyForSec()
    {
        yield return Wait.Seconds(PauseAfterTurn);
        ClickBlocker = false;
    }

    /// <summary>The fifth tap: the docked handle glides to its holder, then the tank closes and the level ends.</summary>
    private void SendHandleHome()
    {
        ClickBlocker = true;
        World.Log.Info("Filling bar incrementing...");
        if (RewardedHandler.Instnace is not { CurrentHandle: { } docked } handles
            || docked.GetComponent<PetrolPumpDrag>() is not { } drag
            || drag.Index < 0 || drag.Index >= handles.Handles.Count
            || handles.Handles[drag.Index]?.GetComponent<PetrolPumpDrag>() is not { } home)
        {
            World.Log.Warning("No docked handle to send back.");
            return;
        }

        docked.Transform.LocalMoveTo(home.SpecialCase, HandleReturnSeconds).OnComplete(() =>
        {
            var sounds = SoundManager.instance;
            sounds?.PlayEffect(sounds.Bank(4));
            OncollitionForPertrolPump.instance?.OffTenk();
            if (PetrolPumphandler.Instance is { } station)
            {
                StartSequence(station.DealyForShutring());
            }
        });
    }
}
