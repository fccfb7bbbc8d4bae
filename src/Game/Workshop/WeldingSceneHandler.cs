using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Ads;
using Game.Frame;
using Game.Hospital;

namespace Game.Workshop;

/// <summary>
/// The paint shop: the vehicle is welded with the torch (three layers of seams), ground with the
/// grinder, given its colour and sprayed. The controller brings each tool in and out between the
/// steps and ends the scene.
/// </summary>
public sealed class WeldingSceneHandler : Behaviour
{
    public const int LayerCount = 3;

    /// <summary>Where a tool waits at the side of the vehicle, and where each leaves to.</summary>
    public static readonly Vector3 ToolPlace = new(7f, -0.7f, 0f);
    public static readonly Vector3 TorchExit = new(57f, -0.7f, 0f);
    public static readonly Vector3 GrinderExit = new(-18f, -0.7f, 0f);
    public static readonly Vector3 SprayExit = new(17f, -0.7f, 0f);

    public static WeldingSceneHandler? instance;

    /// <summary>The workshop controller the paint panels report to; the paint panels' scene sets it.</summary>
    public static SceneHandler? Instance;

    public int CurrentTruck;
    public List<SceneObject?> Trucks = [];
    public List<SceneObject?> TruckParts = [];
    public SceneObject? FirstWalding;
    public SceneObject? WeldingMachine;
    public SceneObject? SprayMartchine;
    public List<int> LimitsOfTrucks = [];
    public int Counter;
    public int Counter2;
    public ParticleSystem? SubtaskCompletePartical;
    public SceneObject? Part2;
    public SceneObject? Scroller;
    public List<SceneObject?> SelectionButtons = [];
    public List<int> TruckValues_Store = [];
    public SpriteRenderer? MachineBotol;
    public List<Sprite?> Buttoles = [];
    public List<Color> PainColors = [];
    public ParticleSystem? PainPartical;
    public Camera? MainCam;
    public SceneObject? Taskcomplete;

    private static GameManager Game => GameManager.Instance;

    private static SoundManager? Sounds => SoundManager.instance;

    /// <summary>The weld layer being worked on, 0 to 2 (3 once all are done).</summary>
    public int Pointer
    {
        get => World.Settings.GetInt(SettingsKeys.Pointer);
        set => World.Settings.SetInt(SettingsKeys.Pointer, value);
    }

    /// <summary>Spots to grind, and to paint, on the current vehicle.</summary>
    public int Limit => LimitsOfTrucks.At(CurrentTruck) ?? 0;

