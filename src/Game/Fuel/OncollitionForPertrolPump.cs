using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Game.Ads;
using Game.Frame;

namespace Game.Fuel;

/// <summary>
/// The vehicle's tank lid in the pump-dial scene: a tap opens it, shows the tank mouth and frees the
/// unlocked handles; the dial's fifth tap closes it for good (<see cref="OffTenk"/>).
/// </summary>
public sealed class OncollitionForPertrolPump : Behaviour
{
    public const string OpenParameter = "Open";
    public const string CloseParameter = "Close";

    /// <summary>The value of <see cref="GameManager.Ok"/> while the lid is open.</summary>
    public const int LidOpen = 99;

    public static OncollitionForPertrolPump? instance;

    public bool ClickBlocker;
    public Animator? AnimatedObjct;
    public int ClickCounter;

    /// <summary>The tank mouth, where a handle docks; shown while the lid is open.</summary>
    public SceneObject? TriggerColider;

    /// <summary>The hint hand on the lid.</summary>
    public SceneObject? Pointer;

    public override void Start()
    {
        World.Settings.SetInt(SettingsKeys.Pump(0), 1);
        instance = this;
    }

    public override void Update()
    {
        if (ClickBlocker || GameManager.Instance.ForUI || !WorldPointer.PressedIn(World, GetComponent<BoxCollider2D>()))
        {
            return;
        }

        ClickCounter += 1;
        ClickBlocker = true;
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(0));
        Pointer?.SetActive(false);
        TriggerColider?.SetActive(true);
        SetLid(open: true);
        var handles = RewardedHandler.Instnace;
        if (handles is not null)
        {
            for (var i = 0; i < handles.Handles.Count; i++)
            {
                if (handles.IsUnlocked(i) && DragOf(handles.Handles[i]) is { } handle)
                {
                    handle.OFFControll = false;
                }
            }
        }

        GameManager.Instance.Ok = LidOpen;
        handles?.HandPointer?.SetActive(true);
    }

    /// <summary>Closes the lid for good and locks every handle.</summary>
    public void OffTenk()
    {
        ClickBlocker = true;
        SetLid(open: false);
        StartSequence(ClosingClick());
        ClickCounter = 0;
        TriggerColider?.SetActive(false);
        World.Destroy(GetComponent<BoxCollider2D>());
        if (RewardedHandler.Instnace is { } handles)
        {
            handles.HandPointer?.SetActive(false);
            foreach (var o in handles.Handles)
            {
                if (DragOf(o) is { } handle)
                {
                    handle.OFFControll = true;
                }
            }
        }
    }

    private static PetrolPumpDrag? DragOf(SceneObject? handle) => handle?.GetComponent<PetrolPumpDrag>();

    private void SetLid(bool open)
    {
        AnimatedObjct?.SetBool(OpenParameter, open);
        AnimatedObjct?.SetBool(CloseParameter, !open);
    }

    private IEnumerator ClosingClick()
    {
        yield return Wait.Seconds(0.2f);
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(0));
    }
}
