using System.Numerics;
using Engine.Hosting;
using Game.Workshop;

namespace Game.Tests.Workshop;

/// <summary>
/// A child drops a part in the wrong place and grabs it again at once, again and again, while it
/// flies back: the part's home stays its tray place, as in the yard, and it still fits its own slot once.
/// </summary>
public sealed class CaughtOnTheWayBackTests
{
    /// <summary>Frames between the grabs a child makes while the part is on its way back.</summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, false, 4)]
    [InlineData(0, true, 1)]
    [InlineData(0, true, 7)]
    [InlineData(6, false, 3)]
    [InlineData(6, true, 3)]
    public void A_part_grabbed_again_and_again_on_its_way_back_keeps_its_tray_home(int vehicle, bool smallPart, int framesApart)
    {
        var a = AssemblyHost.Start(vehicle);
        var part = a.Vehicle.Parts.Select(p => a.Part(p.Name))
            .FirstOrDefault(p => p.GetRequiredComponent<PartDrag>().CustomSize == smallPart);
        Assert.NotNull(part);

        var drag = part.GetRequiredComponent<PartDrag>();
        var holder = part.Transform.Parent!;
        var home = part.Transform.Position;
        var scale = part.Transform.LocalScale;
        var wrong = new Vector2(-7f, 3f);
        for (var round = 0; round < 3; round++)
        {
            a.DropAt(part.Name, wrong);
            for (var frame = 0; frame < 70; frame += framesApart + 2)
            {
                // A grab, a little drag off the way and a release, wherever the part is now.
                var at = a.Host.ScreenPositionOf(part);
                a.Host.Drag(at, at + new Vector2(60f, -40f), 0.02f);
                a.Host.StepFrames(framesApart);
            }

            a.Host.Run(1.5f);
            Assert.False(drag.isDragging);
            Assert.Same(holder, part.Transform.Parent);
            Assert.Equal(home.X, part.Transform.Position.X, 3);
            Assert.Equal(home.Y, part.Transform.Position.Y, 3);
            Assert.Equal(scale.X, part.Transform.LocalScale.X, 3);
            Assert.Equal(0, PlacedCount(vehicle));
        }

        a.Drop(part.Name, part.Name);
        a.Host.Run(0.5f);
        Assert.Equal(1, PlacedCount(vehicle));
        Assert.True(holder.SceneObject.IsDestroyed);
    }

    private static int PlacedCount(int vehicle) => vehicle == 6 ? DragSystemForTruckMaking1.Counter : DragSystemForTruckMaking.Counter;
}
