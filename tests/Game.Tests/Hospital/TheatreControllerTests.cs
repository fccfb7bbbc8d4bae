/*
 * Tests the hospital controller in a small scene made for it, without the real hospital's content.
 * Theatre stores the chosen level and the saved progress, registers the scene with three hidden
 * levels, two items far to the left and a button, then starts it and runs one frame. The tests
 * then check the level shown and the slide-in, or press Home and follow the saved progress and the
 * change of scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Frame;

namespace Game.Tests.Hospital;

public sealed class TheatreControllerTests
{
    private const int TheatreIndex = 91;

    private static HeadlessHost Theatre(int level, int storedLevels = 0)
    {
        var host = GameHost.Create();
        GameManager.Instance.LevelSelect = level;
        // The saved progress is written before the scene starts, so the controller finds it from
        // its first frame.
        host.World.Settings.SetInt(SettingsKeys.LevelSelection, storedLevels);
        host.World.Scenes.Register(TheatreIndex, "Theatre", scene =>
        {
            // All three levels start inactive, so whichever one is active later was switched on by
            // the controller.
            var levels = Enumerable.Range(0, 3).Select(i => scene.Add($"Levels[{i}]").Inactive()).ToList<SceneObject?>();
            scene.Add("OperationthaterHandling").With<OperationthaterHandling>(t =>
            {
                t.Levels = levels;
                t.Level1Cutton = scene.Add("Level1Cutton").At(-20f, 0f);
                t.Leve2Cutton = scene.Add("Leve2Cutton").At(-20f, 0f);
                t.NextBtn = scene.Add("NextBtn").Scaled(0.5f);
            });
        });
        host.Start(TheatreIndex);
        host.StepFrame();
        return host;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_chosen_level_shows_and_the_first_items_slide_in(int level)
    {
        var host = Theatre(level);
        // The list holds the indices of all active levels, so a second level left showing fails as
        // well as a missing one.
        Assert.Equal([level], Enumerable.Range(0, 3).Where(i => host.World.FindIncludingInactive($"Levels[{i}]")!.ActiveSelf));
        host.Run(1.1f);
        Assert.Equal(new Vector3(-3.64f, -2.73f, 0f), host.World.Find("Level1Cutton")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(-7.5f, -1.98f, 5.295464f), host.World.Find("Leve2Cutton")!.Transform.LocalPosition);
    }

    /// <summary>"LevelSelection" keeps the highest emergency reached: playing level 0 again never locks the third.</summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(1, 1, 3)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 2, 2)]
    public void Home_unlocks_the_next_ambulance_level_and_goes_to_the_main_menu_through_the_loading_scene(int level, int stored, int afterwards)
    {
        var host = Theatre(level, stored);
        OperationthaterHandling.instance!.HomeBtn();
        // Levels 0 and 1 store level + 2 unless a higher value is already there: level 0 over 0
        // gives 2, level 0 over 3 keeps 3. Level 2 leaves its 2 unchanged.
        Assert.Equal(afterwards, host.World.Settings.GetInt(SettingsKeys.LevelSelection));
        host.Run(0.2f);
        // The button has grown from 0.5 to 0.6 by 0.2 s after the press.
        Assert.Equal(0.6f, host.World.Find("NextBtn")!.Transform.LocalScale.X, 3);
        // With game time stopped the change of scene must still come, so its delay runs on real
        // time. After 0.2 + 0.75 = 0.95 s the theatre is still active; 0.1 s later, at 1.05 s, it
        // has gone.
        host.World.Clock.TimeScale = 0f;
        host.Run(0.75f);
        Assert.Equal(TheatreIndex, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.1f);
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(SceneNumbers.MainMenu, Loading.SceneToLoad);
        Assert.True(host.World.Log.Contains("Current Scene Name: Theatre"));
    }
}
