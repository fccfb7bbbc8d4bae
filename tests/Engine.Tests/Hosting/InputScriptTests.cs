/*
 * Checks how InputScript parses the drag command, whose duration defaults to 0.5 seconds and whose
 * hold at the end defaults to none.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    [Theory]
    [InlineData("drag a to b", 0.5f, 0f)]
    [InlineData("drag a to b 2", 2f, 0f)]
    [InlineData("drag a to b 2 hold 5", 2f, 5f)]
    public void A_drag_may_keep_the_pointer_down_at_its_end(string line, float seconds, float hold)
    {
        var drag = Assert.IsType<ScriptCommand.Drag>(Assert.Single(InputScript.Parse(line)));
        Assert.Equal(("a", "b", seconds, hold), (drag.From, drag.To, drag.Seconds, drag.HoldSeconds));
    }

    /// <summary>
    /// A hold needs its number, the exact keyword and a value that is not negative; each case
    /// breaks one of these.
    /// </summary>
    [Theory]
    [InlineData("drag a to b 2 hold")]
    [InlineData("drag a to b 2 keep 5")]
    [InlineData("drag a to b 2 hold -1")]
    public void A_broken_hold_is_refused(string line) => Assert.Throws<FormatException>(() => InputScript.Parse(line));
}