    public override void Start()
    {
        CurrentTruck = Game.SelectionHandler < 5 ? Game.SelectionHandler : Game.Last3;
        World.Log.Info("Selection " + CurrentTruck.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Trucks.At(CurrentTruck)?.SetActive(true);
        TruckParts.At(CurrentTruck)?.SetActive(true);
        instance = this;
        Pointer = 0;

        // A rescue leaves this set (only a patient's drag clears it), and it would keep the grinder and spray gun dead.
        Game.MareezDragCheck = false;
        FirstWalding?.Transform.MoveTo(ToolPlace, 1f);
        AdRequests.ShowBannerRight();
        AdRequests.HideBannerLeft();
    }

    /// <summary>The current layer's seam pieces become touchable and its hand pointer shows.</summary>
    public void WaldingPointerTrue() => SwitchCurrentLayer(true);

    public void WaldingPointerfalse() => SwitchCurrentLayer(false);

    /// <summary>A seam piece the torch touched shows and can no longer be touched.</summary>
    public void Walding(SceneObject? Obj)
    {
        if (Obj is null)
        {
            return;
        }

        World.Destroy(Obj.GetComponent<BoxCollider2D>());
        if (Obj.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Color.White;
        }
    }

    /// <summary>All three layers are welded: the torch leaves and the grinder comes in.</summary>
    public void WeldingDone()
    {
        if (FirstWalding is { } torch)
        {
            World.Destroy(torch.GetComponent<BoxCollider2D>());
            World.Destroy(torch.GetComponent<DragBloodForLevel4>());
            torch.Transform.MoveTo(TorchExit, 1f).OnComplete(() => WeldingMachine?.Transform.MoveTo(ToolPlace, 1f));
        }

        Sounds?.StopLoop();
        var parts = LevelHandlerMain.instance?.Parts;
        parts.At(0)?.SetActive(false);
        parts.At(1)?.SetActive(true);
        parts.At(2)?.SetActive(true);
    }

    /// <summary>The last spot is ground: the grinder leaves, the painting set and the colour list come in.</summary>
    public void NextStep()
    {
        Sounds?.StopLoop();
        Sounds?.StopLoop2();
        var chosen = SelectionButtons.At(TruckValues_Store.At(CurrentTruck) ?? -1);
        if (WeldingMachine is { } grinder)
        {
            World.Destroy(grinder.GetComponent<BoxCollider2D>());
            World.Destroy(grinder.GetComponent<DragMachine>());
            grinder.Transform.MoveTo(GrinderExit, 1f).OnComplete(() => BringSprayIn(chosen));
        }

        foreach (var button in SelectionButtons)
        {
            SetInteractable(button, false);
        }

        SetInteractable(chosen, true);
        ShakeCamera(0.1f, 0.1f);
    }

    /// <summary>A colour button: the bottle and the spray take the colour and the spray gun can touch.</summary>
    public void PainSelection(int index)
    {
        Sounds?.PlayEffect(Sounds.NormalClick);
        if (MachineBotol is not null && Buttoles.At(index) is { } bottle)
        {
            MachineBotol.Sprite = bottle;
        }

        if (PainPartical is not null && index >= 0 && index < PainColors.Count)
        {
            PainPartical.StartColor = PainColors[index];
        }

        foreach (var button in SelectionButtons)
        {
            button.FirstChild().Hide();
        }

        SetColliderEnabled(SprayMartchine, true);
    }

    /// <summary>Restarts the shake: the running one snaps to rest first, so two never add up.</summary>
    public void ShakeCamera(float striegnt, float duration) => CameraShake.Restart(World, MainCam, striegnt, duration);

    /// <summary>The last spot is painted: the spray gun leaves and the finish panel follows.</summary>
    public void PaintingDone()
    {
        Sounds?.StopLoop();
        World.Log.Info("Complete;");
        if (SprayMartchine is { } spray)
        {
            World.Destroy(spray.GetComponent<BoxCollider2D>());
            World.Destroy(spray.GetComponent<DragMachinePain>());
            spray.Transform.MoveTo(SprayExit, 1f);
        }

        DealyForShutring();
    }

    public void DealyForShutring() => StartSequence(ShowFinish());

    public void NextBtnFun()
    {
        Sounds?.PlayEffect(Sounds.PlayBtn);
        StartSequence(LeaveForSelection());
    }

    public void HomeBtn() => Loading.LoadFromActiveScene(SceneNumbers.MainMenu);

    private void SwitchCurrentLayer(bool on)
    {
        var level = LevelHandlerMain.instance;
        var pointer = Pointer;
        if (level?.Layers.At(pointer) is { } layer)
        {
            foreach (var child in layer.Transform.Children)
            {
                SetColliderEnabled(child.SceneObject, on);
            }
        }

        level?.WaldingHandPointer.At(pointer)?.SetActive(on);
    }

    private void BringSprayIn(SceneObject? chosen)
    {
        Part2.Show();
        SprayMartchine?.Transform.MoveTo(ToolPlace, 1f);
        SetColliderEnabled(SprayMartchine, false);
        Scroller.Show();
        if (chosen is not null)
        {
            SiblingOrder.MoveToFront(chosen.Transform);
            chosen.FirstChild().Show();
        }
    }

    private IEnumerator ShowFinish()
    {
        yield return Wait.Seconds(1.8f);
        Taskcomplete.Show();
    }

    private IEnumerator LeaveForSelection()
    {
        yield return Wait.RealSeconds(1.7f);
        World.Scenes.LoadScene(SceneNumbers.Selection);
    }

    private static void SetInteractable(SceneObject? o, bool interactable)
    {
        if (o?.GetComponent<Button>() is { } button)
        {
            button.Interactable = interactable;
        }
    }

    private static void SetColliderEnabled(SceneObject? o, bool enabled)
    {
        if (o?.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = enabled;
        }
    }
}
