/*
 * Pins down how the --window option is parsed: a size within limits gives a width and height pair,
 * no option gives null, and a bad or missing value throws a FormatException that names the option.
 */
namespace App.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1024x768", 1024, 768)]
    [InlineData("1680X720", 1680, 720)]
    [InlineData("320x240", 320, 240)] // the smallest
    [InlineData("7680x4320", 7680, 4320)] // the largest
    public void Window_takes_a_width_and_a_height(string value, int width, int height)
    {
        var options = CommandLine.Parse(["--window", value]);

        Assert.Equal((width, height), options.Window);
    }

    [Fact]
    public void Without_window_the_size_is_left_to_the_desktop() =>
        Assert.Null(CommandLine.Parse(["--scene", "3"]).Window);

    /// <summary>
    /// The size cases sit one step outside the accepted limits of 320x240 and 7680x4320. The
    /// eleven-digit width does not fit an int, and since Assert.Throws wants the exact type, an
    /// escaping OverflowException would fail the test.
    /// </summary>
    [Theory]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("x720")]
    [InlineData("1280x720x2")]
    [InlineData("1280*720")]
    [InlineData("1280 x 720")]
    [InlineData("-1280x720")]
    [InlineData("+1280x720")]
    [InlineData("1280.5x720")]
    [InlineData("0x0")]
    [InlineData("319x720")] // too narrow
    [InlineData("1280x239")] // too low
    [InlineData("7681x720")] // wider than an 8K screen
    [InlineData("1280x4321")]
    [InlineData("99999999999x720")]
    [InlineData("")]
    public void A_bad_window_size_is_refused_naming_the_option(string value)
    {
        var error = Assert.Throws<FormatException>(() => CommandLine.Parse(["--window", value]));

        Assert.Contains("--window", error.Message);
        Assert.Contains($"'{value}'", error.Message);
    }

    [Fact]
    public void Window_needs_a_value() =>
        Assert.Contains("--window", Assert.Throws<FormatException>(() => CommandLine.Parse(["--window"])).Message);
}
