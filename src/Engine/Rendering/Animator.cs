using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Plays named states of small procedural motions on its object (or on named children), advanced in
/// scaled time each frame. Bool parameters lead from state to state. A motion is added on top of
/// whatever else moves the transform, so tweens and scripts can move an animated object; leaving a
/// state, or disabling the animator, takes its motion off again and restores the base pose.
/// </summary>
public sealed class Animator : Component
{
    private const float MinScaleFactor = 0.001f;

    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly List<AnimatorState> order = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly Dictionary<Transform, PoseOffset> applied = [];
    private AnimatorState? current;

    public IReadOnlyList<AnimatorState> States => order;

    /// <summary>The state entered first and after <see cref="Reset"/>: the first one added unless set.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => (current ?? DefaultStateOrNull)?.Name;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    private AnimatorState? DefaultStateOrNull =>
        DefaultState is { } name ? states.GetValueOrDefault(name) : order.FirstOrDefault();

    public AnimatorState AddState(string name, AnimationKind kind = AnimationKind.Idle)
    {
        var state = new AnimatorState(name, kind);
        if (!states.TryAdd(name, state))
        {
            throw new InvalidOperationException($"Animator on '{SceneObject.Name}' already has a state '{name}'.");
        }

        order.Add(state);
        return state;
    }

    /// <summary>Adds a state and lets the builder fill it; returns the animator so calls chain.</summary>
    public Animator State(string name, AnimationKind kind = AnimationKind.Idle, Action<AnimatorState>? configure = null)
    {
        var state = AddState(name, kind);
        configure?.Invoke(state);
        return this;
    }

    public Animator Transition(string from, string to, string parameter, bool value = true)
    {
        StateNamed(from).Transitions.Add(new AnimatorTransition(parameter, value, to));

        // Its parameter is given room now (reading false, as one never set), so setting it in play allocates nothing.
        bools.TryAdd(parameter, false);
        return this;
    }

    /// <summary>The common pair: the bool set leads from <paramref name="offState"/> to <paramref name="onState"/>, cleared leads back.</summary>
    public Animator Toggle(string parameter, string offState, string onState) =>
        Transition(offState, onState, parameter, true).Transition(onState, offState, parameter, false);

    /// <summary>Switches to a state at once; an unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        if (!states.TryGetValue(stateName, out var state))
        {
            World.Log.Warning($"Animator on '{SceneObject.Name}' has no state '{stateName}'.");
            return;
        }

        if (state != current)
        {
            Enter(state);
        }
    }

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter; one never set reads false.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Back to the default state with the base pose.</summary>
    public void Reset()
    {
        Rest();
        current = null;
        StateTime = 0f;
    }

    /// <summary>Follows a transition if one is due, then moves the targets for this frame.</summary>
    internal void Advance(float dt)
    {
        current ??= DefaultStateOrNull;
        if (current is null)
        {
            return;
        }

        foreach (var t in current.Transitions)
        {
            if (GetBool(t.Parameter) == t.Value && states.TryGetValue(t.To, out var next) && next != current)
            {
                Enter(next);
                break;
            }
        }

        StateTime += dt;
        var offset = current.OffsetAt(StateTime);
        if (current.Targets.Count == 0)
        {
            Apply(Transform, offset);
            return;
        }

        foreach (var path in current.Targets)
        {
            if (Transform.Find(path) is { } target)
            {
                Apply(target, offset);
            }
        }
    }

    /// <summary>Takes every applied motion off the transforms.</summary>
    internal void Rest()
    {
        foreach (var (target, old) in applied)
        {
            if (!target.SceneObject.IsDestroyed)
            {
                Move(target, old, PoseOffset.Identity);
            }
        }

        applied.Clear();
    }

    internal bool HasMotionApplied => applied.Count > 0;

    private void Enter(AnimatorState state)
    {
        Rest();
        current = state;
        StateTime = 0f;
    }

    private AnimatorState StateNamed(string name) =>
        states.GetValueOrDefault(name) ?? throw new InvalidOperationException($"Animator on '{SceneObject.Name}' has no state '{name}'.");

    private void Apply(Transform target, PoseOffset offset) =>
        applied[target] = Move(target, applied.GetValueOrDefault(target, PoseOffset.Identity), offset);

    /// <summary>Takes <paramref name="old"/> off the transform and puts <paramref name="offset"/> on; returns what is now applied.</summary>
    private static PoseOffset Move(Transform target, PoseOffset old, PoseOffset offset)
    {
        var factor = new Vector2(SafeFactor(offset.Scale.X), SafeFactor(offset.Scale.Y));
        var oldFactor = new Vector2(SafeFactor(old.Scale.X), SafeFactor(old.Scale.Y));
        target.LocalPosition += offset.Position - old.Position;
        target.LocalEulerAngles += new Vector3(0f, 0f, offset.Rotation - old.Rotation);
        var scale = target.LocalScale;
        target.LocalScale = new Vector3(scale.X / oldFactor.X * factor.X, scale.Y / oldFactor.Y * factor.Y, scale.Z);
        return offset with { Scale = factor };
    }

    private static float SafeFactor(float f) => MathF.Abs(f) < MinScaleFactor ? MathF.CopySign(MinScaleFactor, f) : f;
}
