using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Hospital;

/// <summary>
/// The room every hospital level plays in: its background, the bed with the patient lying on it
/// (a happy and a sad look that blink), and in the ward the ambulance pulling up outside the window.
/// Positions are world units of the default camera (17.78 by 10).
/// </summary>
public static class HospitalWard
{
    public static readonly Vector2 BedAt = new(1.3f, -2.7f);
    public static readonly Vector2 PatientAt = new(1.1f, -1.59f);
    public const float PatientWidth = 5.2f;

    /// <summary>World units per pixel of the lying patient's picture (368 by 128).</summary>
    public const float PatientUnit = PatientWidth / 368f;

    /// <summary>The lying patient's forearm, where the tools go.</summary>
    public static readonly Vector2 Forearm = new(1.1f, -1.3f);

    /// <summary>The heart monitor by the bed, in every level that has one.</summary>
    public static readonly Vector2 HeartMonitorSize = new(2.4f, 3.2f);

    /// <summary>The bed's picture (520 by 280) drawn 7.6 wide.</summary>
    private static readonly Vector2 BedSize = Layout.Proportional(7.6f, 520f, 280f);

    /// <summary>Where the ambulance outside comes into the window and where it stops, at one height.</summary>
    private static readonly Vector2 AmbulanceEntersAt = new(-7.3f, 1.1f);
    private static readonly Vector2 AmbulanceStopsAt = new(-5.1f, AmbulanceEntersAt.Y);

    public sealed record Patient(SceneObject Happy, SceneObject Sad);

    /// <summary>A level's root: hidden until the hospital's controller shows the chosen one.</summary>
    public static SceneObject AddLevel(this Scene scene, int index, string background)
    {
        var level = scene.Add($"Levels[{index}]");
        level.AddFullViewBackground(background);
        level.SetActive(false);
        return level;
    }

    /// <summary>The bed and the patient on it; <paramref name="hurt"/> shows the sad look first.</summary>
    public static Patient AddPatientInBed(this SceneObject level, bool hurt)
    {
        level.AddSprite(new SpritePlan("Bed", "bed") { At = BedAt, Size = BedSize, Layer = SortingLayer.Middle });
        var happy = AddLook(level, "HappyFace", "patient_child_lying");
        var sad = AddLook(level, "SadFace", "patient_child_lying_sad");
        (hurt ? happy : sad).SetActive(false);
        return new Patient(happy, sad);
    }

    /// <summary>
    /// The ambulance that brought the patient, pulling up outside the window: it starts behind the
    /// left curtain and stops in the middle of the glass.
    /// </summary>
    public static void AddAmbulanceOutside(this SceneObject level)
    {
        // The drive tweens the ambulance's local x to the stop's world x: both sit on the level root at the origin.
        var stop = level.AddChild("TargetPoints").At(AmbulanceStopsAt.X, AmbulanceStopsAt.Y);
        var ambulance = level.AddSprite(new SpritePlan("AmbulanceOutside", "ambulance_full")
        {
            At = AmbulanceEntersAt,
            Size = new(1f, 0.5f),
            Layer = SortingLayer.Background,
            Order = 1,
        });
        level.AddSprite(new SpritePlan("WindowCurtains", "window_curtains")
        {
            At = new(-5.28f, 2.01f),
            Size = new Vector2(400f, 290f) / SceneKit.PixelsPerUnit,
            Layer = SortingLayer.Background,
            Order = 2,
        });
        level.AddChild("AiforAmbulance").With<AiforAmbulance>(a =>
        {
            a.Player = ambulance;
            a.TargetPoints = stop.Transform;
            a.Speed = 3;
            a.BeforeMovingTime = 1;
        });
    }

    private static SceneObject AddLook(SceneObject level, string name, string art)
    {
        var size = new Vector2(PatientWidth, 128f * PatientUnit);
        var look = level.AddSprite(new SpritePlan(name, art) { At = PatientAt, Size = size, Layer = SortingLayer.Foreground });
        var closed = look.AddSprite(new SpritePlan("EyesClosed", "patient_child_lying_blink") { Size = size, Layer = SortingLayer.Foreground, Order = 1 })
            .GetRequiredComponent<SpriteRenderer>();
        return look.With<BlinkEffect>(b => b.eyes = [closed]);
    }
}
