using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Fuel;

/// <summary>
/// Draws the gas pump's hose as a sagging curve from the pump's outlet to the nozzle's grip, so it
/// follows the nozzle wherever it is dragged. The sag shrinks as the hose is pulled tight.
/// </summary>
public sealed class HoseLine : Behaviour
{
    public const int Points = 20;

    public Transform? From;
    public Transform? To;

    /// <summary>How far the middle hangs below a slack hose, in world units.</summary>
    public float Sag = 1.2f;

    /// <summary>The hose's length: pulled this far apart it hangs straight.</summary>
    public float Length = 9f;

    public override void Start() => Refresh();

    public override void Update() => Refresh();

    private void Refresh()
    {
        if (GetComponent<LineRenderer>() is not { } line || From is null || To is null)
        {
            return;
        }

        var start = From.Position;
        var end = To.Position;
        var slack = Math.Clamp(1f - (Vector3.Distance(start, end) / Length), 0f, 1f);
        var middle = ((start + end) / 2f) - new Vector3(0f, Sag * slack * 2f, 0f);
        line.PositionCount = Points;
        for (var i = 0; i < Points; i++)
        {
            var t = i / (float)(Points - 1);
            var u = 1f - t;
            line.Positions[i] = (u * u * start) + (2f * u * t * middle) + (t * t * end);
        }
    }
}
