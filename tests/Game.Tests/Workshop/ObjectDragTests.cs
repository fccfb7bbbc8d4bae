/*
 * Checks dragging on a scene holding one cloth sprite, a camera and a sound manager.
 * StartWithCloth wires the collider, body and renderer into ObjectDrag and returns it after one
 * frame. Tests then press, move and release the pointer in world coordinates and step the host,
 * since input takes effect only as frames run.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Workshop;

namespace Game.Tests.Workshop;

public sealed class ObjectDragTests
{
    private const int FixtureIndex = 90;

    private static (HeadlessHost Host, ObjectDrag Cloth) StartWithCloth(Vector2 at, bool rotate = false)
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(FixtureIndex, "ClothFixture", scene =>
        {
            scene.AddMainCamera();
            scene.AddSoundManager();
            var cloth = scene.AddSprite(new SpritePlan("Cloth", "cloth") { At = at, Size = new(1.2f, 1f) });
            // The collider and body are added before ObjectDrag, because its set-up looks both up
            // and would throw without them.
            cloth.With<BoxCollider2D>(c => c.Size = new Vector2(1.2f, 1f))
                .With<Body2D>(b =>
                {
                    // Without gravity and fully frozen, the cloth stays at its start until it is
                    // grabbed.
                    b.GravityScale = 0f;
                    b.Constraints = BodyConstraints.FreezeAll;
                })
                .With<ObjectDrag>(d =>
                {
                    d.myCollider = cloth.GetRequiredComponent<BoxCollider2D>();
                    d.rb = cloth.GetRequiredComponent<Body2D>();
                    d.myRenderers = [cloth.GetRequiredComponent<SpriteRenderer>()];
                    d.DragSpeed = 10f;
                    d.isAllowedToRotate = rotate;
                });
        });
        host.Start(FixtureIndex);
        host.StepFrame();
        return (host, host.World.Find("Cloth")!.GetRequiredComponent<ObjectDrag>());
    }

    [Fact]
    public void Its_body_chases_the_pointer_while_held_and_it_slides_home_when_let_go()
    {
        var (host, cloth) = StartWithCloth(new Vector2(-2f, 1f));
        var body = cloth.rb!;
        var sprite = cloth.SceneObject.GetRequiredComponent<SpriteRenderer>();
        // The press lands (0.2, 0.1) off the cloth's centre, and the drag keeps that offset.
        host.PointerDownWorld(new Vector2(-1.8f, 1.1f));
        host.StepFrame();
        Assert.True(cloth.hasTapped);
        Assert.Equal(ObjectDrag.HeldLayer, sprite.SortingLayerName);
        Assert.Equal(BodyConstraints.FreezeRotation, body.Constraints);

        host.PointerMoveWorld(new Vector2(2.2f, -0.9f));
        host.Run(1.5f);
        // The pointer at (2.2, -0.9) less the grab offset (0.2, 0.1) gives (2, -1).
        Assert.Equal(2f, cloth.Transform.Position.X, 1);
        Assert.Equal(-1f, cloth.Transform.Position.Y, 1);

        host.PointerUp();
        host.StepFrame();
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(BodyConstraints.FreezeAll, body.Constraints);
        Assert.Equal(ObjectDrag.RestLayer, sprite.SortingLayerName);
        host.Run(0.6f);
        Assert.Equal(-2f, cloth.Transform.Position.X, 3);
        Assert.Equal(1f, cloth.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_press_outside_it_or_behind_a_popup_does_nothing()
    {
        var (host, cloth) = StartWithCloth(new Vector2(-2f, 1f));
        host.TapWorld(new Vector2(3f, 3f));
        Assert.False(cloth.hasTapped);
        // The same cloth is now pressed at its very centre, so only the ForUI flag can be what
        // holds the grab back.
        GameManager.Instance.ForUI = true;
        host.PointerDownWorld(new Vector2(-2f, 1f));
        host.StepFrame();
        Assert.False(cloth.hasTapped);
    }

    /// <summary>
    /// The signs of x and y pick the angle: lower right 90, upper right 180, lower left 0, upper
    /// left 270.
    /// </summary>
    [Theory]
    [InlineData(2f, -1f, 90f)]
    [InlineData(2f, 1f, 180f)]
    [InlineData(-2f, -1f, 0f)]
    [InlineData(-2f, 1f, 270f)]
    public void It_turns_by_the_quarter_it_is_in(float x, float y, float angle)
    {
        Assert.Equal(angle, ObjectDrag.TurnFor(new Vector3(x, y, 0f)));
        var (host, cloth) = StartWithCloth(new Vector2(x, y), rotate: true);
        host.PointerDownWorld(new Vector2(x, y));
        // The pointer stays down throughout, giving the cloth three seconds to finish turning in
        // place.
        host.Run(3f);
        // Brings a negative reading into range before comparing whole degrees: -90 + 360 gives
        // 270, while 90 + 360 wraps back to 90.
        Assert.Equal(angle, (cloth.Transform.EulerAngles.Z + 360f) % 360f, 0);
    }
}
