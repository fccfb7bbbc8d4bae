using Engine.Core;

namespace Game.Frame;

/// <summary>Shows its companion while enabled and hides it when disabled.</summary>
public sealed class OnenableDisable : Behaviour
{
    public SceneObject? Dusty;

    public override void OnEnable() => Dusty?.SetActive(true);

    public override void OnDisable() => Dusty?.SetActive(false);
}
