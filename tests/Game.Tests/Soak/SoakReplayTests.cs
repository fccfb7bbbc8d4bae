namespace Game.Tests.Soak;

/// <summary>The command a failing soak prints plays the same run again: same scene, seed and length, same course.</summary>
public sealed class SoakReplayTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(11, 4)]
    public void A_soak_run_played_again_with_its_scene_seed_and_length_goes_the_same_way(int scene, int seed)
    {
        var first = SoakRun.Play(scene, seed, 30f);
        var second = SoakRun.Play(scene, seed, 30f);

        Assert.True(first.Gestures > 0);
        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(first.Course(), second.Course());
        Assert.Equal($"SOAK_SCENES={scene} SOAK_SEEDS={seed} SOAK_MINUTES=0.5 dotnet test tests/Game.Tests --filter Category=Soak", first.ReplayCommand(0.5));
    }
}
