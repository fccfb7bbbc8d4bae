/*
 * Drives a button through simulated pointer input and checks when it clicks, how it looks and what
 * it selects. WithButton builds a 200 x 100 button at the screen centre inside a 600 x 400 menu,
 * and its click handler increments a counter that the tests compare after stepping frames. Pointer
 * positions are offsets from the screen centre, so the button covers -100 to 100 across and -50 to
 * 50 up.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.UIStage;

namespace Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// Starts at 0 in each test because xUnit creates a new instance of the class for every test
    /// case.
    /// </summary>
    private int clicks;

    private HeadlessHost WithButton(WorldOptions? options = null)
    {
        // By default an exception in a behaviour is thrown and so fails the test. The test of a
        // throwing listener passes plain options instead, to see the exception logged and counted.
        var host = new HeadlessHost(options ?? new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "Test", scene => scene.AddCanvas().AddRect("Menu", 0f, 0f, 600f, 400f)
            .AddButton("PlayBtn", null, 0f, 0f, 200f, 100f, () => clicks++));
        return host.Start(0);
    }

    /// <summary>
    /// The first value only labels the case in the test output. The rest are the press and release
    /// offsets: 300 lies 200 pixels beyond the button's right edge at 100.
    /// </summary>
    public static TheoryData<string, float, float, float, float> NoClick => new()
    {
        { "released outside", 0f, 0f, 300f, 0f },
        { "pressed outside", 300f, 0f, 0f, 0f },
        { "pressed and released outside", 300f, 0f, 310f, 0f },
    };

    [Fact]
    public void A_press_and_release_on_the_button_clicks_once()
    {
        var host = WithButton();

        host.TapObject(host.Object("PlayBtn"));
        host.StepFrames(3);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [MemberData(nameof(NoClick))]
    public void Press_and_release_must_both_be_on_the_button(string _, float downX, float downY, float upX, float upY)
    {
        var host = WithButton();

        host.PointerDown(At(downX, downY)).StepFrame();
        host.PointerMove(At(upX, upY)).StepFrame();
        host.PointerUp().StepFrame();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_sits_in_a_locked_group_does_not_click_and_looks_dimmed()
    {
        var host = WithButton();
        var button = host.Get<Button>("PlayBtn");
        button.Interactable = false;
        host.TapObject(button.SceneObject);
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledTint, button.TargetImage!.Tint);

        // The button's own flag is restored before the group is locked, so the next missing click
        // can only come from the group on its parent.
        button.Interactable = true;
        host.Object("Menu").Grouped();
        host.Get<CanvasGroup>("Menu").Interactable = false;
        host.TapObject(button.SceneObject);
        Assert.Equal(0, clicks);

        host.Get<CanvasGroup>("Menu").Interactable = true;
        host.TapObject(button.SceneObject);
        Assert.Equal(1, clicks);
        Assert.Equal(Color.White, button.TargetImage.Tint);
    }

    [Fact]
    public void A_held_button_shrinks_when_drawn_and_bounces_back_after_the_click_without_touching_its_scale()
    {
        var host = WithButton();
        var button = host.Get<Button>("PlayBtn");
        var rect = host.Get<UIRect>("PlayBtn");

        host.PointerDown(At(0f, 0f));
        host.Run(0.2f);
        Assert.Equal(button.PressedScale, button.FeedbackScale, 2);
        Assert.True(button.IsPressed);
        // The shrink shows in DrawCorners, while ScreenRect keeps the full size. LocalScale is
        // checked further down to have stayed at 1, so the feedback never mixes with a scale set
        // by other code.
        Assert.Equal(rect.ScreenRect.Width * button.PressedScale, rect.DrawCorners.Bounds.Width, 1);

        host.PointerUp().StepFrame();
        host.Run(0.1f);
        // Shortly after the release the bounce is still under way; 0.3 s later the scale must be
        // exactly 1, not merely close to it.
        Assert.NotEqual(1f, button.FeedbackScale);
        host.Run(0.3f);

        Assert.Equal(1f, button.FeedbackScale);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Buttons_click_while_the_game_is_paused()
    {
        var host = WithButton();
        host.World.Clock.TimeScale = 0f;

        host.TapObject(host.Object("PlayBtn"));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_counted_and_the_game_goes_on()
    {
        var host = WithButton(new WorldOptions());
        // Added beside the counting listener from WithButton. Two taps must give two clicks and
        // two logged exceptions, so the failure neither stops the counting nor disables the
        // button.
        host.Get<Button>("PlayBtn").OnClick.AddListener(() => throw new InvalidOperationException("broken"));

        host.TapObject(host.Object("PlayBtn"));
        host.TapObject(host.Object("PlayBtn"));

        Assert.Equal(2, clicks);
        Assert.Equal(2, host.World.ExceptionCount);
        Assert.True(host.World.Log.Contains("broken"));
    }

    [Fact]
    public void A_press_selects_the_control_and_a_press_on_nothing_clears_the_selection()
    {
        var host = WithButton();
        var events = host.Get<EventSystem>(EventSystem.ObjectName);

        host.TapObject(host.Object("PlayBtn"));
        Assert.Equal("PlayBtn", events.SelectedObject?.Name);

        // This point is outside the menu as well, whose edges are at 300 and 200, so the press
        // lands on nothing.
        host.Tap(At(500f, 300f));
        Assert.Null(events.SelectedObject);
    }
}
