using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Localization;

namespace Game.Services;

/// <summary>
/// Where the stand-in services draw: a persistent canvas above every scene with a layer for banners,
/// one for full-screen adverts and one for dialogs. A full-screen advert covers the app as another
/// app would: the app is paused under it (game time, sequences, tweens and the ad timer stand
/// still; the overlay runs on) and its input guard is held until it closes. Its art is built for the
/// first advert, hidden when it closes and filled in again for the next.
/// </summary>
public sealed class AdOverlay
{
    public const string CanvasName = "AdCanvas";
    public const int SortOrder = 1000;

    /// <summary>A full-screen advert sends the app to the background, as on a phone.</summary>
    public const string PauseReason = "advert";

    /// <summary>The dark veil under a full-screen advert or dialog, which also takes every touch.</summary>
    public static readonly Color Shade = new(0.08f, 0.08f, 0.15f, 0.88f);

    private readonly World world;
    private readonly ServiceRunner runner;
    private FullScreenAdArt? art;
    private Action? clicked;

    internal AdOverlay(World world, ServiceRunner runner)
    {
        this.world = world;
        this.runner = runner;
        Canvas = world.CreateObject(CanvasName);
        Canvas.RunsWhilePaused = true;
        world.DontDestroyOnLoad(Canvas);
        Canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        Canvas.AddComponent<UIRect>().Size = Screen.Size;
        InputGuard = Canvas.AddComponent<OverlayInputGuard>();
        Banners = Canvas.AddRect("Banners", 0f, 0f, Screen.Width, Screen.Height);
        FullScreen = Canvas.AddRect("FullScreen", 0f, 0f, Screen.Width, Screen.Height);
        Dialogs = Canvas.AddRect("Dialogs", 0f, 0f, Screen.Width, Screen.Height);
    }

    public SceneObject Canvas { get; }

    public SceneObject Banners { get; }

    public SceneObject FullScreen { get; }

    public SceneObject Dialogs { get; }

    public OverlayInputGuard InputGuard { get; }

    /// <summary>The full-screen advert on screen, if any.</summary>
    public FullScreenAdView? Current { get; private set; }

    public bool IsFullScreenOpen => Current is not null;

    /// <summary>Draws a loaded banner, hidden until it is shown.</summary>
    public SceneObject AddBanner(string name, AdSize size, AdPosition position, HouseAdCreative creative) =>
        world.BuildBatch(() => BannerArt.Build(Banners, name, size, position, creative).Inactive());

    /// <summary>Opens a full-screen advert; <paramref name="onClosed"/> hears whether it paid a reward.</summary>
    public FullScreenAdView OpenFullScreen(FullScreenAdKind kind, HouseAdCreative creative, string badge, float rewardSeconds,
        Action? onReward, Action onClicked, Action<bool> onClosed)
    {
        var art = ShownArt(kind, creative, badge);
        var view = new FullScreenAdView(kind, art.Root, art.Footer, onClosed);
        Current = view;
        clicked = onClicked;
        InputGuard.Hold();
        world.SetPaused(true, PauseReason);
        if (kind == FullScreenAdKind.Rewarded)
        {
            runner.Run(Countdown(view, rewardSeconds, onReward));
        }

        return view;
    }

    /// <summary>Takes the advert away; the app is back in front before it hears that the advert closed.</summary>
    public void Close(FullScreenAdView view)
    {
        if (!view.IsOpen)
        {
            return;
        }

        view.IsOpen = false;
        if (Current == view)
        {
            Current = null;
            clicked = null;
            view.Root.SetActive(false);
        }

        world.SetPaused(false, PauseReason);
        InputGuard.Release();
        view.OnClosed(view.RewardEarned);
    }

    /// <summary>The advert art, built for the first advert and filled in again for each one after, shown.</summary>
    private FullScreenAdArt ShownArt(FullScreenAdKind kind, HouseAdCreative creative, string badge)
    {
        if (art is null)
        {
            art = world.BuildBatch(() => FullScreenAdArt.Build(FullScreen, kind, creative, badge));
            art.Close.OnClick.AddListener(() =>
            {
                if (Current is { } view)
                {
                    Close(view);
                }
            });
            art.Picture.OnClick.AddListener(() => clicked?.Invoke());
            return art;
        }

        art.Fill(kind, creative, badge);
        art.Root.SetActive(true);
        return art;
    }

    private IEnumerator Countdown(FullScreenAdView view, float seconds, Action? onReward)
    {
        var end = world.Clock.RealTimeAsDouble + seconds;
        while (view.IsOpen && world.Clock.RealTimeAsDouble < end - 1e-6)
        {
            view.Footer.ShowTranslated(FullScreenAdArt.Countdown(Catalogue.Of(world), (int)Math.Ceiling(end - world.Clock.RealTimeAsDouble - 1e-6)));
            yield return null;
        }

        if (!view.IsOpen)
        {
            yield break;
        }

        view.RewardEarned = true;
        view.Footer.Text = FullScreenAdArt.RewardEarnedText;
        onReward?.Invoke();
    }
}
