/*
 * Runs the three banners through one set of private methods that take a Banner value and look up
 * the matching field, unit, size, position and switch. A request replaces the old view and starts
 * a load; when that ends, OnBannerLoaded shows or hides the view according to the banner's status.
 * Show and hide calls record that status, so a wish made during loading is still honoured.
 */
using Game.Services;

namespace Game.Ads;

/// <summary>The three banners: right, left and the medium-rectangle custom banner, alike but for their fields.</summary>
public sealed partial class MobAdsNetwork
{
    /// <summary>
    /// Custom is the fallback case of the view, status, unit, position and switch lookups, so a new
    /// member would share the custom banner's fields until it gets cases of its own.
    /// </summary>
    private enum Banner
    {
        Right,
        Left,
        Custom,
    }

    public void RequestBannerRight() => RequestBanner(Banner.Right);

    public void RequestBannerLeft() => RequestBanner(Banner.Left);

    public void RequestCustomBanner() => RequestBanner(Banner.Custom);

    public void ShowBannerRight() => ShowBanner(Banner.Right);

    public void ShowBannerLeft() => ShowBanner(Banner.Left);

    public void ShowCustomBanner() => ShowBanner(Banner.Custom);

    public void HideBannerRight() => HideBanner(Banner.Right);

    public void HideBannerLeft() => HideBanner(Banner.Left);

    public void HideCustomBanner() => HideBanner(Banner.Custom);

    /// <summary>Takes every banner off the screen and leaves the game's wishes as they are (adverts switched off).</summary>
    public void HideBannerViews()
    {
        bannerViewRight?.Hide();
        bannerViewLeft?.Hide();
        customBannerView?.Hide();
    }

    public void RemoveBannerRight() => RemoveBanner(Banner.Right);

    public void RemoveBannerLeft() => RemoveBanner(Banner.Left);

    private void RequestBanner(Banner banner)
    {
        // A ref to the field itself, so the assignments below change the manager's field and not a
        // local copy. It is cleared before the network check, so with no network the next show
        // makes a new request.
        ref var view = ref ViewOf(banner);
        view?.Destroy();
        view = null;
        if (Primary is not { } primary)
        {
            Error($"{banner} banner not requested: no ad network.");
            return;
        }

        var created = primary.CreateBanner(UnitOf(banner), SizeOf(banner), PositionOf(banner));
        // Stored before LoadAd because OnBannerLoaded compares the field with the loaded view; a
        // load that finished at once would otherwise be ignored.
        view = created;
        created.Loaded += () => OnBannerLoaded(banner, created);
        created.LoadAd(new AdRequest());
    }

    private void OnBannerLoaded(Banner banner, BannerView loaded)
    {
        // A newer request may have replaced this view while it was loading; its late result must
        // not touch the current banner.
        if (ViewOf(banner) != loaded)
        {
            return;
        }

        if (StatusOf(banner) != BannerStatus.Hide)
        {
            // Goes through ShowBanner rather than showing the view directly, so both switches are
            // checked again at the moment the load ends.
            ShowBanner(banner);
        }
        else
        {
            StatusOf(banner) = BannerStatus.Hide;
            loaded.Hide();
        }
    }

    /// <summary>With the remote switch off nothing happens, not even the status; else show, or request one that shows itself.</summary>
    private void ShowBanner(Banner banner)
    {
        if (!SwitchOn(banner))
        {
            return;
        }

        // Recorded before the request, since OnBannerLoaded reads it to decide whether the new
        // view may appear.
        StatusOf(banner) = BannerStatus.Show;
        if (ViewOf(banner) is { } view)
        {
            view.Show();
        }
        else
        {
            RequestBanner(banner);
        }
    }

    private void HideBanner(Banner banner)
    {
        // Recorded even when there is no view yet, so a banner still loading stays hidden when it
        // arrives.
        StatusOf(banner) = BannerStatus.Hide;
        ViewOf(banner)?.Hide();
    }

    private void RemoveBanner(Banner banner)
    {
        try
        {
            ViewOf(banner)?.Destroy();
        }
        catch (Exception e)
        {
            Caught(e);
        }
    }

    /// <summary>
    /// Returned by reference so that RequestBanner can replace the view through it; StatusOf does
    /// the same for the status.
    /// </summary>
    private ref BannerView? ViewOf(Banner banner)
    {
        switch (banner)
        {
            case Banner.Right:
                return ref bannerViewRight;
            case Banner.Left:
                return ref bannerViewLeft;
            default:
                return ref customBannerView;
        }
    }

    private ref BannerStatus StatusOf(Banner banner)
    {
        switch (banner)
        {
            case Banner.Right:
                return ref statusOfBannerRight;
            case Banner.Left:
                return ref statusOfBannerLeft;
            default:
                return ref statusOfCustomBanner;
        }
    }

    private string UnitOf(Banner banner) => banner switch
    {
        Banner.Right => Admob_BannerRight,
        Banner.Left => Admob_BannerLeft,
        _ => Admob_Custom_Banner,
    };

    private AdPosition PositionOf(Banner banner) => banner switch
    {
        Banner.Right => _bannerPositionRight,
        Banner.Left => _bannerPositionLeft,
        _ => _customBannerPosition,
    };

    /// <summary>
    /// _bannerType counts only for the right and left banners: 0 gives the standard size and any
    /// other value the full-width one.
    /// </summary>
    private AdSize SizeOf(Banner banner) =>
        banner == Banner.Custom ? AdSize.MediumRectangle
        : _bannerType == 0 ? AdSize.Banner
        : AdSize.FullWidthBanner;

    /// <summary>
    /// Picks only the remote switch; the general SwitchOn it calls checks the grown-ups' switch
    /// first.
    /// </summary>
    private bool SwitchOn(Banner banner) => SwitchOn(banner switch
    {
        Banner.Right => r => r.returnBannerRightState(),
        Banner.Left => r => r.returnBannerLeftState(),
        _ => r => r.returnCustomBannerState(),
    });
}
