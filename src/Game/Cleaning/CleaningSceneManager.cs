using System.Collections;
using Engine.Core;
using Engine.Time;
using Engine.UI;
using Game.Ads;
using Game.Frame;
using Game.Hospital;

namespace Game.Cleaning;

/// <summary>
/// The controller of a washing scene: it shows the chosen vehicle, holds the progress widgets and the
/// cleaning tools the other behaviours reach through <see cref="instance"/>, saves the unlock and ends
/// the level.
/// </summary>
public sealed class CleaningSceneManager : Behaviour
{
    /// <summary>Entries above this one wash the train in the second bay.</summary>
    public const int LastRoadEntry = 4;

    public static CleaningSceneManager? instance;

    /// <summary>One vehicle per vehicle number; only the chosen one is shown.</summary>
    public List<SceneObject?> Trucks = [];

    public int TruckValue;
    public SceneObject? Bg2;

    /// <summary>[0] the soap bottle (its first child carries the bottle's behaviour), [1] the water gun, [3] the cloth.</summary>
    public List<SceneObject?> CleaningItems = [];

    /// <summary>[0] pops when the vehicle has arrived.</summary>
    public List<SceneObject?> Buttons = [];

    public SceneObject? Bar1;
    public SceneObject? Bar2;

    /// <summary>Overall progress: half after the soap, full after the rinse.</summary>
    public Image? FillingImag;

    /// <summary>Step markers: the first child of each lights when its step is done.</summary>
    public List<SceneObject?> TopButtons = [];

    /// <summary>Dust patches finished; the third one makes it 2.</summary>
    public int DustCleaning = -1;

    public SceneObject? NextButton;
    public SceneObject? NextBtnn;
    public SceneObject? SkipButtonBtn;

    private static GameManager Game => GameManager.Instance;

    /// <summary>The vehicle number a selection entry washes: its own up to the last road entry, then <paramref name="last3"/>.</summary>
    public static int VehicleFor(int selection, int last3) => selection > LastRoadEntry ? last3 : selection;

    public override void Start()
    {
        AdRequests.HideCustomBanner();
        TruckValue = VehicleFor(Game.SelectionHandler, Game.Last3);
        if (Game.SelectionHandler > LastRoadEntry)
        {
            Bg2.Show();
        }
        else
        {
            Bg2.Hide();
        }

        Trucks.ElementOrNothing(TruckValue).Show();
        if (World.Settings.GetInt(SettingsKeys.LevelSelection) > 1)
        {
            SkipButtonBtn.Show();
        }

        instance = this;
    }

    /// <summary>Unlocks the next entry and ends the level: the next scene loads 5.3 s later, directly.</summary>
    public void NextBtn()
    {
        World.Settings.SetInt(SettingsKeys.Levels(Game.SelectionHandler + 1), 1);
        StartSequence(EndOfLevel());
    }

    public void HomeBtn() => Leave(SceneNumbers.MainMenu);

    /// <summary>Skip leaves the chain for the selection scene; the workshop has no vehicle for every entry.</summary>
    public void SkipButton() => Leave(SceneNumbers.Selection);

    /// <summary>Lights the first child of a step marker.</summary>
    public void LightStep(int step) => TopButtons.ElementOrNothing(step).FirstChild().Show();

    private static void Leave(int sceneIndex) => Loading.LoadFromActiveScene(sceneIndex);

    private IEnumerator EndOfLevel()
    {
        yield return Wait.Seconds(1f);
        SoundManager.instance?.PlayEffect(SoundManager.instance.TaskComplete);
        yield return Wait.Seconds(1f);
        NextBtnn.Show();
        yield return Wait.Seconds(3.3f);
        World.Scenes.LoadScene(SceneNumbers.PaintShop);
    }
}
