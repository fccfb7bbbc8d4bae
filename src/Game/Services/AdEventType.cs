/*
 * Tells advert events apart; AdEvent logs the member's name, not its number.
 */
namespace Game.Services;

public enum AdEventType
{
    Interstitial = 0,
    Reward = 1,
}
