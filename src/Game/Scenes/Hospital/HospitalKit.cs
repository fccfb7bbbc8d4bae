using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;

using Game.Tools;

namespace Game.Scenes.Hospital;

/// <summary>
/// The pieces the hospital's levels are built from: draggable tools, the patient's touch places,
/// instrument displays that travel with their instruments, the hint hand, and the finish panel.
/// </summary>
public static class HospitalKit
{
    /// <summary>The touch place of the patient that the diagnosis, injection and blood tools look for.</summary>
    public const string PatientTag = "CH";

    /// <summary>How far above its tray's middle a tool lies.</summary>
    public const float ToolAboveTray = 0.45f;

    /// <summary>The tray every tool of the levels rests on.</summary>
    public static readonly Vector2 ToolTraySize = new(3.2f, 1f);

    private const float HintHandWidth = 0.9f;

    /// <summary>The syringe's picture, full or empty.</summary>
    private static readonly Vector2 SyringeSize = new(2.8f, 0.99f);

    /// <summary>How far above the place it points at a hint arrow hovers.</summary>
    private const float HintArrowAbove = 0.6f;

    /// <summary>The world place of the syringe's dock, from which its moves reach the forearm.</summary>
    private static readonly Vector2 SyringeDockAt = new(3.195f, 1.249f);

    /// <summary>
    /// A draggable tool resting on "UILayer": its picture, a box collider the size of the picture, its
    /// behaviour. It taps when picked up (unless it clicks by itself: <paramref name="pickUpTap"/>
    /// false) and knocks when a drop sends it back to its rest.
    /// </summary>
    public static T AddTool<T>(this SceneObject parent, string name, string art, float x, float y, float width, float height, Action<T>? configure = null, bool pickUpTap = true)
        where T : DraggableTool, new()
    {
        var tool = parent.AddSprite(new SpritePlan(name, art) { At = new(x, y), Size = new(width, height), Layer = ToolLayers.UILayer })
            .With<BoxCollider2D>(c => c.Size = new Vector2(width, height));
        tool.With(out T member, configure);
        if (pickUpTap)
        {
            member.ActionDownEvent += () => Play(s => s.NormalClick);
        }

        // A pair of glasses taken by its face goes back unseen: that is no wrong drop.
        var picture = tool.GetRequiredComponent<SpriteRenderer>();
        member.ActionUpEvent += () =>
        {
            if (picture.Color.A > 0f)
            {
                Play(s => s.DropItem);
            }
        };
        return member;
    }

    /// <summary>The patient's looks a diagnosis tool switches, its tutorial hand and the hint that replaces it.</summary>
    public static void Examining(this InstrumentTool tool, HospitalWard.Patient patient, SceneObject hand, SceneObject hint)
    {
        tool.happyface = patient.Happy;
        tool.SadFace = patient.Sad;
        tool.Pointer = hand;
        tool.Hint = hint;
    }

