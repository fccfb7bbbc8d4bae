using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes.Kit;

namespace Game.Tests.Frame;

/// <summary>
/// A 600-pixel carousel of <see cref="Count"/> buttons ("Item[i]", 100 wide, 100 apart) in the middle
/// of the screen with its scrollbar, built the way the selection scene builds its row.
/// </summary>
public sealed class CarouselScene
{
    public const int Count = 5;
    public const float ViewWidth = 600f;
    private const int BuildIndex = 60;

    private CarouselScene(HeadlessHost host)
    {
        Host = host;
        View = host.World.Find("Row")!;
        Content = View.CarouselContent();
        Scroll = View.GetRequiredComponent<ScrollView>();
        Bar = host.World.Find("Bar")!.GetRequiredComponent<Scrollbar>();
    }

    public HeadlessHost Host { get; }

    public SceneObject View { get; }

    public SceneObject Content { get; }

    public ScrollView Scroll { get; }

    public Scrollbar Bar { get; }

    public Transform Item(int i) => Content.Transform.GetChild(i);

    public Button ButtonOf(int i) => Item(i).SceneObject.GetRequiredComponent<Button>();

    /// <summary>Builds the row; <paramref name="decorate"/> adds the behaviours under test.</summary>
    public static CarouselScene Build(Action<SceneObject, SceneObject> decorate)
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(BuildIndex, "Carousel", scene =>
        {
            var canvas = scene.AddCanvas();
            var view = canvas.AddCarouselView("Row", 0f, 0f, ViewWidth, 200f);
            var content = view.CarouselContent();
            for (var i = 0; i < Count; i++)
            {
                content.AddButton($"Item[{i}]", null, 0f, 0f, 100f, 100f);
            }

            view.LayOutCarousel(100f, canvas.AddCarouselScrollbar("Bar", 0f, -200f, ViewWidth));
            decorate(view, content);
        });
        host.Start(BuildIndex);
        host.StepFrame();
        return new CarouselScene(host);
    }
}
