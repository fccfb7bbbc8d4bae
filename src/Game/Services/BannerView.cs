using Engine.Core;

namespace Game.Services;

/// <summary>
/// A banner of the house network at a fixed size and position. It is drawn only once it has loaded
/// and while the last call was <see cref="Show"/>: a fresh banner stays hidden until asked.
/// </summary>
public sealed class BannerView
{
    private readonly HouseAdNetwork network;
    private bool wantsVisible;

    internal BannerView(HouseAdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        this.network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    /// <summary>Raised when a load brought an advert.</summary>
    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded => Element is not null;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the banner is on screen now.</summary>
    public bool IsVisible => Element is { ActiveSelf: true, IsDestroyed: false };

    /// <summary>The banner's UI element once loaded.</summary>
    public SceneObject? Element { get; private set; }

    public string ObjectName => $"AdBanner {Position}";

    public void LoadAd(AdRequest request)
    {
        if (!IsDestroyed)
        {
            network.LoadBanner(this, request);
        }
    }

    public void Show()
    {
        wantsVisible = true;
        Refresh();
    }

    public void Hide()
    {
        wantsVisible = false;
        Refresh();
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RemoveElement();
        network.Trace("ad.destroy", AdFormat.Banner, UnitId);
    }

    internal void Fill(HouseAdCreative creative)
    {
        RemoveElement();
        Element = network.Overlay.AddBanner(ObjectName, Size, Position, creative);
        Refresh();
        network.Raise(() => Loaded?.Invoke());
    }

    internal void Fail(AdError error) => network.Raise(() => LoadFailed?.Invoke(error));

    private void Refresh()
    {
        if (Element is { IsDestroyed: false } element && element.ActiveSelf != wantsVisible)
        {
            element.SetActive(wantsVisible);
            network.Trace(wantsVisible ? "ad.show" : "ad.hide", AdFormat.Banner, UnitId, ("position", Position.ToString()));
        }
    }

    private void RemoveElement()
    {
        if (Element is { } element)
        {
            element.World.Destroy(element);
            Element = null;
        }
    }
}
