using System.Numerics;
using Engine.Core;
using Engine.Device;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.Paint;

/// <summary>
/// A paint canvas on a textured quad. It keeps its picture as RGBA bytes (bottom row first), paints
/// into them from the pointer or fingers through the camera ray, and uploads them to its own texture
/// at most once a frame. Painting either lays down a solid colour or only rewrites alpha, to uncover
/// a picture under a transparent layer or rub an opaque one away.
/// </summary>
public partial class Masking : Behaviour
{
    /// <summary>The canvas that woke last.</summary>
    public static Masking? Instance;

    public bool enableTouch;
    public bool stopTouch;
    public bool isInitialAlphaZero;
    public bool PaintSolidColor;
    public int paintLayerMask = 1;
    public bool isFollowObject;
    public Transform? objectToFollow;
    public bool connectBrushStokes = true;
    public Rgba32 paintColor = Rgba32.Clear;
    public int brushSize = 24;
    public int brushSizeX1 = 48;
    public int brushSizeXbrushSize = 576;
    public int brushSizeX4 = 96;
    public int brushSizeDiv4 = 6;
    public bool realTimeTexUpdate = true;
    public float textureUpdateSpeed = 0.1f;
    public float nextTextureUpdate;
    public float brushAlphaStrength = 0.01f;
    public DrawMode drawMode = DrawMode.Default;

    public bool useLockArea;
    public bool ignoreAlphaZeroPixel;
    public bool isOnZeroPixel;
    public bool useMaskLayerOnly;
    public bool smoothenMaskEdges;
    public bool useThreshold;
    public byte paintThreshold = 128;
    public bool getAreaSize;
    public int initialX;
    public int initialY;
    public bool canDrawOnBlack = true;
    public bool useMaskImage;
    public Texture2D? maskTex;

    public int checkAlphaValue = 30;
    public float Complete;
    public float TotalPainted;
    public bool completed;

    public Vector2 canvasSizeAdjust;
    public string targetTexture = Material.MainTextureProperty;
    public TextureFilterMode filterMode = TextureFilterMode.Point;
    public Rgba32 clearColor = Rgba32.White;

    public Texture2D?[]? customBrushes;
    public int selectedBrush;
    public byte[]? customBrushBytes;
    public int customBrushWidth;
    public int customBrushHeight;
    public int customBrushWidthHalf;
    public int texWidthMinusCustomBrushWidth;
    public int texHeightMinusCustomBrushHeight;

    public bool useCustomPatterns;
    public Texture2D?[]? customPatterns;
    public byte[]? patternBrushBytes;
    public int customPatternWidth;
    public int customPatternHeight;
    public int selectedPattern;

    public Transform? previewLineCircle;
    public Transform? previewLineCircleStart;
    public Transform? previewLineCircleEnd;
    public bool haveStartedLine;
    public int firstClickX;
    public int firstClickY;
    public bool snapLinesToGrid;
    public int gridResolution = 128;
    public int gridSize = 10;

    public float scaleAdjust = 1f;
    public float resolutionScaler = 1f;
    public bool overrideResolution;
    public int overrideWidth = 1024;
    public int overrideHeight = 768;
    public int texWidth;
    public int texHeight;

    public bool wasTouching;
    public bool wentOutside;
    public bool usingClearingImage;
    public Vector2 pixelUV;
    public Vector2 pixelUVOld;
    public Vector2[] pixelUVs = new Vector2[FingerSlots];
    public Vector2[] pixelUVOlds = new Vector2[FingerSlots];

    /// <summary>Fingers whose press began outside the picture: they paint nothing until lifted.</summary>
    private readonly bool[] fingerOffPicture = new bool[FingerSlots];
    public bool textureNeedsUpdate;

    private bool ignoreHeldPointer;

    /// <summary>Whether a stroke has reached the canvas since it was made, by pointer or finger.</summary>
    public bool HasBeenPainted { get; private set; }

    public Camera? cam;
    public MeshHit hit;
    public MeshQuad? myRenderer;
    public LineRenderer? lineRenderer;
    public Texture2D? drawingTexture;
    public EventSystem? eventSystem;
    public Touch touch;
    public int i;

    /// <summary>The current picture: every drawing routine writes here. Empty until initialization.</summary>
    public byte[] pixels = [];

