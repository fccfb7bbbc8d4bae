using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_opens_the_main_menu_directly_after_seven_seconds()
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(SceneNumbers.MainMenu, "Menu", _ => { });
        host.Start(0);
        host.Run(6.95f);
        Assert.Equal(0, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.1f);
        Assert.Equal(SceneNumbers.MainMenu, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(0f, Loading.Iscounter);
    }
}
