using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: its build index, name and root objects.</summary>
public sealed class Scene
{
    private readonly OrderedMembers<SceneObject> roots = new();

    internal Scene(World world, int buildIndex, string name)
    {
        World = world;
        BuildIndex = buildIndex;
        Name = name;
    }

    public World World { get; }

    public int BuildIndex { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots.Items;

    /// <summary>Creates a root object of this scene.</summary>
    public SceneObject Add(string name) => World.CreateObject(name, this);

    internal OrderedMembers<SceneObject> RootList => roots;

    public override string ToString() => $"{Name} ({BuildIndex})";
}
