using Engine.Core;

namespace Game.Workshop;

/// <summary>On the spray gun's nozzle: paints over the primer spots (tag "2") until the painted vehicle shows.</summary>
public sealed class CollitionDetectionWldingObject1 : SpotFade
{
    public const string PrimerTag = "2";

    protected override string SpotTag => PrimerTag;

    protected override float Rate => 0.4f;

    protected override void FadedOut(SceneObject spot)
    {
        if (WeldingSceneHandler.instance is not { } station)
        {
            return;
        }

        station.Counter2 += 1;
        if (station.Counter2 == station.Limit)
        {
            station.PaintingDone();
        }
    }
}
