using Engine.Audio;
using Engine.Device;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// The running game: its scenes, clocks and subsystems, stepped one frame at a time by a host.
/// Each frame runs, in order: clocks, input, pointer-on-collider events, first frames, updates,
/// timed sequences, tweens, sound, physics contacts, destroys, then a requested scene load. Drawing
/// is the host's, after the step.
/// </summary>
public sealed class World
{
    private readonly OrderedMembers<SceneObject> keptRoots = new();
    private readonly List<(double At, SceneObject? Object, Component? Component)> pendingDestroys = [];

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Random = Options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Log = Options.Log ?? new Log();
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Registries = new Registries(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenManager(this);
        Rendering = new RenderingSystem(this);
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(this);
        UI = new UISystem(this);
        Audio = new AudioSystem(this);
        Settings = new SettingsStore(Options.SettingsFile, Log);
        Device = new DeviceServices(Log, Options.LinkOpener, Quit);
        Current = this;
    }

    /// <summary>The world most recently created: the game's static entry points use it.</summary>
    public static World? Current { get; private set; }

    public WorldOptions Options { get; }

    public Log Log { get; }

    public Trace Trace { get; } = new();

    public Clock Clock { get; }

    public SceneManager Scenes { get; }

    public SequenceRunner Sequences { get; }

    public TweenManager Tweens { get; }

    public RenderingSystem Rendering { get; }

    public PhysicsWorld Physics { get; }

    public InputSystem Input { get; }

    public UISystem UI { get; }

    public AudioSystem Audio { get; }

    public SettingsStore Settings { get; }

    public DeviceServices Device { get; }

    /// <summary>The one source of the game's random choices, seeded from the options so a seeded run replays.</summary>
    public Random Random { get; }

    /// <summary>The camera the game looks through; null while the scene has none.</summary>
    public Camera? MainCamera => Camera.FindMain(this);

    /// <summary>Exceptions thrown by behaviours, caught so one faulty script cannot stop the game.</summary>
    public int ExceptionCount { get; private set; }

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal Registries Registries { get; }

    /// <summary>Every live component of a type, kept up to date as components come and go.</summary>
    public ComponentSet<T> All<T>() where T : class => Registries.Get<T>();

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        Clock.Advance(realDelta);
        Input.BeginFrame();
        Input.DispatchPointerEvents();
        UI.DispatchPointer();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Sequences.Advance();
        Tweens.Update();
        Rendering.Step();
        Audio.Step();
        Physics.Step();
        Input.EndFrame();
        ProcessDestroys();
        Lifecycle.Compact();
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Creates an object at the root of a scene, or of the active scene when none is given.</summary>
    public SceneObject CreateObject(string name, Scene? scene = null)
    {
        var o = new SceneObject(this, scene ?? Scenes.ActiveScene, name);
        RootsChanged(o);
        return o;
    }

    /// <summary>Builds objects whose lifecycle starts only once all of them exist and are filled in.</summary>
    public void BuildBatch(Action build)
    {
        Lifecycle.BeginDeferred();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndDeferred();
        }
    }

    public T BuildBatch<T>(Func<T> build)
    {
        T result = default!;
        BuildBatch(() => { result = build(); });
        return result;
    }

    /// <summary>Destroys an object and its children at the end of the frame, or after a delay.</summary>
    public void Destroy(SceneObject? o, float delay = 0f)
    {
        if (o is not null && !o.IsDestroyed)
        {
            pendingDestroys.Add((Clock.TimeAsDouble + delay, o, null));
        }
    }

    public void Destroy(Component? c, float delay = 0f)
    {
        if (c is not null && !c.IsDestroyed)
        {
            pendingDestroys.Add((Clock.TimeAsDouble + delay, null, c));
        }
    }

    public void DestroyImmediate(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        Lifecycle.Destroy(o);
        o.Transform.DetachFromParent();
        RemoveRoot(o);
    }

    public void DestroyImmediate(Component c)
    {
        if (!c.IsDestroyed)
        {
            Lifecycle.Destroy(c);
        }
    }

    /// <summary>Keeps a root object and its children alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject o)
    {
        var root = o;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        RemoveRoot(root);
        foreach (var d in root.SelfAndDescendants())
        {
            d.Scene = null;
        }

        keptRoots.Add(root);
    }

    /// <summary>Finds an active object by name in the kept objects and the active scene.</summary>
    public SceneObject? Find(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>Finds an object by name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>Root objects: the kept ones first, then the active scene's.</summary>
    public IEnumerable<SceneObject> Roots()
    {
        foreach (var r in keptRoots.Items)
        {
            yield return r;
        }

        if (Scenes.ActiveScene is { } scene)
        {
            foreach (var r in scene.RootList.Items)
            {
                yield return r;
            }
        }
    }

    public IEnumerable<SceneObject> AllObjects() => Roots().ToArray().SelectMany(r => r.SelfAndDescendants());

    /// <summary>The app lost or regained focus.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        Lifecycle.ForEachActive(b => b.OnApplicationPause(paused));
    }

    /// <summary>Asks the host to end the app; behaviours hear it once.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        Lifecycle.ForEachActive(b => b.OnApplicationQuit());
    }

    /// <summary>Runs a behaviour call; an exception is logged and counted, not let through.</summary>
    internal bool Guard(Behaviour b, Action call)
    {
        if (Options.ThrowBehaviourExceptions)
        {
            call();
            return true;
        }

        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            ExceptionCount++;
            Log.Error($"{b.GetType().Name} on '{(b.IsDestroyed ? "destroyed object" : b.Name)}': {e}");
            return false;
        }
    }

    /// <summary>Counts an exception another subsystem caught and logged, as behaviour exceptions are.</summary>
    internal void CountException() => ExceptionCount++;

    internal int RootIndexOf(SceneObject o) =>
        o.Scene is { } s ? s.RootList.Items.IndexOf(o) : keptRoots.Items.IndexOf(o);

    internal void RootsChanged(SceneObject o)
    {
        if (o.Transform.Parent is { } parent)
        {
            RemoveRoot(o);
            foreach (var d in o.SelfAndDescendants())
            {
                d.Scene = parent.SceneObject.Scene;
            }

            return;
        }

        var list = o.Scene is { } scene ? scene.RootList : keptRoots;
        list.Add(o);
    }

    private void RemoveRoot(SceneObject o)
    {
        keptRoots.Remove(o);
        o.Scene?.RootList.Remove(o);
    }

    private void ProcessDestroys()
    {
        if (pendingDestroys.Count == 0)
        {
            return;
        }

        var now = Clock.TimeAsDouble + Wait.Tolerance;
        var due = pendingDestroys.Where(d => d.At <= now).ToArray();
        pendingDestroys.RemoveAll(d => d.At <= now);
        foreach (var (_, o, c) in due)
        {
            if (o is not null)
            {
                DestroyImmediate(o);
            }
            else if (c is not null)
            {
                DestroyImmediate(c);
            }
        }
    }
}
