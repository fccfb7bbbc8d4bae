using System.Collections;
using Engine.Core;
using Engine.Time;
using Game.Ads;
using Game.Frame;
using Game.Hospital;

namespace Game.Fuel;

/// <summary>
/// The pump-dial scene's controller: it shows the chosen vehicle and the left banner, and ends the
/// level with the task-complete panel and the shutter, loading the chain's next scene directly.
/// </summary>
public sealed class PetrolPumphandler : Behaviour
{
    public static PetrolPumphandler? Instance;

    public List<SceneObject> Trucks = [];

    /// <summary>The chosen vehicle.</summary>
    public int Truckno;

    public SceneObject? TaskComplete;
    public SceneObject? ShutringEndScene;

    public override void Start()
    {
        Truckno = GameManager.Instance.SelectionHandler;
        Instance = this;
        Trucks.ElementAtOrDefault(Truckno).Show();
        AdRequests.ShowBannerLeft();
        AdRequests.HideBannerRight();
    }

    /// <summary>Run by the dial as its own sequence after the fifth tap's handle is home.</summary>
    public IEnumerator DealyForShutring()
    {
        yield return Wait.Seconds(1f);
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.TaskComplete);
        TaskComplete.Show();
        yield return Wait.Seconds(1f);
        ShutringEndScene.Show();
        yield return Wait.Seconds(1.3f);
        var next = GameManager.Instance.LevelSelcted;
        if (!World.Scenes.IsRegistered(next))
        {
            // A chain that set no next scene would leave the child on a closed shutter: go home instead.
            World.Log.Error($"Build index {next} is not in the build; loading the main menu.");
            next = SceneNumbers.MainMenu;
        }

        World.Scenes.LoadScene(next);
    }
}
