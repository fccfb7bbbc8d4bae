using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;

namespace Game.Fuel;

/// <summary>
/// The stamp of the bag check: a tap on it stamps the bag, and 1 s later the stamp goes back to its
/// rest with the stamp step's Next button. A tap anywhere else brings nothing: Next follows the stamp.
/// </summary>
public sealed class OnclickForStump : Behaviour
{
    public static readonly Vector3 StampedPlace = new(-0.35f, -2.28f, 0f);
    public static readonly Vector3 RestPlace = new(3.33f, -1.28f, 0f);

    public bool ClickBlocker;

    /// <summary>The stamp's mark, shown when it lands.</summary>
    public SceneObject? StumpObject;

    public Transform? InitialPos;

    private BoxCollider2D? box;

    public override void Start()
    {
        box = GetComponent<BoxCollider2D>();
        InitialPos = Transform;
    }

    public override void Update()
    {
        if (!World.Input.GetMouseButtonDown(0) || ClickBlocker)
        {
            return;
        }

        if (WorldPointer.PressedIn(World, box))
        {
            var sounds = SoundManager.instance;
            sounds?.PlayEffect(sounds.Bank(2));
            ClickBlocker = true;
            Transform.LocalMoveTo(StampedPlace, 0.2f).SetEase(Ease.OutBounce).OnComplete(Stamped);
            StartSequence(BackToRest());
        }
    }

    private void Stamped()
    {
        if (StumpObject is null)
        {
            return;
        }

        StumpObject.SetActive(true);
        if (StumpObject.Transform.ChildCount > 0)
        {
            StumpObject.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>()?.Play();
        }
    }

    private IEnumerator BackToRest()
    {
        yield return Wait.Seconds(1f);
        Transform.LocalMoveTo(RestPlace, 0.1f).SetEase(Ease.OutBounce);
        VarificationHandle.instance?.NextBtnForStum?.SetActive(true);
    }
}
