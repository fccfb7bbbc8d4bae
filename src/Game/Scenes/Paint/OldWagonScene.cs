using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Frame;
using Game.Hospital;
using Game.Paint;
using Game.Scenes.Kit;
using Game.Sounds;
using Game.Tools;
using Game.Vehicles;
using Game.Workshop;

namespace Game.Scenes.Paint;

/// <summary>
/// Build index 10: the old freight wagon in its siding. The player rubs the grime off with the
/// sponge (the grime is a paint canvas that follows the sponge); once the wagon is clean its name
/// board shows, to colour in with colours, patterns and lines, with stickers to put anywhere, and
/// Next goes on to the workshop.
/// </summary>
public static class OldWagonScene
{
    public const int BuildIndex = SceneNumbers.OldWagon;
    public const string Name = "10_OldWagon";

    /// <summary>Transparent minus opaque share, in percent, at which the wagon counts as clean.</summary>
    public const float CleanThreshold = 80f;

    public const float WagonWidth = 7.2f;
    public const float RailY = -3.45f;

    /// <summary>The grime covers the wagon's box: its middle and size in world units, and its pixels.</summary>
    public static readonly Vector2 GrimeAt = new(0f, RailY + (((256f - 134f) / 384f) * WagonWidth));

    public static readonly Vector2 GrimeSize = new(336f / 384f * WagonWidth, 112f / 384f * WagonWidth);

    public const int GrimePixelsWide = 420;
    public const int GrimePixelsHigh = 140;

    /// <summary>The sponge rubs this many canvas pixels wide either side.</summary>
    public const int SpongeReach = 34;

    /// <summary>On the bucket, left of the siding's buffer stop and with the bucket clear of the bottom edge.</summary>
    public static readonly Vector2 SpongeRest = new(5.9f, -3.05f);

    public const int SpongeLayer = 8;
    public const int BoardLayer = 9;

    public static readonly Vector2 BoardSize = new(5f, 5f * 340f / 640f);

    private const float ToolButtonSize = 96f;

    private const int ThinBrush = 10;
    private const int ThickBrush = 22;

    /// <summary>The colour row sits left of the middle, so its last blob keeps clear of the sponge's bucket.</summary>
    private const float ColourRowX = -80f;

    private static readonly (string Art, Rgba32 Colour)[] Colours =
    [
        ("color_red", new(255, 90, 95, 255)),
        ("color_blue", new(77, 150, 255, 255)),
        ("color_green", new(92, 193, 90, 255)),
        ("color_yellow", new(255, 210, 63, 255)),
        ("color_purple", new(167, 112, 230, 255)),
        ("color_orange", new(255, 159, 28, 255)),
    ];

    public static void Build(Scene scene)
    {
        scene.AddLevelBasics(Name);
        scene.AddEventSystem();
        scene.AddBackground("rail_siding");
        var wagonHeight = WagonWidth * 256f / 384f;
        scene.AddVehicleSprite("Wagon", "wagon", 0f, RailY + (wagonHeight / 2f), WagonWidth);

        var grime = AddGrime(scene);
        var sponge = AddSponge(scene);
        grime.objectToFollow = sponge.Transform;
        var stage = AddColouringStage(scene);
        scene.Add("MaskRevealController").With<MaskRevealController>(out var watcher, c =>
        {
            c.Canvas = grime;
            c.DoneBadge = stage;
        });
        watcher.Completed += () => sponge.SetActive(false);
        scene.Add("MaskingManager").With<MaskingManager>(m => m.MaskingReference = grime);
        scene.AddSettingsPopup();

        // The sponge until the grime is off, then the board until it has paint on it.
        var paintHand = stage.Transform.Find("PaintHand")!.SceneObject;
        scene.AddHints(
            new(sponge.Transform.Find("HandPointer")!.SceneObject, () => !sponge.ActiveSelf),
            new(paintHand, () => paintHand.GetRequiredComponent<PaintHint>().Canvas is { HasBeenPainted: true }) { CanTake = () => stage.ActiveInHierarchy });
    }

    /// <summary>The grime canvas over the wagon's box, rubbed clear where the sponge goes, and the board trigger for the rubbing sound.</summary>
    private static Masking AddGrime(Scene scene)
    {
        var grime = scene.Add("GrimeCanvas").At(GrimeAt.X, GrimeAt.Y)
            .WithCanvasQuad(MudLayer.Make(GrimePixelsWide, GrimePixelsHigh, seed: 7), GrimeSize, 20)
            .With(out Masking canvas, m =>
            {
                m.PaintSolidColor = false;
                m.paintColor = Rgba32.Clear;
                m.Complete = CleanThreshold;
                m.isFollowObject = true;
                m.SetBrushSize(SpongeReach);
                m.filterMode = TextureFilterMode.Bilinear;
            })
            .With<EventListenerForCompleting>();
        grime.AddChild("Board").Tagged(DragSoundScript.BoardTag).With<BoxCollider2D>(b =>
        {
            b.Size = GrimeSize;
            b.IsTrigger = true;
        });
        return canvas;
    }

