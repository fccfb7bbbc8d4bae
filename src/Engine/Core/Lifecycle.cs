namespace Engine.Core;

/// <summary>Delivers the behaviour calls in the order documented on <see cref="Behaviour"/>.</summary>
internal sealed class Lifecycle(World world)
{
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Behaviour> builtWhileDeferred = [];
    private readonly List<Behaviour> behaviourStack = [];
    private readonly List<SceneObject> childStack = [];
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

        Deliver(root, now);
    }

    /// <summary>
    /// Wakes or puts to sleep an object's behaviours, then those of its active children, depth first.
    /// Each object's behaviours and children are copied before any call, as a call may add or remove
    /// some; the copies live on shared stacks that a nested call grows and shrinks back, so showing and
    /// hiding objects allocates nothing.
    /// </summary>
    private void Deliver(SceneObject o, bool now)
    {
        var firstBehaviour = behaviourStack.Count;
        var firstChild = childStack.Count;
        try
        {
            foreach (var b in o.GetComponents<Behaviour>())
            {
                behaviourStack.Add(b);
            }

            var behaviourEnd = behaviourStack.Count;
            for (var i = firstBehaviour; i < behaviourEnd; i++)
            {
                if (now)
                {
                    Wake(behaviourStack[i]);
                }
                else
                {
                    Sleep(behaviourStack[i]);
                }
            }

            foreach (var child in o.Transform.Children)
            {
                childStack.Add(child.SceneObject);
            }

            var childEnd = childStack.Count;
            for (var i = firstChild; i < childEnd; i++)
            {
                if (childStack[i].ActiveSelf)
                {
                    Deliver(childStack[i], now);
                }
            }
        }
        finally
        {
            behaviourStack.RemoveRange(firstBehaviour, behaviourStack.Count - firstBehaviour);
            childStack.RemoveRange(firstChild, childStack.Count - firstChild);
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
            world.Guard(b, b.DisableCall);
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

    /// <summary>Calls every awake, active behaviour, copied first onto the shared stack as a call may add or remove some.</summary>
    public void ForEachActive(Action<Behaviour> call)
    {
        var first = behaviourStack.Count;
        try
        {
            behaviourStack.AddRange(behaviours);
            var end = behaviourStack.Count;
            for (var i = first; i < end; i++)
            {
                var b = behaviourStack[i];
                if (b.Awoken && b.IsActiveAndEnabled)
                {
                    world.Guard(b, call, b);
                }
            }
        }
        finally
        {
            behaviourStack.RemoveRange(first, behaviourStack.Count - first);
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
        world.Guard(b, b.EnableCall);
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
            world.Guard(b, b.DisableCall);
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
