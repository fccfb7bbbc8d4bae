using Engine.Core;

namespace Engine.Tweens;

/// <summary>Runs every tween once a frame in scaled time. To be completed.</summary>
public sealed class TweenManager(World world)
{
    public World World { get; } = world;

    internal void Update()
    {
    }
}
