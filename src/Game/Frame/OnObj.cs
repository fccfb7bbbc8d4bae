using Engine.Core;

namespace Game.Frame;

/// <summary>Shows its companion when enabled.</summary>
public sealed class OnObj : Behaviour
{
    public SceneObject? Objecte;

    public override void OnEnable() => Objecte?.SetActive(true);
}
