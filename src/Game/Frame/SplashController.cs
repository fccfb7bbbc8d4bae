using Engine.Core;
using Engine.Rendering;

namespace Game.Frame;

/// <summary>Plays the splash's opening animation when it starts.</summary>
public sealed class SplashController : Behaviour
{
    public static SplashController? instance;

    /// <summary>Animator state names of the opening and closing animations.</summary>
    public string openingAnimation = "Opening";
    public string closingAnimation = "Closing";
    public Animator? myAnimator;

    public override void Awake() => instance = this;

    public override void Start()
    {
        myAnimator = GetComponent<Animator>();
        OpenSplash();
    }

    public void OpenSplash() => myAnimator?.Play(openingAnimation);

    public void CloseSplash() => myAnimator?.Play(closingAnimation);
}
