using Engine.Core;

namespace Game.Vehicles;

/// <summary>How a wheel turns for its direction flags, and setting those flags on a set of wheels.</summary>
public static class WheelTurn
{
    /// <summary>Back turns anticlockwise, then Front clockwise, by <paramref name="degrees"/> each.</summary>
    public static void Apply(Transform wheel, bool front, bool back, float degrees)
    {
        if (back)
        {
            wheel.Rotate(0f, 0f, degrees);
        }

        if (front)
        {
            wheel.Rotate(0f, 0f, -degrees);
        }
    }

    /// <summary>Points every wheel forward (driving right) or backward.</summary>
    /// <remarks>By index: a driving frame calls it, and walking a list as an enumerable would allocate.</remarks>
    public static void SetDirection(IReadOnlyList<RotateObject?>? wheels, bool forward)
    {
        if (wheels is null)
        {
            return;
        }

        for (var i = 0; i < wheels.Count; i++)
        {
            if (wheels[i] is { } wheel)
            {
                wheel.Front = forward;
                wheel.Back = !forward;
            }
        }
    }
}
