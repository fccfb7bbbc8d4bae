using System.Collections;
using Engine.Core;
using Engine.Time;
using Game.Frame;
using Game.Fuel;

namespace Game.Ads;

/// <summary>
/// The pump-dial scene's fuel handles and their advert badges: handle 0 is always free, each other
/// handle is unlocked for good by watching a rewarded advert ("Pump" N). It also holds the handle
/// references the dial, the handles and the lid share.
/// </summary>
public sealed class RewardedHandler : Behaviour
{
    public const string AdLocation = "Petrol_HandleUnlock";
    public const int LidClosed = -1;

    /// <summary>How long the player sees that no advert could be shown.</summary>
    public const float NoAdvertSeconds = 2f;

    public static RewardedHandler? Instnace;

    /// <summary>The handles by number, each with a <see cref="PetrolPumpDrag"/>.</summary>
    public List<SceneObject> Handles = [];

    /// <summary>The hint hand, shown while the lid is open.</summary>
    public SceneObject? HandPointer;

    /// <summary>One advert badge per handle, same numbering.</summary>
    public List<SceneObject> RewardedButtons = [];

    /// <summary>The handle last picked up; nothing reads it.</summary>
    public Transform? InstialPosition;

    /// <summary>The handle docked at the tank.</summary>
    public SceneObject? CurrentHandle;

    /// <summary>The pump dial, released by the docking.</summary>
    public SceneObject? Control;

    /// <summary>The handle being unlocked.</summary>
    public int Vaalue;

    /// <summary>Tells the player that no advert could be shown.</summary>
    public SceneObject? NoAdvertNotice;

    private Sequence? notice;

    public override void Start()
    {
        World.Settings.SetInt(SettingsKeys.Pump(0), 1);
        Instnace = this;
        GameManager.Instance.Ok = LidClosed;
        StatusUpdate();
    }

    /// <summary>Whether handle <paramref name="index"/> has been unlocked.</summary>
    public bool IsUnlocked(int index) => World.Settings.GetInt(SettingsKeys.Pump(index)) == 1;

    /// <summary>Badges on locked handles only; with the lid open and no handle docked, the unlocked handles become usable.</summary>
    public void StatusUpdate()
    {
        for (var i = 0; i < RewardedButtons.Count; i++)
        {
            RewardedButtons[i]?.SetActive(!IsUnlocked(i));
        }

        // A docked handle is being filled: freeing the handles then would let it be pulled out of the tank.
        if (GameManager.Instance.Ok == LidClosed || CurrentHandle is not null)
        {
            return;
        }

        for (var i = 0; i < Handles.Count; i++)
        {
            if (IsUnlocked(i) && Handles[i]?.GetComponent<PetrolPumpDrag>() is { } handle)
            {
                handle.OFFControll = false;
            }
        }
    }

    /// <summary>Bound to badge <paramref name="index"/>: a rewarded advert unlocks that handle.</summary>
    public void RewardedUnlock(int index)
    {
        Vaalue = index;
        if (MobAdsNetwork.instance is not { IsDestroyed: false } manager)
        {
            fail();
            return;
        }

        manager.ShowRewardedAd(Suc, fail, AdLocation);
    }

    public void Suc()
    {
        World.Settings.SetInt(SettingsKeys.Pump(Vaalue), 1);
        StatusUpdate();
    }

    /// <summary>Nothing is unlocked; the player is told no advert could be shown.</summary>
    public void fail()
    {
        if (NoAdvertNotice is null)
        {
            return;
        }

        StopSequence(notice);
        notice = StartSequence(ShowNoAdvert(NoAdvertNotice));
    }

    private static IEnumerator ShowNoAdvert(SceneObject shown)
    {
        shown.SetActive(true);
        yield return Wait.RealSeconds(NoAdvertSeconds);
        shown.SetActive(false);
    }
}
