using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Sounds;

namespace Game.Scenes.Kit;

/// <summary>The pieces almost every scene has: camera, background, sound manager and music.</summary>
public static class SceneKit
{
    /// <summary>The scale every scene's art is laid out at: logical screen pixels per world unit.</summary>
    public const float PixelsPerUnit = 72f;

    /// <summary>World units from the screen centre to its top edge with the default camera.</summary>
    public const float ViewHalfHeight = Screen.Height / PixelsPerUnit / 2f;

    public static float ViewHalfWidth => ViewHalfHeight * Screen.Aspect;

    /// <summary>The main camera, its size set from the art's pixel scale when it is created.</summary>
    public static SceneObject AddMainCamera(this Scene scene) =>
        scene.Add("Main Camera").Tagged(Camera.MainCameraTag).At(0f, 0f, -10f)
            .With<Camera>()
            .With<UPixelPerfectCamera>(p => p.pixelsToUnits = PixelsPerUnit);

    /// <summary>A picture filling the default camera's view, behind everything.</summary>
    public static SceneObject AddBackground(this Scene scene, string art, string name = "Background") =>
        scene.Add(name).With<SpriteRenderer>(r =>
        {
            r.Sprite = Art.Of(art, ViewHalfWidth * 2f, ViewHalfHeight * 2f);
            r.SortingLayerName = SortingLayer.Background;
        });

    /// <summary>A sprite of the plan at the root of the scene.</summary>
    public static SceneObject AddSprite(this Scene scene, SpritePlan plan) =>
        scene.Add(plan.Name).Drawn(plan);

    /// <summary>A sprite of the plan under a parent, placed in the parent's space.</summary>
    public static SceneObject AddSprite(this SceneObject parent, SpritePlan plan) =>
        parent.AddChild(plan.Name).Drawn(plan);

    /// <summary>A background filling the whole view under a parent, behind everything.</summary>
    public static SceneObject AddFullViewBackground(this SceneObject parent, string art) =>
        parent.AddSprite(new SpritePlan("Background", art) { Size = Layout.FullView, Layer = SortingLayer.Background });

    private static SceneObject Drawn(this SceneObject o, SpritePlan plan) =>
        o.At(plan.At.X, plan.At.Y).WithSprite(plan.Art, plan.Size.X, plan.Size.Y, plan.Layer, plan.Order);

    public static SceneObject WithSprite(this SceneObject o, string art, float width, float height, string layer = SortingLayer.Default, int order = 0) =>
        o.With<SpriteRenderer>(r =>
        {
            r.Sprite = Art.Of(art, width, height);
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        });

    /// <summary>The scene's sound manager with its three channels and the game's sound bank; it gives every button its click.</summary>
    public static SceneObject AddSoundManager(this Scene scene)
    {
        var o = scene.Add("SoundManager");
        var effect = o.AddChild("effectSource").With<SoundSource>().GetRequiredComponent<SoundSource>();
        var loop = o.AddChild("loopSource").With<SoundSource>(s => s.Loop = true).GetRequiredComponent<SoundSource>();
        var loop2 = o.AddChild("loopSource2").With<SoundSource>(s => s.Loop = true).GetRequiredComponent<SoundSource>();
        return o.With<SoundManager>(m =>
        {
            m.effectSource = effect;
            m.loopSource = loop;
            m.loopSource2 = loop2;
            SoundManagerClips.Fill(m, SoundBank.Shared);
        }).With<ButtonClickSounds>();
    }

    /// <summary>The background-music object; only the first one in a run stays.</summary>
    public static SceneObject AddBgSound(this Scene scene) =>
        scene.Add(BgSoundController.ObjectName)
            .With<SoundSource>(s =>
            {
                s.Loop = true;
                s.Volume = GameManager.Instance.MusicValue;
            })
            .With<BgSoundController>(c => c.AudioSource = [SoundBank.Shared[SoundNames.MenuMusic], SoundBank.Shared[SoundNames.PlayMusic]]);
}