    /// <summary>The clearing image: the material's own texture at start-up, when it had one.</summary>
    public byte[]? clearPixels;

    /// <summary>The mask image the mask fills search.</summary>
    public byte[]? maskPixels;

    /// <summary>Byte 0 of a pixel is 1 where a locked stroke may paint.</summary>
    public byte[]? lockMaskPixels;

    private const int FingerSlots = 20;
    private static readonly Vector3 OutOfSight = new(99999f, 99999f, 99999f);

    /// <summary>The texture first found on the material: what every later initialization clears back to.</summary>
    private Texture2D? clearingSource;

    private Log Log => World.Log;

    public override void Awake()
    {
        Instance = this;
        cam = World.MainCamera;
        myRenderer = GetComponent<MeshQuad>();
        var found = World.Find(EventSystem.ObjectName);
        if (found is null)
        {
            Log.Error("GameObject EventSystem is missing from scene, will have problems with the UI");
            return;
        }

        eventSystem = found.GetComponent<EventSystem>();
    }

    public override void OnEnable()
    {
        ValidateSetup();
        Initialize();

        // A finger already down when the canvas appears was doing something else (rubbing the
        // grime off that uncovers it): it must not scribble on it.
        ignoreHeldPointer = PointerHeld();
    }

    public override void Update()
    {
        if (stopTouch)
        {
            return;
        }

        if (ignoreHeldPointer)
        {
            ignoreHeldPointer = PointerHeld();
        }
        else if (enableTouch)
        {
            HandleTouches();
        }
        else
        {
            HandleMouse();
        }

        if (textureNeedsUpdate && (realTimeTexUpdate || Time.Time > nextTextureUpdate))
        {
            nextTextureUpdate = Time.Time + textureUpdateSpeed;
            UpdateTexture();
        }
    }

    private bool PointerHeld()
    {
        if (Input.GetMouseButton(0))
        {
            return true;
        }

        foreach (var touch in Input.Touches)
        {
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                return true;
            }
        }

