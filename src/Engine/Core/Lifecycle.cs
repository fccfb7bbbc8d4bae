namespace Engine.Core;

/// <summary>Delivers the behaviour calls in the order documented on <see cref="Behaviour"/>.</summary>
internal sealed class Lifecycle(World world)
{
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Behaviour> builtWhileDeferred = [];
    private int deferDepth;
    private bool behavioursRemoved;

    public bool Deferring => deferDepth > 0;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public void BeginDeferred() => deferDepth++;

    /// <summary>Ends a build: wakes what was created during it, in creation order.</summary>
    public void EndDeferred()
    {
        if (--deferDepth > 0)
        {
            return;
        }

        var built = builtWhileDeferred.ToArray();
        builtWhileDeferred.Clear();
        foreach (var b in built)
        {
            if (!b.IsDestroyed && b.SceneObject.ActiveInHierarchy)
            {
                Wake(b);
            }
        }
    }

    public void ComponentAdded(Component component)
    {
        world.Registries.Add(component);
        if (component is not Behaviour b)
        {
            return;
        }

        behaviours.Add(b);
        if (Deferring)
        {
            builtWhileDeferred.Add(b);
        }
        else if (b.SceneObject.ActiveInHierarchy)
        {
            Wake(b);
        }
    }

    public void ActiveChanged(SceneObject root, bool wasActive)
    {
        var now = root.ActiveInHierarchy;
        if (now == wasActive || Deferring)
        {
            return;
        }

        foreach (var o in AffectedBy(root))
        {
            foreach (var b in o.GetComponents<Behaviour>().ToArray())
            {
                if (now)
                {
                    Wake(b);
                }
                else
                {
                    Sleep(b);
                }
            }
        }
    }

    public void BehaviourEnabledChanged(Behaviour b)
    {
        if (Deferring || !b.Awoken || !b.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (b.Enabled)
        {
            Wake(b);
        }
        else if (b.EnabledDelivered)
        {
            b.EnabledDelivered = false;
            world.Guard(b, b.OnDisable);
        }
    }

    /// <summary>Runs the first frames that are due, in the order the behaviours became ready.</summary>
    public void RunStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }

        var due = pendingStarts.ToArray();
        pendingStarts.Clear();
        foreach (var b in due)
        {
            if (world.IsPaused && !b.IsDestroyed && !b.SceneObject.IsPauseExempt)
            {
                // The game's first frames wait until the app is back in front.
                pendingStarts.Add(b);
                continue;
            }

            if (!b.Started && b.IsActiveAndEnabled)
            {
                b.Started = true;
                world.Guard(b, b.Start);
            }
        }
    }

    public void RunUpdates()
    {
        var count = behaviours.Count;
        var paused = world.IsPaused;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && (!paused || b.SceneObject.IsPauseExempt))
            {
                world.Guard(b, b.UpdateCall);
            }
        }
    }

    public void ForEachActive(Action<Behaviour> call)
    {
        foreach (var b in behaviours.ToArray())
        {
            if (b.Awoken && b.IsActiveAndEnabled)
            {
                world.Guard(b, () => call(b));
            }
        }
    }

    /// <summary>Disables and destroys the components of an object and its descendants.</summary>
    public void Destroy(SceneObject root)
    {
        var all = root.SelfAndDescendants().ToArray();
        foreach (var o in all)
        {
            foreach (var b in o.GetComponents<Behaviour>().ToArray())
            {
                Sleep(b);
            }
        }

        foreach (var o in all)
        {
            foreach (var c in o.Components.ToArray())
            {
                Finish(c);
            }

            o.MarkDestroyed();
        }
    }

    public void Destroy(Component component)
    {
        if (component is Behaviour b)
        {
            Sleep(b);
        }

        Finish(component);
        component.SceneObject.RemoveComponent(component);
    }

    /// <summary>Drops destroyed behaviours from the update list once a frame.</summary>
    public void Compact()
    {
        if (behavioursRemoved)
        {
            behaviours.RemoveAll(b => b.IsDestroyed);
            behavioursRemoved = false;
        }
    }

    private static IEnumerable<SceneObject> AffectedBy(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children.ToArray())
        {
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            foreach (var o in AffectedBy(child.SceneObject))
            {
                yield return o;
            }
        }
    }

    private void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            world.Guard(b, b.Awake);
        }

        if (b.IsDestroyed || !b.Enabled || b.EnabledDelivered || !b.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        b.EnabledDelivered = true;
        world.Guard(b, b.OnEnable);
        if (!b.Started)
        {
            pendingStarts.Add(b);
        }
    }

    private void Sleep(Behaviour b)
    {
        if (b.EnabledDelivered)
        {
            b.EnabledDelivered = false;
            world.Guard(b, b.OnDisable);
        }

        world.Sequences.StopAll(b);
    }

    private void Finish(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            world.Sequences.StopAll(b);
            if (b.Awoken)
            {
                world.Guard(b, b.OnDestroy);
            }

            behavioursRemoved = true;
        }

        c.MarkDestroyed();
        c.OnDetached();
        world.Registries.Remove(c);
    }
}
