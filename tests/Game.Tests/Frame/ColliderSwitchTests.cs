/*
 * Checks that activating an object with OnenableCollideroff leaves on just the collider in
 * LevelHandlerMain's list whose index equals its identity.
 */
using Engine.Physics;
using Engine.Scenes;
using Game.Frame;
using Game.Tests.Vehicles;

namespace Game.Tests.Frame;

public sealed class ColliderSwitchTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Showing_the_switch_leaves_only_its_collider_on(int identity)
    {
        BoxCollider2D[] colliders = [];
        var host = VehicleRig.Start(scene =>
        {
            colliders = [.. Enumerable.Range(0, 3).Select(i => scene.Add($"Spot[{i}]").With<BoxCollider2D>().GetRequiredComponent<BoxCollider2D>())];
            scene.Add("LevelHandlerMain").With<LevelHandlerMain>(l => l.Coliderss = [.. colliders]);
            scene.Add("Layer").With<OnenableCollideroff>(o => o.identity = identity).Inactive();
        });
        // The switch is still inactive, so a frame passes without touching any collider.
        host.StepFrame();
        Assert.All(colliders, c => Assert.True(c.Enabled));

        // Activation alone does the switching, since no frame runs before the check.
        host.Object("Layer").SetActive(true);
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == identity)], colliders.Select(c => c.Enabled));
    }
}
