/*
 * Checks that ExpectNext only announces a scene: Upcoming reports it across frames while the
 * active scene stays, and the real load clears it.
 */
using Engine.Hosting;

namespace Engine.Tests.Scenes;

public sealed class UpcomingSceneTests
{
    [Fact]
    public void The_scene_named_next_stays_upcoming_until_it_loads_and_changes_nothing_else()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(0, "Loading", _ => { }).Register(1, "Farm", _ => { });
        host.Start(0);

        host.World.Scenes.ExpectNext(1);
        // Follows a valid announcement on purpose, to show that an unknown index clears the
        // earlier one instead of leaving it.
        host.World.Scenes.ExpectNext(7); // not in the build: names none
        Assert.Null(host.World.Scenes.Upcoming);

        host.World.Scenes.ExpectNext(1);
        host.StepFrames(3);
        Assert.Equal("Farm", host.World.Scenes.Upcoming?.Name);
        Assert.Equal("Loading", host.World.Scenes.ActiveSceneName);

        host.World.Scenes.LoadScene(1);
        host.StepFrame();
        Assert.Null(host.World.Scenes.Upcoming);
    }
}
