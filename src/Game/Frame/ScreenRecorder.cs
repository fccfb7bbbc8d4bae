using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// Captures the view into a picture card, which pops in and makes way for Next. With a subject the
/// picture is of it, framed to the card's shape, and the canvases (buttons, banners, lists) are left
/// out of it: they are hidden for the one frame the capture is drawn.
/// </summary>
public sealed class ScreenRecorder : Behaviour
{
    public static ScreenRecorder? Instance;

    public int captureWidth = 1018;
    public int captureHeight = 656;
    public Camera? myCamera;
    public Texture2D? photoTexture;
    public Sprite? temp;
    public Image? img;
    public SceneObject? CaptureBtn;
    public SceneObject? NextBtn;

    /// <summary>What the photo is of, looked up when it is taken; null for the middle of the screen.</summary>
    public Func<SceneObject?>? Subject;

    /// <summary>Room around the subject, in world units.</summary>
    public float Margin = 0.4f;

    private readonly List<SceneObject> hiddenForPhoto = [];

    public override void Awake() => Instance = this;

    public override void Start()
    {
        myCamera = GetComponent<Camera>();
        SceneObject.SetActive(false);
    }

    /// <summary>Takes the picture; the card shows it once the frame has been drawn.</summary>
    public void takeScreenShot()
    {
        SceneObject.SetActive(true);
        var (x, y, width, height) = SubjectArea() ?? Centred();
        if (Subject is not null)
        {
            HideCanvases();
        }

        var capture = World.Rendering.CaptureScreen(x, y, width, height);
        if (capture.IsDone)
        {
            Developed(capture.Texture);
        }
        else
        {
            capture.Completed += Developed;
        }
    }

    private (int X, int Y, int Width, int Height) Centred()
    {
        var width = Math.Clamp(captureWidth, 1, (int)Screen.Width);
        var height = Math.Clamp(captureHeight, 1, (int)Screen.Height);
        return (((int)Screen.Width - width) / 2, ((int)Screen.Height - height) / 2, width, height);
    }

    /// <summary>The subject's pictures on the screen with a margin, widened or heightened to the card's shape.</summary>
    private (int X, int Y, int Width, int Height)? SubjectArea()
    {
        if (Subject?.Invoke() is not { } subject || World.MainCamera is not { } camera)
        {
            return null;
        }

        var bounds = subject.SelfAndDescendants().Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().Select(r => r.Bounds).ToList();
        if (bounds.Count == 0)
        {
            return null;
        }

        var min = bounds.Select(b => b.Min).Aggregate(Vector2.Min) - new Vector2(Margin);
        var max = bounds.Select(b => b.Max).Aggregate(Vector2.Max) + new Vector2(Margin);
        var low = camera.WorldToScreenPoint(new Vector3(min, 0f));
        var high = camera.WorldToScreenPoint(new Vector3(max, 0f));
        var centre = new Vector2((low.X + high.X) / 2f, (low.Y + high.Y) / 2f);
        var size = new Vector2(MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y));
        var shape = img?.SceneObject.GetComponent<UIRect>() is { Size: { X: > 0f, Y: > 0f } card } ? card.X / card.Y : size.X / size.Y;
        size = size.X / size.Y < shape ? size with { X = size.Y * shape } : size with { Y = size.X / shape };
        return ((int)(centre.X - (size.X / 2f)), (int)(centre.Y - (size.Y / 2f)), (int)size.X, (int)size.Y);
    }

    private void HideCanvases()
    {
        foreach (var canvas in World.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Canvas>() is not null).ToList())
        {
            canvas.SetActive(false);
            hiddenForPhoto.Add(canvas);
        }
    }

    private void Developed(Texture2D picture)
    {
        foreach (var canvas in hiddenForPhoto)
        {
            canvas.SetActive(true);
        }

        hiddenForPhoto.Clear();
        ShowCard(picture);
    }

    private void ShowCard(Texture2D picture)
    {
        photoTexture = picture;
        temp = new Sprite("photo", picture.Width / 100f, picture.Height / 100f) { Texture = picture };
        if (img is not null)
        {
            img.Sprite = temp;
            img.SceneObject.SetActive(true);
            for (var holder = img.Transform.Parent; holder is not null && !holder.SceneObject.ActiveInHierarchy; holder = holder.Parent)
            {
                holder.SceneObject.SetActive(true);
            }

            img.Transform.ScaleTo(new Vector3(0.94956f, 0.94956f, 1f), 0.3f).OnComplete(() =>
            {
                CaptureBtn?.SetActive(false);
                NextBtn?.SetActive(true);
                img.Transform.ScaleTo(new Vector3(0.74956f, 0.74956f, 1f), 0.1f);
            });
        }

        if (!IsDestroyed)
        {
            SceneObject.SetActive(false);
        }
    }
}
