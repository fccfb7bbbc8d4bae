using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;
using Game.Hospital;

namespace Game.Fuel;

/// <summary>
/// The gas-station scene's controller: it drives the chosen vehicle to the pump, holds the scene's
/// shared references, and leaves through the loading scene by Next (the chain's next scene) or Skip.
/// </summary>
public sealed class GassStationHandler : Behaviour
{
    public const int VehicleCount = 6;
    public const float ArrivalSeconds = 3f;
    public static readonly Vector3 ParkedPlace = new(2.54f, 0f, 0f);

    public static GassStationHandler? instance;

    public List<SceneObject> Truckss = [];
    public List<Animator> TruksAnimators = [];
    public List<SceneObject> TruckExastParticals = [];

    /// <summary>One hint per vehicle, shown when it has parked.</summary>
    public List<SceneObject> Pointers = [];

    /// <summary>The pump, with the collider the latch switches.</summary>
    public SceneObject? PetrolPump;

    /// <summary>The handles; the first is the nozzle.</summary>
    public List<SceneObject> Handels = [];

    /// <summary>Objects whose colliders go off once the nozzle is in the tank.</summary>
    public List<SceneObject> PetrolPumpHandler = [];

    public SceneObject? Pipe;
    public SceneObject? Bar;
    public SceneObject? NextBtn;
    public SceneObject? SkipButtonBtn;
    public int Vehical_Selection;

    /// <summary>The build index Next loads: the chosen vehicle's scene, counted from the town road.</summary>
    public int NextSceneValue = SceneNumbers.TownRoad;

    /// <summary>The nozzle has dropped out of the pump (latch on, pump tapped): only then can it be taken.</summary>
    public bool NozzleOut;

    private bool parked;

    /// <summary>
    /// The step the child is on, in the station's order: the latch while the pump is off, the pump
    /// while it is on, then the nozzle to the tank. The latch is never the step once the nozzle is out.
    /// </summary>
    public GasStationStep Step => !parked ? GasStationStep.Arriving
        : GameManager.Instance.IScheckForPump ? (NextBtn is { ActiveSelf: true } ? GasStationStep.Done : GasStationStep.Filling)
        : NozzleOut ? GasStationStep.Nozzle
        : Latch is { IsOn: true } ? GasStationStep.Pump
        : GasStationStep.Latch;

    private HolderTrigger? Latch => PetrolPumpHandler.Select(o => o?.GetComponent<HolderTrigger>()).FirstOrDefault(h => h is not null);

    public override void Start()
    {
        var selection = GameManager.Instance.SelectionHandler;
        if (selection is >= 0 and < VehicleCount)
        {
            NextSceneValue = selection + SceneNumbers.TownRoad;
        }

        Vehical_Selection = selection;
        SkipButtonBtn?.SetActive(World.Settings.GetInt(SettingsKeys.LevelSelection) >= 2);
        instance = this;
        GameManager.Instance.TireRotation = true;
        var vehicle = Truckss.ElementAtOrDefault(Vehical_Selection);
        vehicle.Show();
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.TruckEngineSound);
        vehicle?.Transform.LocalMoveTo(ParkedPlace, ArrivalSeconds).SetEase(Ease.Linear).OnComplete(Parked);
    }

    public void NextBtnFun() => StartSequence(LoadNext());

    public void SkipButton() => Loading.LoadFromActiveScene(SceneNumbers.TownRoad);

    private void Parked()
    {
        parked = true;
        SoundManager.instance?.StopLoop();
        var animator = TruksAnimators.ElementAtOrDefault(Vehical_Selection);
        if (animator is not null)
        {
            animator.Enabled = false;
        }

        TruckExastParticals.ElementAtOrDefault(Vehical_Selection).Hide();
        Pointers.ElementAtOrDefault(Vehical_Selection).Show();
        Bar.Show();
        GameManager.Instance.TireRotation = false;
    }

    private IEnumerator LoadNext()
    {
        yield return Wait.RealSeconds(0.4f);
        Loading.LoadFromActiveScene(NextSceneValue);
    }
}