    /// <summary>An invisible place that reports the tools touching it.</summary>
    public static SceneObject AddTouchPlace(this SceneObject parent, string name, string tag, float x, float y, float width, float height) =>
        parent.AddChild(name).Tagged(tag).At(x, y).With<BoxCollider2D>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector2(width, height);
        });

    /// <summary>The arrow that shows where a tool goes once it has been picked up.</summary>
    public static SceneObject AddHintArrow(this SceneObject parent, string name, float x, float y) =>
        parent.AddSprite(new SpritePlan(name, "arrow_hint") { At = new(x, y + HintArrowAbove), Size = new(0.8f, 1f), Layer = SortingLayer.Top })
            .With<Animator>(a => a.State("Bob", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.2f;
                s.Frequency = 1.6f;
            }))
            .With<HideAfter>()
            .Inactive();

    /// <summary>A UI element kept over a point of a world object.</summary>
    public static SceneObject Following(this SceneObject element, SceneObject target, float dx = 0f, float dy = 0f) =>
        element.With<FollowWorldObject>(f =>
        {
            f.Target = target;
            f.Offset = new Vector2(dx, dy);
        });

    /// <summary>An instrument's number: light lettering for its dark screen, with units that read the same in every language.</summary>
    public static TextLabel AddReadout(this SceneObject display, string name, string text, float y, float fontSize, float width)
    {
        var label = display.AddText(name, text, 0f, y, fontSize, width, fontSize * 1.3f).PassThrough().GetRequiredComponent<TextLabel>();
        label.ShowTranslated(text);
        label.Color = Palette.Cream;
        label.Bold = true;
        return label;
    }

    /// <summary>A progress bar (frame and a fill that grows from the left, empty at the start); returns the fill.</summary>
    public static Image AddProgressBar(this SceneObject display, string name, float y, float width)
    {
        var height = width * 80f / 640f;
        var frame = display.AddImage(name + "Frame", Art.Of("progress_frame", width, height), 0f, y, width, height).PassThrough();
        return frame.AddImage(name, Art.Of("progress_fill", width * 616f / 640f, height * 56f / 80f), 0f, 0f, width * 616f / 640f, height * 56f / 80f)
            .PassThrough()
            .Filled(FillMethod.Horizontal, 0f)
            .GetRequiredComponent<Image>();
    }

    /// <summary>The star burst every success plays, over the patient.</summary>
    public static StarBurst AddStarBurst(this Scene scene, float x, float y)
    {
        var o = scene.Add("StarPartical").At(x, y).WithSparkles(36, 0.22f);
        var stars = new List<SpriteRenderer>();
        for (var i = 0; i < 7; i++)
        {
            var size = i % 2 == 0 ? 0.9f : 0.6f;
            stars.Add(o.AddSprite(new SpritePlan($"Star[{i}]", "star_filled") { Size = new(size), Layer = SortingLayer.Overlay }).GetRequiredComponent<SpriteRenderer>());
        }

        return o.With<StarBurst>(b =>
        {
            b.Stars = stars;
            b.Sparkles = o.GetRequiredComponent<ParticleSystem>();
        }).GetRequiredComponent<StarBurst>();
    }

    /// <summary>
    /// The finish panel: the game's result screen, whose Next button is the theatre's finishing
    /// button (it saves the unlocked ambulance level before going home).
    /// </summary>
    public static (SceneObject Panel, SceneObject NextBtn) AddFinishPanel(this SceneObject canvas, string name, OperationthaterHandling theatre, string title)
    {
        var panel = canvas.AddResultScreen(SceneNumbers.MainMenu, name, title);
        var next = panel.Transform.Find("Card/" + ResultScreenKit.NextButtonName)!.SceneObject;
        next.Name = "NextBtn";

        // The finishing button presses itself from half scale (0.6, then 0.5): drawn twice as big at half scale, it keeps its look.
        var rect = next.GetRequiredComponent<UIRect>();
        rect.Size *= 2f;
        next.GetRequiredComponent<Image>().Sprite = Art.Square("next", rect.Size.X);
        next.Transform.LocalScale = new Vector3(0.5f);
        next.GetRequiredComponent<LoopingPulse>().PeakScale = 0.55f;
        var button = next.GetRequiredComponent<Button>();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(theatre.HomeBtn);
        return (panel, next);
    }

    /// <summary>
    /// A syringe of either kind on its tray. Its dock is placed so that the syringe's own moves (to
    /// the arm, needle turned down, needle in) put the needle's tip on the patient's forearm once
    /// <paramref name="parent"/> stands at <paramref name="parentAt"/>; <paramref name="rest"/> is
    /// where it then lies on the tray.
    /// </summary>
    public static T AddSyringe<T>(this SceneObject parent, HospitalWard.Patient patient, Vector2 parentAt, Vector2 rest, Action<T>? configure = null)
        where T : SyringeTool, new()
    {
        var onTray = rest - parentAt;
        parent.AddSprite(new SpritePlan("SyringeTray", "tool_tray") { At = new(onTray.X, onTray.Y - ToolAboveTray), Size = ToolTraySize, Layer = SortingLayer.Tools });
        var dockAt = SyringeDockAt - parentAt;
        var dock = parent.AddChild("SyringeDock").At(dockAt.X, dockAt.Y);
        var inDock = rest - SyringeDockAt;
        return dock.AddTool<T>("Injection", "syringe", inDock.X, inDock.Y, SyringeSize.X, SyringeSize.Y, syringe =>
        {
            syringe.happyface = patient.Happy;
            syringe.SadFace = patient.Sad;
            syringe.Injection = syringe.SceneObject;
            syringe.FillTika = syringe.GetComponent<SpriteRenderer>();
            syringe.UnFillTika = syringe.SceneObject.AddSprite(new SpritePlan("UnFillTika", "syringe_empty") { Size = SyringeSize, Layer = ToolLayers.UILayer })
                .GetRequiredComponent<SpriteRenderer>();
            syringe.UnFillTika.Color = Color.Clear;
            configure?.Invoke(syringe);
        });
    }

    private static void Play(Func<SoundManager, AudioClip?> clip)
    {
        if (SoundManager.instance is { } sounds)
        {
            sounds.PlayEffect(clip(sounds));
        }
    }
}
