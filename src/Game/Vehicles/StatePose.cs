using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Vehicles;

/// <summary>
/// Moves its object at a steady speed toward the local position its animator's current state asks
/// for, so an animator's bools can lower and raise a crane hook or lift a rail out. States without
/// a pose leave the object where it is.
/// </summary>
public sealed class StatePose : Behaviour
{
    /// <summary>Local positions by state name.</summary>
    public Dictionary<string, Vector3> Poses = [];

    /// <summary>Units a second.</summary>
    public float Speed = 1f;

    private Animator? animator;

    public override void Awake() => animator = GetComponent<Animator>();

    public override void Update()
    {
        if (animator is not { Enabled: true, CurrentState: { } state } || !Poses.TryGetValue(state, out var pose))
        {
            return;
        }

        var from = Transform.LocalPosition;
        var step = Speed * Time.DeltaTime;
        var left = Vector3.Distance(from, pose);
        Transform.LocalPosition = left <= step ? pose : from + ((pose - from) * (step / left));
    }
}
