/*
 * Checks how large art is drawn, as the longer side in window pixels, for world sprites, UI images
 * and sprites that behaviours merely hold. Most tests describe a scene to SizesOf, which hosts it
 * and has SceneArtSizes.Of map art names to sizes, with inactive and disabled objects counted too.
 * The others look at art found solely under inactive objects, at objects kept across a scene load,
 * and at SpriteFields, which reads sprites off components. The small behaviours at the end supply
 * the fields and the throwing property these cases need.
 */
using Engine.Core;
using Engine.Desktop.Textures;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.UI;

namespace Engine.Desktop.Tests;

/// <summary>The camera shows 72 logical pixels a world unit; the window here is 1.5 times the logical screen.</summary>
public sealed class SceneArtSizesTests
{
    /// <summary>
    /// Turns logical pixels into window pixels: a world unit is 72 * 1.5 = 108 of them.
    /// </summary>
    private const float WindowScale = 1.5f;

    [Fact]
    public void World_sprites_are_found_shown_or_not_at_their_drawn_size()
    {
        var sizes = SizesOf(scene =>
        {
            scene.WithCamera();
            scene.Add("Truck").With<SpriteRenderer>(r => r.Sprite = new Sprite("truck", 2f, 1f));
            scene.Add("Cloud").Inactive().With<SpriteRenderer>(r => r.Sprite = new Sprite("cloud", 1f, 1f));
            // The renderer's own Size, 3 x 1, replaces the sprite's 1 x 0.5, and the disabled
            // renderer is measured all the same.
            scene.Add("Sign").With<SpriteRenderer>(r => (r.Sprite, r.Size, r.Enabled) = (new Sprite("sign", 1f, 0.5f), new(3f, 1f), false));
            var crate = scene.Add("Crate").Scaled(2f);
            // Scales multiply down the tree: 2 * 1.5 = 3 across and 2 * 0.5 = 1 up, so the longer
            // side is 3 units.
            crate.AddChild("Lid").Scaled(1.5f, 0.5f).With<SpriteRenderer>(r => r.Sprite = new Sprite("lid", 1f, 1f));
            scene.Add("Star").Scaled(0f).With<SpriteRenderer>(r => r.Sprite = new Sprite("star", 0.5f, 0.5f));
        });

        Assert.Equal(
            new Dictionary<string, float>
            {
                ["truck"] = 2f * 72f * WindowScale,
                ["cloud"] = 72f * WindowScale,
                ["sign"] = 3f * 72f * WindowScale,
                ["lid"] = 3f * 72f * WindowScale,
                ["star"] = 0.5f * 72f * WindowScale, // popping in from nothing: measured at its full size
            },
            Rounded(sizes));
    }

    [Fact]
    public void Art_used_only_under_inactive_objects_is_told_apart()
    {
        var world = Stage.Host(scene =>
        {
            scene.WithCamera();
            scene.Add("Truck").With<SpriteRenderer>(r => r.Sprite = new Sprite("truck", 2f, 1f));
            var level = scene.Add("Level2").Inactive();
            level.AddChild("Field").With<SpriteRenderer>(r => r.Sprite = new Sprite("field", 4f, 2f));
            level.AddChild("Spare").With<SpriteRenderer>(r => r.Sprite = new Sprite("truck", 2f, 1f));
        }).World;

        // The spare sprite is inactive too, but its art is also on the active truck, so just the
        // field is reported.
        Assert.Equal(["field"], SceneArtSizes.HiddenOnly(world));
    }

    [Fact]
    public void Images_of_hidden_popups_and_disabled_images_are_found_at_their_drawn_size()
    {
        var sizes = SizesOf(scene =>
        {
            var canvas = scene.AddCanvas();
            var popup = canvas.AddImage("Popup", new Sprite("card", 400f, 300f), 0f, 0f, 400f, 300f).Inactive();
            // Inactive through its parent, and measured by its 120 x 90 rectangle rather than by
            // the sprite's 80 x 80.
            popup.AddButton("Ok", new Sprite("ok", 80f, 80f), 0f, -100f, 120f, 90f);
            canvas.AddImage("Badge", new Sprite("badge", 50f, 50f), 0f, 0f, 60f, 60f).GetRequiredComponent<Image>().Enabled = false;
            canvas.AddImage("Tall", new Sprite("tall", 1f, 2f), 0f, 0f, 300f, 100f).GetRequiredComponent<Image>().PreserveAspect = true;
            // The parent's zero scale would shrink the prize to nothing; it is measured as if
            // grown, at 200 across.
            canvas.AddRect("Grow", 0f, 0f, 10f, 10f).Scaled(0f).AddImage("Prize", new Sprite("prize", 1f, 1f), 0f, 0f, 200f, 150f);
        });

        Assert.Equal(
            new Dictionary<string, float>
            {
                ["card"] = 400f * WindowScale,
                ["ok"] = 120f * WindowScale,
                ["badge"] = 60f * WindowScale,
                ["tall"] = 100f * WindowScale, // kept in proportion: 50 x 100 of the 300 x 100 box
                ["prize"] = 200f * WindowScale,
            },
            Rounded(sizes));
    }

