using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;
using Game.Hospital;

namespace Game.Fuel;

/// <summary>
/// The gas pump's handle station: any tap hides its hint; a tap on it brings the handles forward,
/// handle <see cref="Identity"/> furthest, with a bounce.
/// </summary>
public sealed class GassStationOnclick : Behaviour
{
    public static readonly Vector3 HandlesForward = new(-4.68f, -0.18f, 0f);
    public static readonly Vector3 ChosenHandleForward = new(-9.45f, -0.51f, 0f);

    /// <summary>The element of <see cref="GassStationHandler.Handels"/> this station brings forward.</summary>
    public int Identity;

    public SceneObject? Pointer;

    /// <summary>The hint on the nozzle once it has dropped out, so the child knows to carry it to the tank.</summary>
    public SceneObject? NozzleHint;

    public override void Update()
    {
        if (!World.Input.GetMouseButtonDown(0) || GameManager.Instance.ForUI)
        {
            return;
        }

        Pointer.Hide();
        if (!FuelTaps.TappedOn(World, GetComponent<BoxCollider2D>()) || GassStationHandler.instance is not { } station)
        {
            return;
        }

        if (station.PetrolPump?.GetComponent<BoxCollider2D>() is { } pump)
        {
            pump.Enabled = false;
        }

        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.PumpDropingSound);
        sounds?.PlayEffect(sounds.LockClickSound);
        World.Log.Info("Downnn");
        foreach (var handle in station.Handels)
        {
            handle?.Transform.LocalMoveTo(HandlesForward, 1f);
        }

        MoveChosenHandle(station);
    }

    // Apart from Update, so the untapped frames make no closure for the tween's end.
    private void MoveChosenHandle(GassStationHandler station)
    {
        // Started last, so it is applied last each frame and the chosen handle ends at its own place.
        station.Handels.ElementAtOrDefault(Identity)?.Transform.LocalMoveTo(ChosenHandleForward, 1f).SetEase(Ease.InOutBounce)
            .OnComplete(() =>
            {
                station.NozzleOut = true;
                NozzleHint.Show();
            });
    }
}