        return false;
    }

    public override void OnDestroy()
    {
        drawingTexture?.Destroy();
        drawingTexture = null;
        pixels = [];
        maskPixels = null;
        clearPixels = null;
        lockMaskPixels = null;
    }

    /// <summary>Shows a new picture on the canvas; it becomes the clearing image.</summary>
    public void SetCanvasImage(Texture2D texture)
    {
        myRenderer?.Material.SetTexture(targetTexture, texture);
        Initialize();
    }

    public void ClearImage() => ClearImage(false);

    /// <summary>Back to the clearing image, or to <see cref="clearColor"/> without one. The argument is not used.</summary>
    public void ClearImage(bool updateUndoBuffer)
    {
        if (usingClearingImage)
        {
            ClearImageWithImage();
            return;
        }

        PixelWord.Words(pixels.AsSpan()).Fill(clearColor.Packed);
        UpdateTexture();
    }

    public void ClearImageWithImage()
    {
        if (clearPixels is null)
        {
            return;
        }

        clearPixels.AsSpan(0, Math.Min(clearPixels.Length, pixels.Length)).CopyTo(pixels);
        LoadIntoCanvasTexture(clearPixels);
    }

    /// <summary>Makes every pixel transparent, keeping its colour.</summary>
    public void ClearImageWithAlphaZero()
    {
        var words = PixelWord.Words(pixels.AsSpan());
        var colour = PixelWord.ColorMask;
        for (var k = 0; k < words.Length; k++)
        {
            words[k] &= colour;
        }

        LoadIntoCanvasTexture(pixels);
    }

    public void SetBrushSize(int newSize)
    {
        var size = Math.Clamp(newSize, 1, 999);
        brushSize = size;
        brushSizeX1 = size * 2;
        brushSizeXbrushSize = size * size;
        brushSizeX4 = 4 * size * size;
        brushSizeDiv4 = size >> 2;
        UpdateLineModePreviewObjects();
    }

    public void SetPaintColor(Rgba32 newColor)
    {
        paintColor = newColor;
        UpdateLineModePreviewObjects();
    }

    public void SetDrawModeBrush() => drawMode = DrawMode.Default;

    /// <summary>Selects the custom (image) brush.</summary>
    public void SetDrawModeShapes() => drawMode = DrawMode.CustomBrush;

    public void SetDrawModeFill() => drawMode = DrawMode.FloodFill;

    public void SetDrawModePattern() => drawMode = DrawMode.Pattern;

    public void SetDrawModeLine() => drawMode = DrawMode.ShapeLines;

    public void SetDrawModeEraser() => drawMode = DrawMode.Eraser;

    /// <summary>A new texture of the picture at screen resolution (the canvas size over <see cref="resolutionScaler"/>).</summary>
    public Texture2D GetCanvasAsTexture()
    {
        var width = (int)(texWidth / resolutionScaler);
        var height = (int)(texHeight / resolutionScaler);
        var texture = new Texture2D(width, height);
        if (width == texWidth && height == texHeight)
        {
            texture.LoadRawTextureData(pixels);
        }
        else
        {
            CopyScaled(texture.Pixels, width, height);
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Asks for the screen rectangle the canvas covers (edges rounded to whole pixels), read once the
    /// frame is drawn: the capture's texture holds it when the capture completes. Without a camera or
    /// renderer the whole screen is asked for.
    /// </summary>
    public ScreenCapture GetScreenshot()
    {
        if (cam is null || myRenderer is null)
        {
            return World.Rendering.CaptureScreen();
        }

        var bounds = myRenderer.Bounds;
        var p0 = cam.WorldToScreenPoint(new Vector3(bounds.Min, 0f));
        var p2 = cam.WorldToScreenPoint(new Vector3(bounds.Max, 0f));
        var (left, bottom) = ((int)MathF.Round(p0.X), (int)MathF.Round(p0.Y));
        return World.Rendering.CaptureScreen(left, bottom, (int)MathF.Round(p2.X) - left, (int)MathF.Round(p2.Y) - bottom);
    }

    public int SnapToGrid(int val) => val / gridSize * gridSize;

    /// <summary>A canvas pixel as a world point relative to the world origin (the canvas centre is not added).</summary>
    public Vector3 PixelToWorld(int x, int y)
    {
        var size = myRenderer?.Bounds.Size ?? Vector2.Zero;
        return new Vector3(size.X * (((float)x / texWidth) - 0.5f), size.Y * (((float)y / texHeight) - 0.5f), 0f);
    }

    /// <summary>How wide a canvas pixel shows in the world: the brush's width in the world is its pixels times this.</summary>
    private float WorldPerPixel => myRenderer is { } shown && shown.Bounds.Size.X > 0f && texWidth > 0 ? shown.Bounds.Size.X / texWidth : 1f / resolutionScaler;

    /// <summary>Colours and sizes the line tool's preview line and end markers from the paint and brush.</summary>
    public void UpdateLineModePreviewObjects()
    {
        var colour = ToColor(paintColor);
        if (lineRenderer is not null)
        {
            lineRenderer.SetColor(colour);
            lineRenderer.SetWidth(brushSize * 2 * WorldPerPixel);
        }

        foreach (var marker in (ReadOnlySpan<Transform?>)[previewLineCircleStart, previewLineCircleEnd])
        {
            if (marker is null)
            {
                continue;
            }

            if (marker.SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Color = colour;
            }

            marker.LocalScale = Vector3.One * brushSize * 0.8f * WorldPerPixel;
        }
    }

    private static Color ToColor(Rgba32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    /// <summary>Uploads the picture: the only place the canvas texture takes <see cref="pixels"/>.</summary>
    private void UpdateTexture()
    {
        textureNeedsUpdate = false;
        LoadIntoCanvasTexture(pixels);
    }

    private void LoadIntoCanvasTexture(byte[] source)
    {
        if (drawingTexture is null || source.Length != drawingTexture.Pixels.Length)
        {
            return;
        }

        drawingTexture.LoadRawTextureData(source);
        drawingTexture.Apply();
    }

    private void CopyScaled(byte[] target, int width, int height)
    {
        var from = PixelWord.Words(pixels);
        var to = PixelWord.Words(target.AsSpan());
        for (var y = 0; y < height; y++)
        {
            var sourceRow = Math.Min(texHeight - 1, (int)((long)y * texHeight / height)) * texWidth;
            for (var x = 0; x < width; x++)
            {
                to[(y * width) + x] = from[sourceRow + Math.Min(texWidth - 1, (int)((long)x * texWidth / width))];
            }
        }
    }
}
