using Engine.Core;
using Engine.Physics;

namespace Game.Frame;

/// <summary>Holds the welding scene's lists and switches its colliders one at a time.</summary>
public sealed class LevelHandlerMain : Behaviour
{
    public static LevelHandlerMain? instance;

    public List<SceneObject?> Layers = [];
    public List<SceneObject?> WaldingHandPointer = [];
    public List<SceneObject?> Parts = [];
    public List<BoxCollider2D?> Coliderss = [];

    public override void Start() => instance = this;

    /// <summary>Switches every collider off, then the one at <paramref name="Index"/> on.</summary>
    public void ColliderHandler(int Index)
    {
        foreach (var collider in Coliderss)
        {
            if (collider is not null)
            {
                collider.Enabled = false;
            }
        }

        if (Index >= 0 && Index < Coliderss.Count && Coliderss[Index] is { } chosen)
        {
            chosen.Enabled = true;
        }
    }
}
