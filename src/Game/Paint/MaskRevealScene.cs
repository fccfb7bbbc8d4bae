using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes.Kit;

namespace Game.Paint;

/// <summary>
/// The mud-rubbing game: a clean truck in the wash bay under a splash of mud on a paint canvas.
/// Rubbing clears the mud's alpha; once about four fifths of the canvas is clear the canvas is
/// completed and the game is finished.
/// </summary>
public static class MaskRevealScene
{
    public const string Name = "MaskReveal";

    /// <summary>Canvas pixels of the mud layer; the quad spans <see cref="CanvasWidth"/> x <see cref="CanvasHeight"/> world units.</summary>
    public const int TextureWidth = 500;
    public const int TextureHeight = 250;
    public const float CanvasWidth = 10f;
    public const float CanvasHeight = 5f;
    public const float CanvasY = -1f;

    /// <summary>Transparent minus opaque share, in percent, at which the canvas counts as clean (80 % clear).</summary>
    public const float CleanThreshold = 60f;

    public static void Build(Scene scene)
    {
        scene.AddMainCamera();
        scene.AddEventSystem();
        scene.AddBackground("car_wash");
        scene.AddSprite("CleanVehicle", "truck", 0f, CanvasY, 9f, 4.5f, order: 0);

        var material = new Material("MudLayer", Material.MainTextureProperty, Material.MaskTextureProperty);
        material.SetTexture(Material.MainTextureProperty, MudLayer.Make(TextureWidth, TextureHeight));
        scene.Add("MudCanvas").At(0f, CanvasY)
            .With<MeshQuad>(q =>
            {
                q.Size = new(CanvasWidth, CanvasHeight);
                q.Material = material;
                q.SortingOrder = 10;
            })
            .With<MeshCollider>()
            .With(out Masking canvas, m =>
            {
                m.paintColor = Rgba32.Clear;
                m.Complete = CleanThreshold;
                m.SetBrushSize(40);
                m.filterMode = TextureFilterMode.Bilinear;
            })
            .With<EventListenerForCompleting>();

        var badge = scene.AddSprite("DoneBadge", "star_filled", 0f, 3f, 2.4f, 2.4f, order: 20);
        scene.Add("MaskRevealController").With<MaskRevealController>(c =>
        {
            c.Canvas = canvas;
            c.DoneBadge = badge;
        });
        scene.Add("MaskingManager").With<MaskingManager>(m => m.MaskingReference = canvas);
    }
}
