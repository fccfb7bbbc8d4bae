using System.Numerics;
using Engine.Core;

namespace Engine.Benchmarks;

/// <summary>A small per-frame script: sways its object to and fro around where it was placed.</summary>
public sealed class Drifter : Behaviour
{
    private Vector3 home;

    public float Phase { get; set; }

    public override void Start() => home = Transform.LocalPosition;

    public override void Update() =>
        Transform.LocalPosition = home + new Vector3(MathF.Sin(Time.Time * 2f + Phase) * 0.4f, 0f, 0f);
}
