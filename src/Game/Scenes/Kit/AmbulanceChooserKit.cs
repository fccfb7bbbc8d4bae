/*
 * Builds the whole chooser as one hidden tree under a canvas and connects it to a single
 * `LevelSelection`. That component is created first because the buttons of both panels and both
 * popups call its methods. The cards are then added in index order to the component's lists, and
 * the panels, popups and pictures are assigned to its fields. Choosing, unlocking and adverts are
 * left to `LevelSelection`; the code here only supplies the objects and callbacks.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;

namespace Game.Scenes.Kit;

/// <summary>
/// The rescue team's chooser in one call: the level panel with the three accident sites, the
/// ambulance panel with the three ambulances (the middle one unlocked by an advert), and the advert
/// and no-internet popups. It starts hidden; the scene shows <see cref="RootName"/> when the choice is due.
/// </summary>
public static class AmbulanceChooserKit
{
    public const string RootName = "AmbulanceChooser";

    /// <summary>Cards are drawn at 0.7 of this size; the chosen one pops to 0.75.</summary>
    private const float CardWidth = 400f;
    private const float CardHeight = 300f;
    private const float CardScale = 0.7f;
    /// <summary>
    /// Distance between card centres. A card is drawn 400 × 0.7 = 280 wide, which leaves a gap of
    /// 60; one popped to 0.75 is 300 wide and still clears its neighbour by 50.
    /// </summary>
    private const float CardStep = 340f;

    /// <summary>
    /// A site's position here is the number its card passes to the chooser. The order matches the
    /// sites built by `RescueSites`: car, bike, playground.
    /// </summary>
    private static readonly (string Picture, string Caption)[] Sites =
    [
        ("level_car_crash", "Car crash"), ("level_bike_fall", "Bike fall"), ("level_playground", "Playground"),
    ];

    /// <summary>
    /// Same order as the ambulance bodies in `RescueSetUp`: plain, jeep, van. The position is the
    /// number passed on a tap.
    /// </summary>
    private static readonly string[] Ambulances = ["ambulance_full", "ambulance_jeep_full", "ambulance_van_full"];

    /// <summary>The ambulance that a rewarded advert unlocks; the other two are always free.</summary>
    private const int AdvertAmbulance = 1;

    public static LevelSelection AddAmbulanceChooser(this SceneObject canvas)
    {
        var root = canvas.AddRect(RootName, 0f, 0f, Screen.Width, Screen.Height);
        var chooser = root.With<LevelSelection>().GetRequiredComponent<LevelSelection>();
        var levels = AddPanel(root, "Levelselection", "Where to?", chooser.BackButton);
        var ambulances = AddPanel(root, "Ambulanceselection", "Pick an ambulance", chooser.AmbulanceSelectionBackButton);
        // With this panel inactive on its own, showing the root brings up the level panel alone.
        ambulances.SetActive(false);
        for (var i = 0; i < Sites.Length; i++)
        {
            // Each callback needs its own copy: a `for` variable is shared by the lambdas that
            // capture it, so without the copy every card would pass 3 after the loop.
            var index = i;
            var (picture, caption) = Sites[i];
            var card = AddCard(levels, $"Levels[{i}]", picture, i, () => chooser.LevelSelectionFun(index));
            AddHighlight(card);
            AddLock(card);
            // The card's lower edge is at -150, so the caption's centre falls 40 below it, at
            // -190, before the card's scale applies.
            card.AddText("Caption", caption, 0f, -(CardHeight / 2f) - 40f, 48f, CardWidth, 60f).AsTitle(3f).PassThrough();
            chooser.Levels.Add(card);
        }

        for (var i = 0; i < Ambulances.Length; i++)
        {
            var index = i;
            var card = AddCard(ambulances, $"AmbulanceSelectionButtons[{i}]", "card", i, () => chooser.AmbulanceSelectionFun(index));
            AddHighlight(card);
            card.AddImage("Picture", Art.Of(Ambulances[i], 340f, 170f), 0f, 8f, 340f, 170f).PassThrough();
            var cardLock = AddLock(card);
            if (i == AdvertAmbulance)
            {
                // The button is a child of the lock, so hiding the lock hides the button with it.
                cardLock.AddButton("WatchAdBtn", Art.Of("ad_badge", 180f, 120f), 0f, -80f, 180f, 120f, () => chooser.watchAdBtnPress(index))
                    .With<LoopingPulse>(p => p.PeakScale = 1.08f);
            }

            chooser.AmbulanceSelectionButtons.Add(card);
        }

        chooser.Levelselection = levels;
        chooser.Ambulanceselection = ambulances;
        chooser.RewardedPopup = AddRewardedPopup(root, chooser);
        chooser.NoInternetPopup = AddNoInternetPopup(root, chooser, out var notice);
        chooser.NointernetImag = notice;
        chooser.AdNotAvailable = Art.Square("timer", 180f);
        // Hidden last, after the wiring; the popups are children of the root too, so they cannot
        // show while it is inactive.
        root.SetActive(false);
        return chooser;
    }

    private static SceneObject AddPanel(SceneObject root, string name, string title, Action back)
    {
        var panel = root.AddPanel(name, Palette.Dim, 0f, 0f, Screen.Width, Screen.Height);
        panel.AddImage("Ribbon", Art.Of("banner", 640f, 192f), 0f, 240f, 640f, 192f).PassThrough()
            .AddText("Title", title, 0f, 10f, 48f, 470f, 70f).AsTitle(5f).PassThrough();
        panel.AddButton("Back", Art.Square("back", 112f), 78f, -132f, 112f, 112f, back).Anchored(Anchor.TopLeft);
        return panel;
    }

    /// <summary>
    /// Slots count from 0 and slot 1 is the centre: 0, 1 and 2 land at x -340, 0 and 340. A fourth
    /// card would land at 680 and leave the row off centre.
    /// </summary>
    private static SceneObject AddCard(SceneObject panel, string name, string art, int slot, Action chosen) =>
        panel.AddButton(name, Art.Of(art, CardWidth, CardHeight), (slot - 1) * CardStep, -10f, CardWidth, CardHeight, chosen).Scaled(CardScale);

    /// <summary>Shown around the chosen card only.</summary>
    private static void AddHighlight(SceneObject card) =>
        card.AddImage("Highlight", Art.Of("card_highlight", CardWidth + 40f, CardHeight + 40f), 0f, 0f, CardWidth + 40f, CardHeight + 40f)
            .PassThrough()
            .Inactive();

    /// <summary>
    /// Returns the lock so that a caller can hang a button on it. Unlike the highlight, it is not
    /// made pass-through.
    /// </summary>
    private static SceneObject AddLock(SceneObject card) =>
        card.AddImage("Lock", Art.Of("card_lock", CardWidth, CardHeight), 0f, 0f, CardWidth, CardHeight);

    private static SceneObject AddRewardedPopup(SceneObject root, LevelSelection chooser)
    {
        var popup = root.AddPopup("RewardedPopup", "Free ambulance!", 720f, 440f, out var card, "dialog_card");
        card.AddBodyText("RewardedText", "Watch a short video\nto get this ambulance?", 0f, 70f, 40f, 620f, 110f);
        card.AddButton("RewardedYes", Art.Square("yes", 130f), -130f, -90f, 130f, 130f, chooser.YesBtnPress);
        card.AddButton("RewardedNo", Art.Square("no", 130f), 130f, -90f, 130f, 130f, chooser.NoBtn);
        return popup;
    }

    private static SceneObject AddNoInternetPopup(SceneObject root, LevelSelection chooser, out Image picture)
    {
        var popup = root.AddPopup("NoInternetPopup", "Oops!", 620f, 440f, out var card, "dialog_card");
        card.AddImage("NointernetImag", Art.Square("no_internet", 180f), 0f, 50f, 180f, 180f).PassThrough().Out(out picture);
        card.AddButton("NoInternetOk", Art.Square("ok", 120f), 0f, -120f, 120f, 120f, chooser.okbtn);
        return popup;
    }
}
