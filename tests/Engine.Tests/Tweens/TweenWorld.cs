using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Tweens;

/// <summary>A registered scene with one box at the origin, stepped in frames of a tenth of a second.</summary>
internal sealed class TweenWorld
{
    public const float Step = 0.1f;

    public TweenWorld(bool throwExceptions = true, Action<Scene>? build = null)
    {
        Host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = throwExceptions }, Step);
        Host.World.Scenes.Register(0, "Tweens", scene =>
        {
            scene.Add("Box").With<SpriteRenderer>();
            build?.Invoke(scene);
        });
        Host.Start(0);
        Box = World.Find("Box")!;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject Box { get; }

    public Transform Transform => Box.Transform;

    public SpriteRenderer Renderer => Box.GetRequiredComponent<SpriteRenderer>();

    public Vector3 LocalPosition => Transform.LocalPosition;

    /// <summary>Steps frames covering <paramref name="seconds"/> of time.</summary>
    public void Run(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Step));
}
