using System.Numerics;

namespace Engine.Rendering;

/// <summary>A named animator state: one motion, the transforms it moves, and the bools that lead out of it.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationKind kind)
    {
        Name = name;
        Kind = kind;
        (Amplitude, Frequency, Angle) = kind switch
        {
            AnimationKind.Bob => (0.1f, 1.5f, 0f),
            AnimationKind.Walk => (0.08f, 3f, 4f),
            AnimationKind.Pulse => (0.05f, 2f, 0f),
            AnimationKind.Open => (0f, 0f, 90f),
            _ => (0f, 0f, 0f),
        };
    }

    public string Name { get; }

    public AnimationKind Kind { get; }

    /// <summary>Bob and walk: height in local units. Pulse: the share of the size it grows and shrinks by.</summary>
    public float Amplitude { get; set; }

    /// <summary>Cycles (bob, pulse) or steps (walk) a second.</summary>
    public float Frequency { get; set; }

    /// <summary>Spin: degrees a second, positive anticlockwise; the default turns clockwise like the wheels of a vehicle driving right.</summary>
    public float Speed { get; set; } = -360f;

    /// <summary>Open: the final turn in degrees. Walk: the sway either side.</summary>
    public float Angle { get; set; }

    /// <summary>Open: the final scale relative to the base pose.</summary>
    public Vector2 OpenScale { get; set; } = Vector2.One;

    /// <summary>Open: seconds to reach the open pose.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Paths of the child transforms it moves (as <c>Transform.Find</c> takes them); none moves the object itself.</summary>
    public List<string> Targets { get; } = [];

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>The offset from the base pose after <paramref name="time"/> seconds in the state.</summary>
    internal PoseOffset OffsetAt(float time)
    {
        var phase = 2f * MathF.PI * Frequency * time;
        switch (Kind)
        {
            case AnimationKind.Bob:
                return PoseOffset.Identity with { Position = new Vector3(0f, Amplitude * MathF.Sin(phase), 0f) };
            case AnimationKind.Spin:
                return PoseOffset.Identity with { Rotation = Speed * time % 360f };
            case AnimationKind.Walk:
                var hop = Amplitude * MathF.Abs(MathF.Sin(phase / 2f));
                return new PoseOffset(new Vector3(0f, hop, 0f), Angle * MathF.Sin(phase / 2f), Vector2.One);
            case AnimationKind.Open:
                var t = Duration <= 0f ? 1f : Math.Clamp(time / Duration, 0f, 1f);
                var eased = 1f - ((1f - t) * (1f - t));
                return new PoseOffset(Vector3.Zero, Angle * eased, Vector2.Lerp(Vector2.One, OpenScale, eased));
            case AnimationKind.Pulse:
                return PoseOffset.Identity with { Scale = new Vector2(1f + (Amplitude * MathF.Sin(phase))) };
            default:
                return PoseOffset.Identity;
        }
    }
}
