/*
 * Checks two separate controls: a toggle that flips when tapped, and canvas groups that fade what
 * is below them. Both tests build a single canvas and read the resulting state from its
 * components.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.UIStage;

namespace Engine.Tests.UI;

public sealed class ToggleAndGroupTests
{
    [Fact]
    public void A_toggle_flips_on_each_click_and_shows_its_checkmark_only_while_on()
    {
        var host = Host(canvas => canvas.AddToggle("Music", null, null, 0f, 0f, 80f, 80f, isOn: true));
        var toggle = host.Get<Toggle>("Music");
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        host.Tap(At(0f, 0f));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        // With the checkmark hidden the toggle must still be hit, or it could not be switched on
        // again.
        Assert.Equal("Music", host.HitName(0f, 0f));

        host.Tap(At(0f, 0f));
        Assert.True(toggle.Checkmark.Enabled);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void Nested_canvas_groups_multiply_the_alpha_of_everything_below_them()
    {
        var host = Host(canvas => canvas.AddRect("Popup", 0f, 0f, 400f, 300f).Grouped(0.5f)
            .AddRect("Body", 0f, 0f, 300f, 200f).Grouped(0.5f)
            .AddPanel("Tint", new Color(1f, 0f, 0f, 0.8f), 0f, 0f, 100f, 100f));

        // The alphas multiply down the tree, 0.8 x 0.5 x 0.5 = 0.2, and the colour itself is
        // unchanged. With the outer group disabled only the inner one counts, giving 0.4.
        Assert.Equal(new Color(1f, 0f, 0f, 0.2f), host.Get<Image>("Tint").DrawColor);

        host.Get<CanvasGroup>("Popup").Enabled = false;
        Assert.Equal(0.4f, host.Get<Image>("Tint").DrawColor.A, 5);
    }
}
