using Game.Frame;

namespace Game.Workshop;

/// <summary>
/// On the workshop controller: the paint panels reach their controller through
/// <see cref="WeldingSceneHandler.Instance"/>, which nothing else sets, so this points it at the
/// scene's own <see cref="SceneHandler"/>.
/// </summary>
public sealed class PaintControllerLink : Engine.Core.Behaviour
{
    public override void Awake() => WeldingSceneHandler.Instance = GetComponent<SceneHandler>();
}
