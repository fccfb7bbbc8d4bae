using System.Numerics;
using Engine.Core;
using Game.Frame;

namespace Game.Hospital;

/// <summary>
/// The stitching game's round: what its hint points at, and its retry. The hint is for the first
/// needle still to go whose way is clear, for the plaster when a child has left it across every
/// remaining way, and for nothing while a needle flies, while the plaster's slide blocks every way
/// (it soon moves on) and while a result panel is up. <see cref="Mark"/> is kept on that thing for
/// the hint hand to follow. "Try again" puts only the needles back.
/// </summary>
public sealed class StitchingGame : Behaviour
{
    public List<OnClickForNidle> Needles = [];
    public StitchPlaster? Plaster;
    public SceneObject? LevelFailed;

    /// <summary>Kept on what the hint points at.</summary>
    public SceneObject? Mark;

    /// <summary>What the hint points at now: a needle, the plaster, or nothing.</summary>
    public SceneObject? HandTarget { get; private set; }

    public override void Update()
    {
        HandTarget = Target();
        if (HandTarget is not null && Mark is not null)
        {
            Mark.Transform.Position = new Vector3(HandTarget.Position2D, Mark.Transform.Position.Z);
        }
    }

    /// <summary>Bound to the failure panel's button: the needles go back, nothing else changes.</summary>
    public void Retry()
    {
        LevelFailed.Hide();
        OnClickForNidle.Counter = 0;
        foreach (var needle in Needles)
        {
            needle.ResetToStart();
        }
    }

    private SceneObject? Target()
    {
        if (Needles.Exists(n => n.IsFlying || n.ResultShowing) || Plaster is { IsHeld: true })
        {
            return null;
        }

        var waiting = Needles.FindAll(n => !n.HasArrived);
        if (waiting.Find(n => !n.WayBlocked) is { } next)
        {
            return next.SceneObject;
        }

        return waiting.Count > 0 && Plaster is { PutAside: true } ? Plaster.SceneObject : null;
    }
}
