using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Scenes by build index and name. A load replaces the loaded scene at the end of the frame; objects
/// kept across loads survive it.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, SceneDefinition> byIndex = [];
    private readonly Dictionary<string, SceneDefinition> byName = [];
    private SceneDefinition? pending;

    internal SceneManager(World world) => this.world = world;

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? string.Empty;

    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;

    public bool HasPendingLoad => pending is not null;

    /// <summary>
    /// The scene the game says it will load next (set while a loading screen or the splash stands), so
    /// a backend can make its art ready in the meantime; null when none is expected. Only a hint: it
    /// changes nothing the world does.
    /// </summary>
    public SceneDefinition? Upcoming { get; private set; }

    /// <summary>Says which scene comes next (see <see cref="Upcoming"/>); an index not in the build names none.</summary>
    public void ExpectNext(int buildIndex) => Upcoming = byIndex.GetValueOrDefault(buildIndex);

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<SceneDefinition> Definitions => byIndex.Values.OrderBy(d => d.BuildIndex);

    public SceneManager Register(int buildIndex, string name, Action<Scene> build)
    {
        var definition = new SceneDefinition(buildIndex, name, build);
        byIndex[buildIndex] = definition;
        byName[name] = definition;
        return this;
    }

    public bool IsRegistered(int buildIndex) => byIndex.ContainsKey(buildIndex);

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    public string? NameOf(int buildIndex) => byIndex.TryGetValue(buildIndex, out var d) ? d.Name : null;

    /// <summary>Asks for a scene by build index; an unknown index is logged and ignored.</summary>
    public bool LoadScene(int buildIndex)
    {
        if (!byIndex.TryGetValue(buildIndex, out var definition))
        {
            world.Log.Error($"Scene with build index {buildIndex} is not yet built; staying in '{ActiveSceneName}'.");
            return false;
        }

        pending = definition;
        return true;
    }

    /// <summary>Asks for a scene by name; an unknown name is logged and ignored.</summary>
    public bool LoadScene(string name)
    {
        if (!byName.TryGetValue(name, out var definition))
        {
            world.Log.Error($"Scene '{name}' is not yet built; staying in '{ActiveSceneName}'.");
            return false;
        }

        pending = definition;
        return true;
    }

    /// <summary>Performs a requested load now; the world calls this at the end of each frame.</summary>
    public void ApplyPendingLoad()
    {
        if (pending is null)
        {
            return;
        }

        Load(pending);
    }

    // Apart from ApplyPendingLoad, so the frames without a load make no closure for the build.
    private void Load(SceneDefinition definition)
    {
        pending = null;
        if (ActiveScene is not null)
        {
            foreach (var root in ActiveScene.Roots.ToArray())
            {
                world.DestroyImmediate(root);
            }
        }

        if (Upcoming == definition)
        {
            Upcoming = null;
        }

        var scene = new Scene(world, definition.BuildIndex, definition.Name);
        ActiveScene = scene;
        world.Log.Info($"Scene loaded: {definition.Name} ({definition.BuildIndex})");
        world.BuildBatch(() => definition.Build(scene));
        SceneLoaded?.Invoke(scene);
    }
}
