using System.Numerics;
using Engine.Core;

namespace Game.Tools;

/// <summary>
/// One step of a scene's hints: the hand that shows the way and whether the step is done. A step
/// that cannot be taken just now (its thing switched off or away) is not shown. With a target the
/// hand keeps its place beside the target wherever that is now; with a goal it glides from there
/// towards the goal, the way the thing will move.
/// </summary>
public sealed record HintStep(SceneObject? Hand, Func<bool> IsDone)
{
    /// <summary>Whether the step can be taken now; a hand never points at what is switched off.</summary>
    public Func<bool> CanTake { get; init; } = () => true;

    /// <summary>
    /// The scene itself says when the step comes up, by showing the hand the first time (a vehicle
    /// arriving, say); from then on the hand comes back like any other.
    /// </summary>
    public bool ShownFirstByScene { get; init; }

    /// <summary>What the hand points at, followed as it moves; null for a hand that stays put.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>The fingertip's place from the target's centre: beside it, not over it.</summary>
    public Vector2 Beside { get; init; }

    /// <summary>Where the target is to go; the hand glides there and back to show the move.</summary>
    public SceneObject? Goal { get; init; }
}
