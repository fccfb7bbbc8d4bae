using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Ads;
using Game.Hospital;

namespace Game.Fuel;

/// <summary>
/// The tank mouth of the pump-dial scene: a handle whose spout (a child collider tagged "1") touches
/// it is taken from the player, glides into place and unblocks the dial.
/// </summary>
public sealed class OnTrigerForPumpHandle : Behaviour
{
    public const string SpoutTag = "1";
    public const float DockSeconds = 1f;

    /// <summary>The docked handle's local position.</summary>
    public Vector3 Position;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(SpoutTag) || other.Transform.Parent?.SceneObject is not { } handle
            || handle.GetComponent<PetrolPumpDrag>() is not { } drag)
        {
            return;
        }

        drag.OFFControll = true;
        var handles = RewardedHandler.Instnace;
        handle.Transform.LocalMoveTo(Position, DockSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            var dial = handles?.Control;
            if (dial?.GetComponent<OnclickForPetrolPumpControl>() is { } control)
            {
                control.ClickBlocker = false;
            }

            dial.FirstChild().Show();
        });

        foreach (var o in handles?.Handles ?? [])
        {
            if (o?.GetComponent<PetrolPumpDrag>() is { } each)
            {
                each.OFFControll = true;
            }
        }

        if (handles is not null)
        {
            handles.CurrentHandle = handle;
        }
    }
}
