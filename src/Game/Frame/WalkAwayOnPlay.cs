using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Frame;

/// <summary>
/// A character's leaving: once its animator's bool "Play" is set, it walks to <see cref="ExitX"/>
/// and is gone. The animator plays the walk; this moves it.
/// </summary>
public sealed class WalkAwayOnPlay : Behaviour
{
    public const string Parameter = "Play";

    /// <summary>World x it walks to.</summary>
    public float ExitX = 12f;

    public float Seconds = 3f;

    private Animator? animator;
    private bool leaving;

    public override void Start() => animator = GetComponent<Animator>();

    public override void Update()
    {
        if (leaving || animator is null || !animator.GetBool(Parameter))
        {
            return;
        }

        leaving = true;
        Transform.MoveXTo(ExitX, Seconds).SetEase(Ease.Linear).OnComplete(() => SceneObject.SetActive(false));
    }
}
