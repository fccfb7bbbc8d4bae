using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Ads;

namespace Game.Frame;

/// <summary>
/// The controller of a workshop assembly scene: it picks the vehicle, shows the first-time overlay,
/// chooses the scene that follows the chain and offers the effects the part drags use (the camera
/// shake, the driver boarding, the end sequence).
/// </summary>
public sealed class SceneHandler : Behaviour
{
    private const float DemoSeconds = 3f;

    /// <summary>Where the driver walks to before jumping in, and the seat the jump lands on.</summary>
    public static readonly Vector3 WalkTarget = new(0.63f, -2.06f, 0f);
    public static readonly Vector3 SeatTarget = new(2.16f, 1f, 0f);

    public static SceneHandler? Instance;

    public List<SceneObject?> Finalproducts = [];
    public List<int> TotalPartsCompletions = [];
    public List<SceneObject?> OldProducts = [];
    public ParticleSystem? FiXingpaartical;
    public ParticleSystem? AfterFixing;
    public Button? SettingBtn;
    public Camera? MainCam;
    public List<SceneObject> DragObjects = [];
    public List<SceneObject?> TotalTrucks = [];
    public int TruckValueForAssembling;
    public int SceneIndex;
    public SceneObject? PlayerWalking;
    public ParticleSystem? ParticalSiting;
    public List<SceneObject?> Smokes = [];
    public SceneObject? Text;
    public SceneObject? DemoCannvas;
    public SceneObject? RealCanvas;
    public SceneObject? settingBtn;
    public SceneObject? TaskComplete;
    public SceneObject? ShutringEndScene;

    private static GameManager Game => GameManager.Instance;

    /// <summary>The scene after the chain for a vehicle number; null outside 0 to 6.</summary>
    public static int? FollowingScene(int vehicle) => vehicle switch
    {
        >= 0 and <= 4 => vehicle + 4,
        5 or 6 => 9,
        _ => null,
    };

    public override void Awake()
    {
        TruckValueForAssembling = Game.SelectionHandler;
        Instance = this;
    }

    public override void Start()
    {
        TotalTrucks.At(TruckValueForAssembling)?.SetActive(true);
        AdRequests.HideCustomBanner();
        AdRequests.HideBannerLeft();
        AdRequests.ShowBannerRight();
        StartSequence(FirstTimeOverlay());
        if (FollowingScene(TruckValueForAssembling) is { } next)
        {
            if (TruckValueForAssembling == 0)
            {
                World.Log.Info($"{SceneIndex} {next}");
            }

            SceneIndex = next;
            Game.LevelSelcted = next;
        }
    }

    /// <summary>Restarts the shake: the running one snaps to rest first, so two never add up.</summary>
    public void ShakeCamera(float striegnt, float duration) => CameraShake.Restart(World, MainCam, striegnt, duration);

    /// <summary>The driver walks to the vehicle, jumps in, and the vehicle bounces once.</summary>
    public void SitinginVehical(SceneObject? Player)
    {
        StartSequence(JumpSound());
        if (Player is null)
        {
            return;
        }

        Player.Transform.MoveTo(WalkTarget, 3f).SetEase(Ease.Linear).OnComplete(() =>
        {
            ShowChild(Player, 0, false);
            ShowChild(Player, 1, true);
            StartSequence(JumpIn(Player));
        });
    }

    public void NextBtnFun() => StartSequence(EndSequence());

    /// <summary>The finished vehicle replaces the unfinished one and the placed parts it is made of.</summary>
    public void ShowFinishedVehicle()
    {
        OldProducts.At(TruckValueForAssembling)?.SetActive(false);
        Finalproducts.At(TruckValueForAssembling)?.SetActive(true);
        foreach (var placed in DragObjects)
        {
            placed.SetActive(false);
        }
    }

    /// <summary>The last part is in: a stronger shake, the big burst, and the settings locked for the end sequence.</summary>
    public void CelebrateCompletion()
    {
        ShakeCamera(0.13f, 0.11f);
        AfterFixing?.Play();
        if (SettingBtn is not null)
        {
            SettingBtn.Interactable = false;
        }
    }

    private static void ShowChild(SceneObject o, int index, bool show)
    {
        if (index < o.Transform.ChildCount)
        {
            o.Transform.GetChild(index).SceneObject.SetActive(show);
        }
    }

    private IEnumerator JumpSound()
    {
        yield return Wait.Seconds(1.1f);
        PlayEffect(SoundManager.instance?.CharacterJump);
    }

    private IEnumerator JumpIn(SceneObject player)
    {
        yield return Wait.Seconds(0.01f);
        player.Transform.LocalJumpTo(SeatTarget, 1f, 1, 1f).SetEase(Ease.Linear).OnComplete(() => Seated(player));
    }

    private void Seated(SceneObject player)
    {
        ParticalSiting?.Play();
        var vehicle = Finalproducts.At(TruckValueForAssembling);
        World.Log.Info("+++++++++++++++");
        ShowChild(player, 1, false);
        if (vehicle is null)
        {
            return;
        }

        var rest = vehicle.Transform.LocalScale.X;
        if (vehicle.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        vehicle.Transform.ScaleTo(rest + 0.03f, 0.1f).OnComplete(() => vehicle.Transform.ScaleTo(rest, 0.1f));
    }

    private IEnumerator FirstTimeOverlay()
    {
        if (World.Settings.GetInt(SettingsKeys.Demo) != 0)
        {
            ShowDemo(false);
            yield break;
        }

        ShowDemo(true);
        SetSettingsInteractable(false);
        yield return Wait.RealSeconds(DemoSeconds);
        SetSettingsInteractable(true);
        ShowDemo(false);
        World.Settings.SetInt(SettingsKeys.Demo, 1);
    }

    private void ShowDemo(bool demo)
    {
        RealCanvas?.SetActive(!demo);
        DemoCannvas?.SetActive(demo);
        Text?.SetActive(demo);
    }

    private void SetSettingsInteractable(bool interactable)
    {
        if (settingBtn?.GetComponent<Button>() is { } button)
        {
            button.Interactable = interactable;
        }
    }

    private IEnumerator EndSequence()
    {
        yield return Wait.Seconds(4f);
        PlayEffect(SoundManager.instance?.TruckskajanakaSounds.At(TruckValueForAssembling));
        Smokes.At(TruckValueForAssembling)?.SetActive(true);
        yield return Wait.Seconds(2f);
        World.Log.Info("true++++++");
        yield return Wait.Seconds(2f);
        TaskComplete?.SetActive(true);
        yield return Wait.Seconds(1f);
        ShutringEndScene?.SetActive(true);
        yield return Wait.Seconds(1.3f);
        World.Scenes.LoadScene(SceneNumbers.Yard);
    }

    private static void PlayEffect(Engine.Audio.AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);
}
