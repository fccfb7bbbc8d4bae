using System.Collections;
using Engine.Core;
using Engine.Time;

namespace Game.Frame;

/// <summary>Blinks its lights: off for a second of real time, then on for a while, again and again.</summary>
public sealed class LightOnOff : Behaviour
{
    /// <summary>How long the lights stay on, in real seconds; they stay off for a second.</summary>
    public float OnSeconds = 0.5f;

    public SceneObject? Lights;

    // One wait restarted for each half of the blink, so blinking allocates nothing.
    private readonly TimeWait wait = new();

    public override void Start() => StartSequence(Blink());

    private IEnumerator Blink()
    {
        while (true)
        {
            Lights?.SetActive(false);
            yield return wait.RealSeconds(1f);
            Lights?.SetActive(true);
            yield return wait.RealSeconds(OnSeconds);
        }
    }
}
