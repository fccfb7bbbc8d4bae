using System.Numerics;
using Engine.Core;
using Game.Frame;

namespace Game.Hospital;

/// <summary>
/// The plaster of the stitching game. It slides slowly across the needles' ways and rests at each
/// end, clear of them; it waits while a needle flies, so a needle sent on a clear way is never hit.
/// A child may drag it out of the way: dropped, it stays where it was put. While a result panel is
/// up it neither slides nor can be taken.
/// </summary>
public sealed class StitchPlaster : Behaviour
{
    public float LeftX;
    public float RightX;
    public float CrossSeconds = 3f;
    public float RestSeconds = 2.5f;

    /// <summary>The box a dragged plaster is kept in (world units).</summary>
    public Vector2 DragMin = new(-8.4f, -4.6f);
    public Vector2 DragMax = new(8.4f, 4.6f);

    public List<OnClickForNidle> Needles = [];

    private float resting;
    private bool goingRight = true;
    private bool held;
    private Vector3 grab;

    /// <summary>Set once a child has put the plaster somewhere: it no longer slides.</summary>
    public bool PutAside { get; private set; }

    public bool IsHeld => held;

    private bool Frozen => held || PutAside || Needles.Exists(n => n.IsFlying || n.ResultShowing);

    public override void Start() => resting = RestSeconds;

    public override void Update()
    {
        if (Frozen)
        {
            return;
        }

        if (resting > 0f)
        {
            resting -= Time.DeltaTime;
            return;
        }

        var step = (RightX - LeftX) / CrossSeconds * Time.DeltaTime;
        var p = Transform.Position;
        var x = goingRight ? MathF.Min(p.X + step, RightX) : MathF.Max(p.X - step, LeftX);
        Transform.Position = p with { X = x };
        if (x >= RightX || x <= LeftX)
        {
            goingRight = x <= LeftX;
            resting = RestSeconds;
        }
    }

    public override void OnMouseDown()
    {
        if (Needles.Exists(n => n.ResultShowing) || WorldPointer.Point(World) is not { } p)
        {
            return;
        }

        held = true;
        grab = Transform.Position - new Vector3(p, 0f);
    }

    public override void OnMouseDrag()
    {
        if (!held || WorldPointer.Point(World) is not { } p)
        {
            return;
        }

        var to = Vector2.Clamp(p + new Vector2(grab.X, grab.Y), DragMin, DragMax);
        Transform.Position = new Vector3(to, Transform.Position.Z);
    }

    public override void OnMouseUp()
    {
        if (!held)
        {
            return;
        }

        held = false;
        PutAside = true;
    }
}
