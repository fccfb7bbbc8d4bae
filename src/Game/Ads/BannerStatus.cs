namespace Game.Ads;

/// <summary>The game's last wish for a banner, so one that finishes loading after a hide stays hidden.</summary>
public enum BannerStatus
{
    Show = 0,
    Hide = 1,
}
