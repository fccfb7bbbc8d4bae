using System.Collections;
using Engine.Core;
using Engine.Time;
using Game.Hospital;

namespace Game.Workshop;

/// <summary>Shows its shutter panel for a moment every time its object is enabled.</summary>
public sealed class ShuttringAnimation : Behaviour
{
    public const float ShowSeconds = 1.5f;

    public SceneObject? ShuttringAnimation_panel;

    public override void OnEnable() => StartSequence(Flash());

    private IEnumerator Flash()
    {
        ShuttringAnimation_panel.Show();
        yield return Wait.Seconds(ShowSeconds);
        ShuttringAnimation_panel.Hide();
    }
}
