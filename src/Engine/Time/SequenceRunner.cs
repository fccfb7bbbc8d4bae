/*
 * Steps sequences through the world's guard and keeps the live ones in a list. Start steps a new
 * sequence at once, so its code up to the first wait has run before Start returns; Advance carries
 * it on from there. The stop methods only clear a flag, and Advance drops stopped and finished
 * sequences after its loop.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Time;

/// <summary>Advances every running timed sequence once a frame, after the behaviours' updates.</summary>
public sealed class SequenceRunner
{
    private readonly World world;
    private readonly List<Sequence> running = [];

    internal SequenceRunner(World world) => this.world = world;

    public int Count => running.Count;

    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            world.Log.Warning($"Sequence not started: '{owner.Name}' is inactive.");
            sequence.Stop();
            return sequence;
        }

        running.Add(sequence);
        StepGuarded(sequence);
        return sequence;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in running)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
    }

    internal void StopLabelled(Behaviour owner, string? label)
    {
        foreach (var s in running)
        {
            // A null label matches each labelled sequence of the owner, but never an unlabelled
            // one.
            if (s.Owner == owner && s.Label is not null && (label is null || s.Label == label))
            {
                s.Stop();
            }
        }
    }

    internal bool HasLabelled(Behaviour owner, string label) =>
        running.Any(s => s.IsRunning && s.Owner == owner && s.Label == label);

    internal void Advance()
    {
        // The count is taken first because a step may start new sequences, which join the end of
        // the list and have already had their first step in Start.
        var count = running.Count;
        var paused = world.IsPaused;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.IsRunning && (!paused || s.Owner.SceneObject.IsPauseExempt))
            {
                StepGuarded(s);
            }
        }

        running.RemoveAll(s => !s.IsRunning);
    }

    private void StepGuarded(Sequence s)
    {
        if (!world.Guard(s.Owner, s.StepOn(world.Clock)))
        {
            s.Stop();
        }
    }
}
