using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Tests.Vehicles;

namespace Game.Tests.Cleaning;

/// <summary>A bare washing scene: the controller first, with four plain cleaning items, then what a test adds.</summary>
public static class WashBench
{
    /// <summary>Starts the bench and runs its first frame.</summary>
    public static HeadlessHost Start(Action<Scene, CleaningSceneManager> build)
    {
        var host = VehicleRig.Start(scene =>
        {
            scene.Add("CleaningSceneManager").With(out CleaningSceneManager manager);
            manager.CleaningItems = [.. Enumerable.Range(0, 4).Select(i => Item(scene, $"CleaningItems[{i}]", 6f + i))];
            build(scene, manager);
        });
        host.StepFrame();
        return host;
    }

    /// <summary>A trigger box at a place, with a sprite when it has a look.</summary>
    public static SceneObject Box(this Scene scene, string name, string tag, float x, float y, string? art = null, float alpha = 1f)
    {
        var o = scene.Add(name).Tagged(tag).At(x, y).With<BoxCollider2D>(c => c.IsTrigger = true);
        if (art is not null)
        {
            o.With<SpriteRenderer>(r =>
            {
                r.Sprite = new Sprite(art, 1f, 1f);
                r.Color = Color.White.WithAlpha(alpha);
            });
        }

        return o;
    }

    /// <summary>Puts an object over another and lets the physics report it.</summary>
    public static void Touch(this HeadlessHost host, SceneObject mover, SceneObject target, float seconds = 0f)
    {
        mover.Transform.Position = target.Transform.Position;
        host.StepFrame();
        if (seconds > 0f)
        {
            host.Run(seconds);
        }
    }

    private static SceneObject Item(Scene scene, string name, float x)
    {
        var item = scene.Add(name).At(x, 8f).With<BoxCollider2D>().With<SpriteRenderer>(r => r.Sprite = new Sprite("bucket", 1f, 1f));
        item.AddChild("Child").With<SpriteRenderer>(r => r.Sprite = new Sprite("cloth", 1f, 1f));
        return item;
    }

    public static Vector2 Far => new(-30f, -30f);
}
