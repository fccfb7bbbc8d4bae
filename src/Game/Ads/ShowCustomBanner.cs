using Engine.Core;

namespace Game.Ads;

/// <summary>Keeps the medium-rectangle banner up exactly while its object is active.</summary>
public sealed class ShowCustomBanner : Behaviour
{
    public override void OnEnable() => AdRequests.ShowCustomBanner();

    public override void OnDisable() => AdRequests.HideCustomBanner();
}
