/*
 * Checks small behaviours one at a time: two that size the camera, the blinking eyes and the
 * screen recorder. Scene registers a throwaway scene, starts it and steps one frame. The build
 * callbacks hand their components out through captured variables, which are set by the time Scene
 * returns and must not be used before.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Frame;

public sealed class SmallBehaviourTests
{
    /// <summary>
    /// A test passes its own host when settings must be stored before the scene starts; otherwise a
    /// fresh one is made.
    /// </summary>
    private static HeadlessHost Scene(Action<Scene> build, HeadlessHost? host = null)
    {
        host ??= GameHost.Create();
        host.World.Scenes.Register(30, "Small", build);
        host.Start(30);
        host.StepFrame();
        return host;
    }

    [Fact]
    public void The_camera_fit_measures_once_then_later_runs_apply_the_stored_size_without_measuring()
    {
        Camera camera = null!;
        var host = Scene(s => s.Add("Main Camera").With(out camera, c => c.OrthographicSize = 3f)
            .With<CameraPropertiesCheck>(f => f.ScreenWidth = 10.24f));
        var fitted = camera.OrthographicSize;
        // The visible width is twice the half height times the aspect. At 16:9, a width of 10.24
        // needs a half height of 2.88. The fit may end up to 0.04 narrower than asked, but hardly
        // wider.
        Assert.InRange(2f * fitted * Screen.Aspect, 10.24f - 0.04f, 10.24f + 0.001f);
        Assert.Equal(fitted, host.World.Settings.GetFloat(SettingsKeys.CameraSize));
        Assert.True(host.World.Log.Contains("Setting Player Pref"));

        var secondRun = GameHost.Create();
        // The stored 4.2 differs from the camera's own 9, so the result shows which of the two
        // won.
        secondRun.World.Settings.SetFloat(SettingsKeys.CameraSize, 4.2f);
        var second = Scene(s => s.Add("Main Camera").With(out camera, c => c.OrthographicSize = 9f).With<CameraPropertiesCheck>(), secondRun);
        Assert.Equal(4.2f, camera.OrthographicSize);
        Assert.False(second.World.Log.Contains("Setting Player Pref"));
        Assert.True(second.World.Log.Contains("Getting Player Pref"));
    }

    [Fact]
    public void The_default_fit_keeps_the_scenes_layout_size()
    {
        Camera camera = null!;
        Scene(s => s.AddMainCamera().Out(out camera).With<CameraPropertiesCheck>());
        // No ScreenWidth is given, so its default has to agree with the layout's half height to
        // two decimals.
        Assert.Equal(SceneKit.ViewHalfHeight, camera.OrthographicSize, 2);
    }

    [Theory]
    [InlineData(100f, 3.6f)]
    [InlineData(SceneKit.PixelsPerUnit, SceneKit.ViewHalfHeight)]
    [InlineData(144f, 2.5f)]
    public void The_pixel_perfect_camera_sizes_its_camera_from_the_pixel_scale_when_created(float pixelsToUnits, float size)
    {
        Camera camera = null!;
        UPixelPerfectCamera fit = null!;
        // The scale from the callback has to be in place before the camera is sized; with the
        // default of 100 each case would end at 3.6.
        Scene(s => s.Add("Main Camera").With(out camera, c => c.OrthographicSize = 9f).With(out fit, f => f.pixelsToUnits = pixelsToUnits));

        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Equal(100f, new UPixelPerfectCamera().pixelsToUnits);
        Assert.Equal(pixelsToUnits, fit.pixelsToUnits);
    }

    [Fact]
    public void A_pixel_scale_of_zero_leaves_the_camera_as_it_is_and_is_logged()
    {
        Camera camera = null!;
        var host = Scene(s => s.Add("Main Camera").With(out camera, c => c.OrthographicSize = 4f).With<UPixelPerfectCamera>(f => f.pixelsToUnits = 0f));

        // Dividing by a scale of 0 gives no usable size, so the camera keeps its 4 and the log
        // says why.
        Assert.Equal(4f, camera.OrthographicSize);
        Assert.True(host.World.Log.Contains("pixelsToUnits 0 is not a scale"));
    }

    [Fact]
    public void Blinking_shows_one_pair_of_eyes_and_stops_closed_on_demand()
    {
        SpriteRenderer open = null!, closed = null!;
        BlinkEffect blink = null!;
        var host = Scene(s =>
        {
            s.Add("Eyes").With(out open);
            s.Add("Back").With(out closed);
            s.Add("Face").With(out blink, b =>
            {
                b.eyes = [open];
                b.Backeyes = [closed];
            });
        });
        // The blink times are random: the eyes are open or closed, never both or neither.
        Assert.Equal(1f, open.Color.A + closed.Color.A);
        Assert.Contains(open.Color.A, new[] { 0f, 1f });

        blink.forceCloseEyes();
        // The three seconds leave time for a blink still running to show. Afterwards the renderers
        // in eyes are the visible ones and those in Backeyes are transparent.
        host.Run(3f);
        Assert.Equal(1f, open.Color.A);
        Assert.Equal(0f, closed.Color.A);
    }

    [Fact]
    public void A_photo_of_a_subject_frames_it_to_the_card_s_shape_and_leaves_the_buttons_out()
    {
        Image card = null!;
        ScreenRecorder recorder = null!;
        SceneObject canvas = null!;
        var host = Scene(s =>
        {
            s.AddMainCamera();
            // The vehicle sits off the middle, so a picture framed around the screen's centre
            // would fail.
            var vehicle = s.AddSprite(new SpritePlan("Vehicle", "truck") { At = new(2f, -1f), Size = new(4f, 2f) });
            canvas = s.AddCanvas();
            canvas.AddButton("CaptureBtn", null, 0f, -300f, 200f, 80f);
            canvas.AddImage("img", null, 0f, 0f, 450f, 300f).Out(out card).Inactive();
            s.Add("Recorder").With<Camera>().With(out recorder, r =>
            {
                r.img = card;
                r.Subject = () => vehicle;
            });
        });

        recorder.takeScreenShot();
        // The canvas is off while the capture is pending, which keeps the buttons out of the
        // picture; it returns a frame later.
        Assert.False(canvas.ActiveSelf);
        var shot = Assert.Single(host.World.Rendering.PendingCaptures);
        // Pixels per world unit for a view ten units tall. With a height of 720 this is 72, so the
        // expected centre lies 144 pixels along X and -72 along Y from the middle of the screen.
        var unit = Screen.Height / 10f;
        var centre = new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f) + (new System.Numerics.Vector2(2f, -1f) * unit);
        Assert.InRange(shot.X + (shot.Width / 2f), centre.X - 2f, centre.X + 2f);
        Assert.InRange(shot.Y + (shot.Height / 2f), centre.Y - 2f, centre.Y + 2f);
        // The card is 450 by 300, a ratio of 1.5.
        Assert.Equal(1.5f, (float)shot.Width / shot.Height, 1);
        // The width decides the frame: 4 units at a ratio of 1.5 are 2.67 high, more than the
        // vehicle's 2. The margin is added on both sides, and two pixels are allowed for rounding.
        Assert.InRange(shot.Width, (4f + (2f * recorder.Margin)) * unit - 2f, (4f + (2f * recorder.Margin)) * unit + 2f);

        host.StepFrame();
        Assert.True(canvas.ActiveSelf);
        Assert.True(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_screenshot_card_shows_a_fresh_capture_each_time_then_Next()
    {
        Image card = null!;
        ScreenRecorder recorder = null!;
        var host = Scene(s =>
        {
            var canvas = s.AddCanvas();
            var capture = canvas.AddButton("CaptureBtn", null, 0f, -300f, 200f, 80f);
            var next = canvas.AddButton("NextBtn", null, 0f, -300f, 200f, 80f).Inactive();
            canvas.AddImage("img", null, 0f, 0f, 600f, 400f).Out(out card).Inactive();
            s.Add("Recorder").With<Camera>().With(out recorder, r =>
            {
                r.img = card;
                r.CaptureBtn = capture;
                r.NextBtn = next;
            });
        });
        // The recorder's object is inactive after the start, so takeScreenShot has to work from
        // that state.
        Assert.False(recorder.SceneObject.ActiveSelf);

        recorder.takeScreenShot();
        host.Run(0.5f);
        var first = recorder.photoTexture;
        Assert.NotNull(first);
        // The card shows the very texture the recorder holds, not a copy.
        Assert.Same(first, card.Sprite!.Texture);
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.False(host.World.FindIncludingInactive("CaptureBtn")!.ActiveSelf);
        Assert.True(host.World.FindIncludingInactive("NextBtn")!.ActiveSelf);
        Assert.Equal(0.74956f, card.Transform.LocalScale.X, 3);

        recorder.takeScreenShot();
        host.Run(0.5f);
        // A second shot makes a new texture object instead of refilling the first.
        Assert.NotSame(first, recorder.photoTexture);
    }
}
