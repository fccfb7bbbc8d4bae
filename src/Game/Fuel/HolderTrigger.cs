using Engine.Core;
using Engine.Physics;
using Game.Frame;
using Game.Hospital;

namespace Game.Fuel;

/// <summary>
/// The gas pump's latch: taps switch the pump on (child 0 shown) and off again (child 1 shown). Once
/// the nozzle is out it stays on: the pump cannot be switched off under a nozzle in use.
/// </summary>
public sealed class HolderTrigger : Behaviour
{
    /// <summary>Taps since the pump was last switched off: 0 or 1 between taps.</summary>
    public int i;

    /// <summary>The hint shown while the pump is on.</summary>
    public SceneObject? pointer;

    public bool IsOn => i == 1;

    public override void Update()
    {
        if (GassStationHandler.instance is { NozzleOut: true } || !FuelTaps.TappedOn(World, GetComponent<BoxCollider2D>()))
        {
            return;
        }

        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.LockClickSound);
        i += 1;
        var pump = GassStationHandler.instance?.PetrolPump?.GetComponent<BoxCollider2D>();
        if (i == 1)
        {
            pointer.Show();
            World.Log.Info("Gass Stations On");
            SetEnabled(pump, true);
            SceneObject.ChildAt(0).Show();
            SceneObject.ChildAt(1).Hide();
        }

        if (i == 2)
        {
            World.Log.Info("Gass Stations On");
            SetEnabled(pump, false);
            pointer.Hide();
            SceneObject.ChildAt(1).Show();
            SceneObject.ChildAt(0).Hide();
            i = 0;
        }
    }

    private static void SetEnabled(Collider2D? collider, bool enabled)
    {
        if (collider is not null)
        {
            collider.Enabled = enabled;
        }
    }
}