    /// <summary>The sponge on the bucket: picked up, it follows the pointer and springs back when let go; it rubs with a sound while it moves over the board.</summary>
    private static SceneObject AddSponge(Scene scene)
    {
        scene.AddSprite(new SpritePlan("Bucket", "bucket") { At = new(SpongeRest.X, SpongeRest.Y - 0.9f), Size = new(1.6f, 1.6f), Layer = SortingLayer.Middle });
        var sponge = scene.AddSprite(new SpritePlan("Sponge", "sponge") { At = new(SpongeRest.X, SpongeRest.Y), Size = new(1.1f, 0.9f), Layer = SortingLayer.Tools }).OnLayer(SpongeLayer)
            .With<BoxCollider2D>(b => b.Size = new Vector2(1.1f, 0.9f));
        var hand = sponge.AddHintHand("HandPointer", new(0.2f, -0.29f));
        var rub = sponge.AddChild("RubSound").With<SoundSource>(s => s.Loop = true).GetRequiredComponent<SoundSource>();
        sponge.With<DragObjectWithCollision>(d =>
        {
            d.layerMaskForDown = 1 << SpongeLayer;
            d.HandPointer = hand;
        })
            .With<DragSoundScript>(d =>
            {
                d.loopSource = rub;
                d.cleaningSound = SoundBank.Shared[SoundNames.Scrub];
            });
        return sponge;
    }

    /// <summary>
    /// What the clean wagon shows (hidden until then): its name board to colour in, the colour and
    /// tool buttons, the stickers and the Next button.
    /// </summary>
    private static SceneObject AddColouringStage(Scene scene)
    {
        var stage = scene.Add("ColouringStage").Inactive();
        var board = stage.AddChild("NameBoard").At(GrimeAt.X, GrimeAt.Y).OnLayer(BoardLayer)
            .WithCanvasQuad(ColouringPictures.NameBoard(640, 340), BoardSize, 30)
            .With<LineRenderer>(l =>
            {
                // The line tool's preview, in the board's own space, over the board while the finger moves.
                l.UseWorldSpace = false;
                l.SortingLayerName = SortingLayer.Vehicle;
                l.SortingOrder = 31;
            })
            .With(out Masking colouring, m =>
            {
                m.paintLayerMask = 1 << BoardLayer;
                m.useLockArea = true;
                m.PaintSolidColor = true;
                m.canDrawOnBlack = false;
                m.paintColor = Colours[0].Colour;
                m.useCustomPatterns = true;
                m.customPatterns = [ColouringPictures.Stripes(), ColouringPictures.Dots()];
                m.SetBrushSize(ThinBrush);
            });
        board.AddChild("Sparkles").WithSparkles(40, 0.2f);
        stage.AddHintHand("PaintHand", new(GrimeAt.X + 0.5f, GrimeAt.Y - 0.08f))
            .With<PaintHint>(h => h.Canvas = colouring);

        var tools = scene.AddCanvas("ColouringTools", 5).Under(stage);
        for (var i = 0; i < Colours.Length; i++)
        {
            var colour = Colours[i].Colour;
            tools.AddButton($"Colour[{i}]", Art.Square(Colours[i].Art, 110f), ColourRowX + ((i - ((Colours.Length - 1) / 2f)) * 130f), 80f, 110f, 110f, () => colouring.SetPaintColor(colour))
                .Anchored(Anchor.Bottom);
        }

        (string Name, string Art, float Size, Action Click)[] buttons =
        [
            ("BrushTool", "tool_brush", 96f, colouring.SetDrawModeBrush),
            ("PatternTool", "tool_pattern", 96f, () => NextPattern(colouring)),
            ("LineTool", "tool_line", 96f, colouring.SetDrawModeLine),
            ("ThinBrush", "brush_thin", 96f, () => colouring.SetBrushSize(ThinBrush)),
            ("ThickBrush", "brush_thick", 96f, () => colouring.SetBrushSize(ThickBrush)),
            ("ClearTool", "restart", 96f, colouring.ClearImage),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Every tool takes a whole finger's tap, however small the brush size it shows.
            var (name, art, size, click) = buttons[i];
            tools.AddButton(name, null, 80f, -160f - (i * 98f), ToolButtonSize, ToolButtonSize, click).Anchored(Anchor.TopLeft).Tinted(Color.Clear)
                .AddImage("Look", Art.Square(art, size), 0f, 0f, size, size).PassThrough();
        }

        tools.AddButton("NextBtn", Art.Square("next", 160f), 0f, -110f, 160f, 160f, () => MudSceneHandler.Instance?.NextBtnFuun(SceneNumbers.Workshop))
            .Anchored(Anchor.Top)
            .With<LoopingPulse>()
            .With<CallEvent>(e =>
            {
                e.Completed = true;
                e.EvenName = Name;
            });

        // Under the gear and above the tree of the background.
        (string Art, float Y)[] stickers = [("star", 1.8f), ("love_heart", 0.4f)];
        foreach (var (art, y) in stickers)
        {
            stage.AddSprite(new SpritePlan($"Sticker_{art}", art) { At = new(7.2f, y), Size = new(1.1f, 1.1f), Layer = ToolLayers.UILayer })
                .With<BoxCollider2D>(b => b.Size = new Vector2(1.1f, 1.1f))
                .With<Drag1>();
        }

        return stage;
    }

    /// <summary>A quad showing <paramref name="picture"/> over the wagon, for a canvas to paint on.</summary>
    private static SceneObject WithCanvasQuad(this SceneObject o, Texture2D picture, Vector2 size, int order)
    {
        var material = new Material(o.Name, Material.MainTextureProperty);
        material.SetTexture(Material.MainTextureProperty, picture);
        return o.With<MeshQuad>(q =>
        {
            q.Size = size;
            q.Material = material;
            q.SortingLayerName = SortingLayer.Vehicle;
            q.SortingOrder = order;
        })
            .With<MeshCollider>();
    }

    /// <summary>The pattern button picks the pattern tool, and when it is already picked, the next pattern.</summary>
    private static void NextPattern(Masking colouring)
    {
        if (colouring.drawMode == DrawMode.Pattern)
        {
            colouring.selectedPattern = (colouring.selectedPattern + 1) % (colouring.customPatterns?.Length ?? 1);
            colouring.ReadCurrentCustomPattern();
        }

        colouring.SetDrawModePattern();
    }
}