    [Fact]
    public void Sprites_kept_in_fields_and_lists_take_the_size_they_will_be_shown_at()
    {
        var sizes = SizesOf(scene =>
        {
            scene.WithCamera();
            var canvas = scene.AddCanvas();
            // This button is the yardstick for the 150 x 150 sprites held by Settings below.
            canvas.AddButton("Music", new Sprite("music_on", 150f, 150f), 0f, 0f, 150f, 150f);
            canvas.AddImage("Face", new Sprite("face_plain", 40f, 40f), 0f, 0f, 90f, 90f)
                .With<Faces>(f => (f.On, f.Off) = (new Sprite("face_happy", 40f, 40f), null));
            scene.Add("Pump").With<SpriteRenderer>(r => r.Sprite = new Sprite("pump", 1f, 1f))
                .With<Faces>(f => f.On = new Sprite("pump_lit", 2f, 1f));
            // Settings draws nothing itself, so its sprites are matched by their own size with
            // sprites shown elsewhere. The 7 x 9 one matches none and gets 0.
            scene.Add("Settings").With<Faces>(f =>
            {
                (f.On, f.Off) = (new Sprite("music_off", 150f, 150f), new Sprite("odd", 7f, 9f));
                // The null entry has to be passed over without losing the sprite before it.
                f.Looks = [new Sprite("bucket_red", 150f, 150f), null];
                f.Drawn = new Sprite("canvas", 1f, 1f) { Texture = new Texture2D(4, 4) };
            });
        });

        Assert.Equal(150f * WindowScale, sizes["music_off"]); // shown like the button of its size
        Assert.Equal(150f * WindowScale, sizes["bucket_red"]);
        Assert.Equal(90f * WindowScale, sizes["face_happy"]); // goes on its own object's image
        // The renderer sets no Size, so the sprite's 2 units count: 2 * 108 = 216, although the
        // pump shown now is 1 unit wide.
        Assert.Equal(2f * 72f * WindowScale, sizes["pump_lit"], 0.01f); // on its own renderer, at its own size
        Assert.Equal(0f, sizes["odd"]); // nothing tells: the default scale applies
        Assert.DoesNotContain("canvas", sizes.Keys); // made in code, not art
    }

    [Fact]
    public void Objects_kept_across_loads_count_and_an_art_used_twice_takes_its_larger_size()
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "First", scene => scene.AddCanvas("Kept").With<KeepMe>().AddImage("Music", new Sprite("note", 1f, 1f), 0f, 0f, 80f, 80f));
        host.World.Scenes.Register(1, "Second", scene =>
        {
            var canvas = scene.AddCanvas();
            canvas.AddImage("Small", new Sprite("note", 1f, 1f), 0f, 0f, 30f, 30f);
            canvas.AddImage("Big", new Sprite("note", 1f, 1f), 0f, 0f, 200f, 100f).Inactive();
            canvas.AddImage("Band", new Sprite("band", 1f, 1f), 0f, 0f, 50f, 50f);
        });
        host.Start(0);
        host.World.Scenes.LoadScene(1);
        // Sizes are read after this frame, by which time the second scene is active, as the check
        // on its name confirms.
        host.StepFrame();

        var sizes = SceneArtSizes.Of(host.World, WindowScale);

        Assert.Equal("Second", host.World.Scenes.ActiveSceneName);
        // The note appears at 80 on the kept canvas and at 30 and 200 on the new one. The largest
        // wins even though that image is inactive: 200 * 1.5 = 300.
        Assert.Equal(200f * WindowScale, sizes["note"]);
        Assert.Equal(new[] { "band", "note" }, sizes.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_field_that_cannot_be_read_is_skipped_and_the_others_are_still_found()
    {
        var host = Stage.Host(scene => scene.Add("Broken").With<Faces>(f => f.On = new Sprite("a", 1f, 1f)).With<Unreadable>());

        // SelectMany is lazy, so the components are read during the assertion below. The getter on
        // Unreadable throws at that point, and the sprite on Faces must still come through.
        var sprites = host.World.FindIncludingInactive("Broken")!.Components.SelectMany(SpriteFields.Of);

        Assert.Equal(["a"], sprites.Select(s => s.Art));
    }

    private static IReadOnlyDictionary<string, float> SizesOf(Action<Scene> build) =>
        SceneArtSizes.Of(Stage.Host(build).World, WindowScale);

    /// <summary>
    /// Rounds to two decimals, because dictionaries are compared by exact value and float products
    /// may differ in their last digits.
    /// </summary>
    private static Dictionary<string, float> Rounded(IReadOnlyDictionary<string, float> sizes) =>
        sizes.ToDictionary(p => p.Key, p => MathF.Round(p.Value, 2));

    /// <summary>
    /// Holds sprites in the ways the search has to cover: plain fields, a list with gaps, and a
    /// property.
    /// </summary>
    private sealed class Faces : Behaviour
    {
        public Sprite? On;
        public Sprite? Off;
        public List<Sprite?> Looks = [];

        public Sprite? Drawn { get; set; }
    }

    private sealed class Unreadable : Behaviour
    {
        public Sprite Face => throw new InvalidOperationException("not ready");
    }

    private sealed class KeepMe : Behaviour
    {
        /// <summary>
        /// Has to run before the second scene is loaded, or the canvas and its image would go with
        /// the first.
        /// </summary>
        public override void Awake() => World.DontDestroyOnLoad(SceneObject);
    }
}
