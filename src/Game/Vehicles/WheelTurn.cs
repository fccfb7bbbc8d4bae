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
    public static void SetDirection(IEnumerable<RotateObject?>? wheels, bool forward)
    {
        foreach (var wheel in wheels ?? [])
        {
            if (wheel is not null)
            {
                wheel.Front = forward;
                wheel.Back = !forward;
            }
        }
    }
}
