using Engine.Core;
using Game.Frame;

namespace Game.Ads;

/// <summary>
/// The grown-ups' switch for adverts, kept in the settings store and on unless a grown-up turns it
/// off. Off means no full-screen advert, no countdown and no banner; a rewarded unlock is then given
/// without an advert, so switching adverts off never locks a child out of anything.
/// </summary>
public static class AdvertSwitch
{
    public static bool IsOn(World world) => world.Settings.GetInt(SettingsKeys.Adverts, 1) == 1;

    /// <summary>Keeps the choice; switched off, the banners on screen go at once.</summary>
    public static void Set(World world, bool on)
    {
        world.Settings.SetInt(SettingsKeys.Adverts, on ? 1 : 0);
        if (!on && MobAdsNetwork.instance is { IsDestroyed: false } manager)
        {
            manager.HideBannerViews();
        }
    }
}
