using System.Numerics;
using Engine.Core;
using Game.Frame;

namespace Game.Hospital;

/// <summary>
/// The stitching game's round: its hint and its retry. The hand shows what to do now: it points at
/// the first needle still to go whose way is clear, at the plaster when a child has left it across
/// every remaining way, and hides while a needle flies, while the plaster's slide blocks every way
/// (it soon moves on) and while a result panel is up. "Try again" puts only the needles back.
/// </summary>
public sealed class StitchingGame : Behaviour
{
    public List<OnClickForNidle> Needles = [];
    public StitchPlaster? Plaster;
    public SceneObject? LevelFailed;

    /// <summary>The hint hand; its fingertip goes to a point <see cref="HandOffset"/> from what it points at.</summary>
    public SceneObject? Hand;

    public Vector2 HandOffset;

    /// <summary>What the hand points at now: a needle, the plaster, or nothing.</summary>
    public SceneObject? HandTarget { get; private set; }

    public override void Update()
    {
        HandTarget = Target();
        if (HandTarget is null)
        {
            Hand.Hide();
            return;
        }

        if (Hand is not null)
        {
            var at = HandTarget.Position2D + HandOffset;
            Hand.Transform.Position = new Vector3(at, Hand.Transform.Position.Z);
            Hand.Show();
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
