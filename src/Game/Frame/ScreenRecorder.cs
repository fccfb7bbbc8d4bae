using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Game.Frame;

/// <summary>Captures the view into a picture card, which pops in and makes way for Next.</summary>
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
        var width = Math.Clamp(captureWidth, 1, (int)Screen.Width);
        var height = Math.Clamp(captureHeight, 1, (int)Screen.Height);
        var capture = World.Rendering.CaptureScreen(((int)Screen.Width - width) / 2, ((int)Screen.Height - height) / 2, width, height);
        if (capture.IsDone)
        {
            ShowCard(capture.Texture);
        }
        else
        {
            capture.Completed += ShowCard;
        }
    }

    private void ShowCard(Texture2D picture)
    {
        photoTexture = picture;
        temp = new Sprite("photo", picture.Width / 100f, picture.Height / 100f) { Texture = picture };
        if (img is not null)
        {
            img.Sprite = temp;
            img.SceneObject.SetActive(true);
            img.Transform.Parent?.SceneObject.SetActive(true);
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
