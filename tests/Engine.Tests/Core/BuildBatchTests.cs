/*
 * Checks when a behaviour's Awake runs in relation to World.BuildBatch. Woken notes its label in a
 * list as it wakes, so the tests can read from it who woke and in what order. The list is static
 * and shared by the tests, which is why NewWorld, or the scene test itself, clears it first. xUnit
 * runs the tests of one class one after another, so their entries do not mix.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class BuildBatchTests
{
    private sealed class Woken : Behaviour
    {
        public static List<string> Order { get; } = [];

        public string Label { get; set; } = "";

        public SceneObject? Partner { get; set; }

        /// <summary>
        /// Captured in Awake, since by the time of the asserts the partner is set whether or not
        /// Awake saw it.
        /// </summary>
        public bool PartnerSeenInAwake { get; private set; }

        public override void Awake()
        {
            Order.Add(Label);
            PartnerSeenInAwake = Partner is not null;
        }
    }

    private static World NewWorld()
    {
        Woken.Order.Clear();
        return new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true }).World;
    }

    [Fact]
    public void Outside_a_batch_a_behaviour_wakes_as_it_is_added()
    {
        var world = NewWorld();
        world.CreateObject("A").With<Woken>(w => w.Label = "A");

        // With adds the behaviour before it runs the callback, so Awake notes the default label
        // and not "A".
        Assert.Equal([""], Woken.Order);
    }

    [Fact]
    public void In_a_batch_behaviours_wake_at_its_end_in_creation_order_with_every_reference_in_place()
    {
        var world = NewWorld();
        Woken? first = null;
        world.BuildBatch(() =>
        {
            var a = world.CreateObject("A").With(out first);
            var b = world.CreateObject("B").With<Woken>(w => w.Label = "B");
            first.Label = "A";
            // B is made after A, so A can see it in Awake only if waking waits for the end of the
            // batch.
            first.Partner = b;
            Assert.Empty(Woken.Order);
        });

        Assert.Equal(["A", "B"], Woken.Order);
        Assert.True(first!.PartnerSeenInAwake);
    }

    [Fact]
    public void A_nested_batch_wakes_nothing_until_the_outer_one_ends()
    {
        var world = NewWorld();
        world.BuildBatch(() =>
        {
            world.BuildBatch(() => world.CreateObject("Inner").With<Woken>(w => w.Label = "Inner"));
            Assert.Empty(Woken.Order);
            world.CreateObject("Outer").With<Woken>(w => w.Label = "Outer");
        });

        Assert.Equal(["Inner", "Outer"], Woken.Order);
    }

    [Fact]
    public void An_object_hidden_before_the_batch_ends_does_not_wake_until_shown()
    {
        var world = NewWorld();
        SceneObject? hidden = null;
        world.BuildBatch(() =>
        {
            hidden = world.CreateObject("Hidden").With<Woken>(w => w.Label = "Hidden");
            hidden.SetActive(false);
        });
        Assert.Empty(Woken.Order);

        // Showing it wakes it at once: no batch is open and no frame is stepped.
        hidden!.SetActive(true);

        Assert.Equal(["Hidden"], Woken.Order);
    }

    [Fact]
    public void A_scene_builds_as_one_batch()
    {
        Woken.Order.Clear();
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "Test", (Scene scene) =>
        {
            var w = scene.Add("A").With<Woken>(w => w.Label = "A").GetComponent<Woken>()!;
            // Set after With has returned, so Awake sees it only because the whole builder runs as
            // a batch.
            w.Partner = scene.Add("B");
        });

        host.Start(0);

        Assert.Equal(["A"], Woken.Order);
        Assert.True(host.World.All<Woken>().Items[0].PartnerSeenInAwake);
    }
}
