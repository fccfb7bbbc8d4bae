using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;

namespace Game.Frame;

/// <summary>Random eye blinking: open eyes and closed eyes swap at random moments under a second.</summary>
public sealed class BlinkEffect : Behaviour
{
    public static BlinkEffect? instance;

    public float time;
    public List<SpriteRenderer> eyes = [];
    public List<SpriteRenderer> Backeyes = [];
    public bool StopBlinkEffect;

    public override void Start() => instance = this;

    public override void OnEnable() => Blink();

    public void Blink() => StartSequence(Blinking());

    public void forceCloseEyes()
    {
        StopBlinkEffect = true;
        CloseEyes();
    }

    public void enableEyes()
    {
        if (StopBlinkEffect)
        {
            StopBlinkEffect = false;
            Blink();
        }
    }

    // One sequence for as long as the eyes blink, rather than a new one for every blink.
    private IEnumerator Blinking()
    {
        // Each sequence keeps its own wait: two may overlap when blinking restarts during a pause.
        var pause = new TimeWait();
        while (!StopBlinkEffect)
        {
            OpenEyes();
            time = World.RandomFor("eyes.blink").NextSingle();
            yield return pause.Seconds(time);
            CloseEyes();
            time = World.RandomFor("eyes.blink").NextSingle();
            yield return pause.Seconds(time);
        }
    }

    private void OpenEyes() => SetEyes(eyesAlpha: 0f);

    private void CloseEyes() => SetEyes(eyesAlpha: 1f);

    private void SetEyes(float eyesAlpha)
    {
        if (eyes.Count > 0)
        {
            eyes[0].Color = Color.White.WithAlpha(eyesAlpha);
        }

        if (Backeyes.Count > 0)
        {
            Backeyes[0].Color = Color.White.WithAlpha(1f - eyesAlpha);
        }
    }
}
