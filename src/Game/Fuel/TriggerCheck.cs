using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Frame;
using Game.Hospital;
using Game.Vehicles;

namespace Game.Fuel;

/// <summary>
/// The gas station's tank: the nozzle arriving starts the filling sound, the bar and the price meter;
/// a full bar stops the meter, closes the cap, sends the handles home (the nozzle without its sparkle
/// and drip) and the vehicle away.
/// </summary>
public sealed class TriggerCheck : Behaviour
{
    public const string NozzleTag = "Green";

    /// <summary>Fill per second: a full bar takes about 11.2 s.</summary>
    public const float FillRate = 0.089f;

    /// <summary>Where the nozzle sits in each vehicle's tank, by vehicle number.</summary>
    public static readonly IReadOnlyList<Vector3> NozzlePlaces =
    [
        new(0.874f, -0.88f, 0f), new(2.15f, -1.43f, 0f), new(0.437f, -0.973f, 0f),
        new(0.739f, -1.201f, 0f), new(-4.428f, -1.326f, 0f), new(0.89f, -1.99f, 0f),
    ];

    public static readonly Vector3 HandleHome = new(6.63f, 2.49f, 0f);
    public static readonly Vector3 DepartedPlace = new(28.3f, 0f, 0f);

    public Image? bar;
    public bool isFilled;

    /// <summary>The meter is element 0.</summary>
    public List<PriceCounter> Price = [];

    public SceneObject? Dakancloses;
    public SceneObject? DakanOpen;

    /// <summary>The nozzle has arrived: later contacts no longer restart the filling.</summary>
    public bool ischeck;

    private static GassStationHandler? Station => GassStationHandler.instance;

    private static SceneObject? Nozzle => Station is { Handels: [var first, ..] } ? first : null;

    public override void Start()
    {
        if (bar is not null)
        {
            bar.FillAmount = 0f;
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // Only a nozzle that came out of the pump fills: the latch and the pump come first.
        if (!other.SceneObject.CompareTag(NozzleTag) || Station is { NozzleOut: false })
        {
            return;
        }

        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.FillingSound);
        SwitchOff(other);
        SwitchOff(Transform.Parent?.SceneObject.GetComponent<BoxCollider2D>());
        foreach (var o in Station?.PetrolPumpHandler ?? [])
        {
            SwitchOff(o?.GetComponent<BoxCollider2D>());
        }

        if (ischeck)
        {
            return;
        }

        GameManager.Instance.IScheckForPump = true;
        isFilled = true;
        var nozzle = Nozzle;
        nozzle.ChildAt(0)?.SetActive(true);
        World.Log.Info("Collition truee");
        var vehicle = Station?.Vehical_Selection ?? -1;
        if (nozzle is not null && vehicle >= 0 && vehicle < NozzlePlaces.Count)
        {
            nozzle.Transform.LocalMoveTo(NozzlePlaces[vehicle], 0.1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                SwitchOff(nozzle.GetComponent<BoxCollider2D>());
                if (vehicle == 0)
                {
                    nozzle.ChildAt(2)?.SetActive(true);
                }
            });
        }

        PumpDrag.IsCheck = true;
        if (Price is [var meter, ..])
        {
            meter?.StartTimer();
        }

        ischeck = true;
    }

    public override void Update()
    {
        if (!isFilled || bar is null)
        {
            return;
        }

        if (bar.FillAmount < 1f)
        {
            bar.FillAmount += Time.DeltaTime * FillRate;
        }
        else
        {
            StartSequence(DealyForFilling());
            isFilled = false;
        }
    }

    public IEnumerator DealyForFilling()
    {
        var station = Station;
        var vehicle = station?.Vehical_Selection ?? -1;
        station?.TruksAnimators.ElementAtOrDefault(vehicle).Enable();
        station?.TruckExastParticals.ElementAtOrDefault(vehicle)?.SetActive(true);
        yield return Wait.RealSeconds(1f);

        if (Price is [var meter, ..])
        {
            meter?.StopTimer();
        }

        DakanOpen?.SetActive(false);
        Dakancloses?.SetActive(true);
        Dakancloses.ChildAt(0)?.SetActive(false);
        var sounds = SoundManager.instance;
        sounds?.StopLoop();
        sounds?.PlayEffect(sounds.wiper);
        sounds?.PlayEffect(sounds.PumpDropingSound);
        Nozzle.ChildAt(0)?.SetActive(false);
        foreach (var handle in station?.Handels ?? [])
        {
            if (handle is null)
            {
                continue;
            }

            handle.Transform.LocalRotateTo(Vector3.Zero, 0.5f).SetEase(Ease.Linear);
            handle.Transform.LocalMoveTo(HandleHome, 0.5f).SetEase(Ease.InOutCubic).SetDelay(0.5f).OnComplete(DriveAway);
        }
    }

    private static void SwitchOff(Collider2D? collider)
    {
        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>Each handle's homecoming starts the departure; with one target they all end together.</summary>
    private static void DriveAway()
    {
        if (Station is not { } station)
        {
            return;
        }

        station.Pipe.SortingLayer(FuelLayers.Op);
        Nozzle.SortingLayer(FuelLayers.Op);

        // Home again: the held sparkle and the drip belong to the tank, not the holder.
        Nozzle.ChildAt(1)?.SetActive(false);
        Nozzle.ChildAt(2)?.SetActive(false);
        var vehicle = station.Truckss.ElementAtOrDefault(station.Vehical_Selection);
        GameManager.Instance.TireRotation = true;
        vehicle?.Transform.LocalMoveTo(DepartedPlace, 3f).SetEase(Ease.Linear).OnComplete(() =>
        {
            SoundManager.instance?.StopLoop();
            station.NextBtn?.SetActive(true);
        });
    }
}
