using System.Numerics;
using Engine.Core;

namespace Game.Tools;

/// <summary>
/// A scene's hint hands, one at a time: the hand of the first step not yet done shows when that
/// step comes up and hides when it is done. The scene may put a hand away sooner (a tool picked up,
/// a first press); once nobody has touched the screen for <see cref="ComebackSeconds"/> and the
/// step is still next, the hand shows it again. Hands of other steps, and of steps that cannot be
/// taken now, stay hidden. Added last to its scene, so it has the last word in each frame.
/// </summary>
public sealed class HintCoach : Behaviour
{
    /// <summary>How long the screen must be left alone before a put-away hand comes back.</summary>
    public const float ComebackSeconds = 4f;

    /// <summary>How long a hand takes to glide from the target to its goal.</summary>
    public const float GlideSeconds = 1.6f;

    public List<HintStep> Steps = [];

    private readonly HashSet<SceneObject> seen = [];
    private int current = -1;
    private float idle;
    private float glide;

    /// <summary>The step whose hand may show; the count of steps once all are done.</summary>
    public int Current => current;

    public override void Update()
    {
        var input = World.Input;
        idle = input.GetMouseButton(0) || input.TouchCount > 0 ? 0f : idle + Time.DeltaTime;

        var next = Steps.FindIndex(s => !s.IsDone());
        if (next < 0)
        {
            next = Steps.Count;
        }

        var shown = next < Steps.Count ? Steps[next].Hand : null;
        foreach (var other in Steps)
        {
            if (other.Hand != shown)
            {
                other.Hand?.SetActive(false);
            }
        }

        if (next == Steps.Count)
        {
            current = next;
            return;
        }

        var step = Steps[next];
        if (step.Hand is not { } hand)
        {
            current = next;
            return;
        }

        if (hand.ActiveSelf)
        {
            seen.Add(hand);
        }

        if (!step.CanTake() || (step.ShownFirstByScene && !seen.Contains(hand)))
        {
            hand.SetActive(false);
            return;
        }

        if (next != current || idle >= ComebackSeconds)
        {
            if (!hand.ActiveSelf)
            {
                glide = 0f;
            }

            hand.SetActive(true);
        }

        current = next;
        Place(step, hand);
    }

    /// <summary>Keeps the fingertip beside where the target is now, gliding towards the goal if it has one.</summary>
    private void Place(HintStep step, SceneObject hand)
    {
        if (step.Target is not { } target || !hand.ActiveSelf)
        {
            return;
        }

        var from = Flat(target.Transform.Position) + step.Beside;
        var at = from;
        if (step.Goal is { } goal)
        {
            glide = (glide + Time.DeltaTime) % (GlideSeconds * 1.5f);
            var t = MathF.Min(glide / GlideSeconds, 1f);
            at = Vector2.Lerp(from, Flat(goal.Transform.Position), t * t * (3f - (2f * t)));
        }

        hand.Transform.Position = new Vector3(at, hand.Transform.Position.Z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
