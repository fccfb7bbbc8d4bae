using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Runs the rendering model each frame after tweens: animators, then particles, in scaled time. Hands
/// the backend the world renderers in draw order and the screen captures to fulfil.
/// </summary>
public sealed class RenderingSystem
{
    private readonly World world;
    private readonly List<ScreenCapture> pendingCaptures = [];
    private readonly List<Renderer> drawOrder = [];

    internal RenderingSystem(World world)
    {
        this.world = world;
        SortingLayers = new SortingLayers(world);
    }

    /// <summary>The world's sorting layers by name, back to front.</summary>
    public SortingLayers SortingLayers { get; }

    /// <summary>Set by a backend that draws frames and fulfils captures itself.</summary>
    public bool BackendDrawsFrames { get; set; }

    public IReadOnlyList<ScreenCapture> PendingCaptures => pendingCaptures;

    /// <summary>Asks for the whole screen once the frame is drawn.</summary>
    public ScreenCapture CaptureScreen() => CaptureScreen(0, 0, (int)Screen.Width, (int)Screen.Height);

    /// <summary>Asks for a screen rectangle (pixels, origin bottom-left), clipped to the screen, at least 1x1.</summary>
    public ScreenCapture CaptureScreen(int x, int y, int width, int height)
    {
        var left = Math.Clamp(x, 0, (int)Screen.Width - 1);
        var bottom = Math.Clamp(y, 0, (int)Screen.Height - 1);
        var right = Math.Clamp(x + width, left + 1, (int)Screen.Width);
        var top = Math.Clamp(y + height, bottom + 1, (int)Screen.Height);
        var capture = new ScreenCapture(left, bottom, right - left, top - bottom);
        pendingCaptures.Add(capture);
        return capture;
    }

    /// <summary>The backend, after drawing a frame: fill each pending capture's texture; each is then completed.</summary>
    public void CompleteCaptures(Action<ScreenCapture> fill)
    {
        var due = pendingCaptures.ToArray();
        pendingCaptures.Clear();
        foreach (var capture in due)
        {
            fill(capture);
            capture.Complete();
        }
    }

    /// <summary>
    /// Active, enabled world renderers back to front: by sorting key, then creation order. The list is
    /// reused: it holds until the next call.
    /// </summary>
    public IReadOnlyList<Renderer> DrawOrder()
    {
        drawOrder.Clear();
        foreach (var renderer in world.All<Renderer>().Items)
        {
            if (renderer.IsActiveAndEnabled)
            {
                drawOrder.Add(renderer);
            }
        }

        StableOrder.Sort(drawOrder, static r => r.SortingKey);
        return drawOrder;
    }

    internal void Step()
    {
        var dt = world.Clock.DeltaTime;
        foreach (var animator in world.All<Animator>().Items)
        {
            if (animator.IsActiveAndEnabled)
            {
                animator.Advance(dt);
            }
            else if (animator.HasMotionApplied && !animator.IsDestroyed)
            {
                animator.Rest();
            }
        }

        foreach (var system in world.All<ParticleSystem>().Items)
        {
            StepParticles(system, dt);
        }

        if (!BackendDrawsFrames)
        {
            CompleteCaptures(_ => { });
        }
    }

    private static void StepParticles(ParticleSystem system, float dt)
    {
        system.Prepare();
        var active = system.IsActiveAndEnabled;
        if (active != system.WasActive)
        {
            system.WasActive = active;
            if (!active)
            {
                system.Stop(clear: true);
            }
            else if (system.PlayOnAwake)
            {
                system.Play();
            }
        }

        if (active)
        {
            system.Simulate(dt);
        }
    }
}
