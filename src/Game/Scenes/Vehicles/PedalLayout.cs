using System.Numerics;
using Game.Scenes.Kit;

namespace Game.Scenes.Vehicles;

/// <summary>
/// Where a driving set-up's pedals sit, in screen pixels with y up: the forward pedal from the
/// bottom-right corner and the backward pedal from the bottom-left, both above the band the vehicle
/// drives along and below the settings gear; the hint hand and the wrong-way warning from their pedal.
/// </summary>
/// <param name="Hint">The hand's fingertip from the forward pedal's centre.</param>
/// <param name="HintPointing">The way the hand points at the pedal.</param>
public sealed record PedalLayout(Vector2 Forward, Vector2 Backward, Vector2 Hint, HintPointing HintPointing, Vector2 Warning)
{
    /// <summary>
    /// Over a road whose vehicles reach up to 470 pixels from the top, and above the free drives'
    /// station door: the hand above the forward pedal, the warning above the backward one.
    /// </summary>
    public static readonly PedalLayout AboveRoad = new(new Vector2(-170f, 395f), new Vector2(150f, 385f), new Vector2(-20f, 130f), HintPointing.Down, new Vector2(0f, 170f));

    /// <summary>Over the field, whose tractor and parked pickup reach higher: the forward pedal rises left of the gear.</summary>
    public static readonly PedalLayout AboveField = new(new Vector2(-250f, 435f), new Vector2(150f, 425f), new Vector2(-20f, 130f), HintPointing.Down, new Vector2(0f, 170f));

    /// <summary>
    /// In the railway's sky, either side of the station: no room above them, so the hand points at the
    /// forward pedal from its left and the warning shows under the backward one.
    /// </summary>
    public static readonly PedalLayout BesideStation = new(new Vector2(-295f, 570f), new Vector2(125f, 595f), new Vector2(-125f, 25f), HintPointing.Right, new Vector2(0f, -165f));
}
