using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Frame;

/// <summary>Build index 2: the carousel of the nine vehicles and chains, each a card with its lock, star and highlight.</summary>
public static class SelectionScene
{
    public const int BuildIndex = SceneNumbers.Selection;
    public const string Name = "2_Selection";

    /// <summary>Card size before the carousel's scale (1.5 at the sides, 1.9 in the middle).</summary>
    private const float CardWidth = 150f;
    private const float CardHeight = 112f;
    private const float CardSpacing = 135f;
    private const float RowY = 10f;

    /// <summary>The nine chains in entry order: the card's title, its picture with the picture's width to height, and any picture laid over it.</summary>
    public static readonly IReadOnlyList<Entry> Entries =
    [
        new("Delivery Truck", "truck_full", 2f), new("Farm Tractor", "tractor_full", 1.5f), new("Build the Ambulance", "ambulance_full", 2f),
        new("Tow Truck Helper", "tow_truck_full", 2f), new("Dump Truck", "dump_truck_full", 2f), new("Train Driver", "train_engine_full", 2f),
        new("Freight Wagon", "wagon_full", 1.5f), new("Dusty Train", "train_engine_full", 2f, "train_engine_dust"),
        new("Ambulance Rescue", "entry_rescue", 1.75f),
    ];

    public sealed record Entry(string Title, string Picture, float Aspect, string? Overlay = null);

    public static void Build(Scene scene)
    {
        scene.AddMainCamera();
        scene.AddBackground("selection");
        scene.AddBgSound();
        scene.AddSoundManager();

        var canvas = scene.AddCanvas();
        var ribbon = canvas.AddImage("TitleRibbon", Art.Of("banner", 640f, 192f), 0f, 240f, 640f, 192f);
        ribbon.AddText("Title", "Pick a ride!", 0f, 10f, 52f, 460f, 76f).AsTitle(5f).PassThrough();

        var row = canvas.AddCarouselView("Row", 0f, RowY, Screen.Width, 330f);
        var content = row.CarouselContent();
        var handling = scene.Add("SelectionHandling").With<SelectionHandling>().GetRequiredComponent<SelectionHandling>();
        for (var i = 0; i < Entries.Count; i++)
        {
            handling.Levels.Add(AddEntry(content, i, handling));
        }

        var scrollbar = canvas.AddCarouselScrollbar("Scrollero", 0f, -160f, 560f);
        row.LayOutCarousel(CardSpacing, scrollbar);
        var select = canvas.AddButton("SelectedBtn", Art.Square("ok", 150f), 0f, -262f, 150f, 150f, handling.SelectBtnFun)
            .With<LoopingPulse>(p => p.PeakScale = 1.08f);
        select.SetActive(false);

        // Held for three seconds, the ribbon unlocks one more entry: for testers, out of a child's reach.
        ribbon.With<LongPress>(p => p.OnLongPress.AddListener(handling.Nexxxx));

        scene.AddSettingsPopup(out _);

        // A grown-up's flag: the chain's result screen then offers Home instead of Next.
        var homeFlag = canvas.AddButton("HomeFlagBtn", Art.Square("home", 92f), 80f, 80f, 92f, 92f, handling.Buttl).Anchored(Anchor.BottomLeft);
        var flagMark = homeFlag.AddImage("FlagMark", Art.Square("star_filled", 40f), 34f, 34f, 40f, 40f).PassThrough();
        homeFlag.With<SettingBadge>(b =>
        {
            b.Key = SettingsKeys.P;
            b.Badge = flagMark;
        });

        content.With<swipe_menu>(m =>
        {
            m.Scrollbar = scrollbar;
            m.viewport = row.Transform;
            handling.RowRestored.AddListener(m.OK);
        });
        handling.SelectedBtn = select;
        handling.Ok = row.GetRequiredComponent<ScrollView>();
        handling.ScrollerValues = CarouselSlots.Build(Entries.Count);
        handling.Scrollero = scrollbar.GetRequiredComponent<Scrollbar>();
    }

    /// <summary>An entry: child 0 the card button, child 1 the lock over it, child 2 the highlight around it.</summary>
    private static SceneObject AddEntry(SceneObject content, int index, SelectionHandling handling)
    {
        var (title, picture, aspect, overlay) = Entries[index];
        var entry = content.AddRect($"Levels[{index}]", 0f, 0f, CardWidth, CardHeight).Scaled(1.5f);
        var card = entry.AddButton("Card", Art.Of("card", CardWidth, CardHeight), 0f, 0f, CardWidth, CardHeight, () => handling.SelectionFun(index));
        var pictureHeight = MathF.Min(64f, 116f / aspect);
        var pictureWidth = pictureHeight * aspect;
        var image = card.AddImage("Picture", Art.Of(picture, pictureWidth, pictureHeight), 0f, 8f, pictureWidth, pictureHeight).PassThrough();
        if (overlay is not null)
        {
            image.AddImage("Overlay", Art.Of(overlay, pictureWidth, pictureHeight), 0f, 0f, pictureWidth, pictureHeight).PassThrough();
        }

        card.AddText("Caption", title, 0f, -42f, 13.5f, 146f, 20f).AsTitle(2f).PassThrough();
        card.AddImage("Star", null, 60f, 42f, 32f, 32f).PassThrough()
            .With<CompletionStar>(s =>
            {
                s.Entry = index;
                s.Earned = Art.Square("star_filled", 32f);
                s.NotEarned = Art.Square("star_empty", 32f);
            });
        entry.AddImage("Lock", Art.Of("card_lock", CardWidth, CardHeight), 0f, 0f, CardWidth, CardHeight);
        entry.AddImage("Highlight", Art.Of("card_highlight", CardWidth + 15f, CardHeight + 15f), 0f, 0f, CardWidth + 15f, CardHeight + 15f)
            .PassThrough();
        return entry;
    }
}
