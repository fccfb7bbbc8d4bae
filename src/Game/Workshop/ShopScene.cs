using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;
using Game.Frame;
using Game.Hospital;

namespace Game.Workshop;

/// <summary>
/// The controller of a loading set-up: a short fade-in, the goods' star burst and hint, Next once
/// everything is loaded, and the Next button's scene change.
/// </summary>
public sealed class ShopScene : Behaviour
{
    public const float FadeInSeconds = 2.5f;

    public static ShopScene? Instance;

    public ParticleSystem? starPartical;
    public SceneObject? Control;
    public SceneObject? BalckImage;
    public SceneObject? Pointer;
    public SceneObject? NextBtn;

    /// <summary>Parts to fit on the vehicle besides the goods (<see cref="DragForShop"/>); Next waits for them too.</summary>
    public int PartsToFit;

    /// <summary>Loading starts afresh here, before any vehicle shows what it carries.</summary>
    public override void Awake() => GameManager.Instance.Loaded.Clear();

    public override void Start()
    {
        Instance = this;
        StartSequence(FadeIn());
    }

    /// <summary>Shows Next once every good is in and every part fitted; called after each of them.</summary>
    public void ShowNextWhenLoaded()
    {
        if (GameManager.Instance.IscounterForLevel1Accident >= DragBottles2.GoodsForNext && DragForShop.Counter >= PartsToFit)
        {
            NextBtn.Show();
        }
    }

    /// <summary>Bound to the Next button with the build index its set-up leads to.</summary>
    public void NextBtnFun(int index) => StartSequence(Leave(index));

    private IEnumerator FadeIn()
    {
        BalckImage.Show();
        Control.Hide();

        // The cover fades away instead of vanishing, so the vehicle driving in is seen from the start.
        var cover = BalckImage?.GetComponent<Image>();
        var opaque = cover?.Color ?? Color.Black;
        if (cover is not null)
        {
            World.Tweens.To(() => cover.Color, c => cover.Color = c, opaque.WithAlpha(0f), FadeInSeconds, cover).SetUnscaled();
        }

        yield return Wait.RealSeconds(FadeInSeconds);
        BalckImage.Hide();
        if (cover is not null)
        {
            World.Tweens.Kill(cover);
            cover.Color = opaque;
        }

        // The controls are hidden only while the scene fades in.
        Control.Show();
    }

    private static IEnumerator Leave(int index)
    {
        yield return Wait.RealSeconds(0.2f);
        Loading.LoadFromActiveScene(index);
    }
}
