using System.Numerics;
using Engine.Core;
using Engine.Physics;

using Game.Tools;

namespace Game.Hospital;

/// <summary>
/// A needle that flies to its target when tapped. On its way it destroys whatever carries its own
/// tag; anything else stops it and shows the failure panel. The third arrival of a play shows the
/// completion panel.
/// </summary>
public sealed class OnClickForNidle : Behaviour
{
    public const int LevelCompleteLimt = 3;

    /// <summary>Needles that reached their target in the current play of the level.</summary>
    public static int Counter;

    public Vector3 targetPosition;
    public float speed = 5f;
    public SceneObject? LevelComplete;
    public SceneObject? LevelFailed;

    private bool canMove;

    public bool IsFlying => canMove;

    public override void Start() => Counter = 0;

    public override void Update()
    {
        if (World.Input.GetMouseButtonDown(0) && IsTapped())
        {
            World.Log.Info("Clicked inside the bounds");
            canMove = true;
        }

        if (!canMove)
        {
            return;
        }

        var position = Transform.Position;
        Transform.Position = MoveTowards(position, targetPosition, speed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, targetPosition) < 0.1f)
        {
            Counter++;
            if (Counter == LevelCompleteLimt)
            {
                LevelComplete.Show();
            }

            World.Log.Info("Reached target position");
            canMove = false;
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!canMove)
        {
            return;
        }

        if (other.SceneObject.CompareTag(Tag))
        {
            World.Log.Info("Collided with: " + other.Name);
            World.Destroy(other.SceneObject);
            return;
        }

        LevelFailed.Show();
        World.Log.Info("Collision with a different object");
        canMove = false;
    }

    private bool IsTapped()
    {
        return World.Input.PressWentDownOn(SceneObject);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= maxStep || distance == 0f ? to : from + (gap / distance * maxStep);
    }
}
