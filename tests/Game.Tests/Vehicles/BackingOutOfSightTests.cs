using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Game.Frame;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>
/// A child holds the backward pedal for a long time, at the start and again after driving on a
/// little: the vehicle backs up to the left edge of the view (or to where it set off, if it stuck
/// out further) and no further, and the forward pedal still drives it on.
/// </summary>
public sealed class BackingOutOfSightTests
{
    private const float LeftEdgeSlack = 0.05f;

    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(4, 2, 0)]
    [InlineData(4, 3, 0)]
    [InlineData(4, 4, 0)]
    [InlineData(4, 8, 0)]
    [InlineData(9, 5, 0)]
    [InlineData(5, 1, 0)]
    public void Backing_up_stops_at_the_left_edge_of_the_view(int scene, int entry, int level)
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = entry;
        GameManager.Instance.LevelSelect = level;
        host.Start(scene);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 10f), "The pedals never showed.");
        host.Run(0.5f);
        var driver = host.World.AllObjects().Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<PedalDriver>()).OfType<PedalDriver>().First();
        var vehicle = driver.Player[driver.CurrentVehical]!.Transform;
        var leftEdge = host.World.MainCamera!.Transform.Position.X - host.World.MainCamera.HalfWidth;
        var limit = MathF.Min(leftEdge, Rear(vehicle));

        foreach (var (forward, backward) in new[] { (0f, 20f), (0.6f, 20f), (0.3f, 5f), (0f, 20f) })
        {
            host.KeyDown(Key.Right);
            host.Run(forward);
            host.KeyUp(Key.Right);
            host.KeyDown(Key.Left);
            for (var frame = 0; frame < host.FramesFor(backward); frame++)
            {
                host.StepFrame();
                Assert.True(Rear(vehicle) >= limit - LeftEdgeSlack, $"The rear backed to {Rear(vehicle):0.00}, past {limit:0.00}.");
            }

            host.KeyUp(Key.Left);
            host.StepFrame();
        }

        var x = vehicle.Position.X;
        host.KeyDown(Key.Right);
        host.Run(0.5f);
        host.KeyUp(Key.Right);
        Assert.True(vehicle.Position.X > x + 0.5f, "The forward pedal no longer drives on.");
    }

    private static float Rear(Transform vehicle) =>
        vehicle.SceneObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled).Min(r => r.Bounds.X);
}
