/*
 * Runs the launcher inside the test process and judges it by its exit code and by what it writes
 * to two captured writers. Run parses the arguments as the command line would, and ErrorLines
 * splits the error text so a test can insist on exactly one line. Exit 2 stands for input refused
 * up front, 1 for a script that fails, and 0 for a run that carries on despite a damaged settings
 * file.
 */
namespace App.Tests;

/// <summary>What the command line does with files and folders it cannot use: one clear line, never a stack trace.</summary>
[Collection(GameRunCollection.Name)]
public sealed class GameLauncherTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so folder and writers start empty every time
    /// and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("launcher-tests-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private int Run(params string[] args) => GameLauncher.Run(CommandLine.Parse(args), output, errors);

    private string[] ErrorLines => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The file itself, a path directly under it, and one two levels down whose parent does not
    /// exist either.
    /// </summary>
    public static TheoryData<string> UnusableFolders => ["a-file", "a-file/below", "a-file/below/deeper"];

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_be_used_stops_the_run_with_one_line_and_exit_2(string relative)
    {
        File.WriteAllText(Path.Combine(folder, "a-file"), "not a folder");
        var dir = Path.Combine(folder, relative);

        Assert.Equal(2, Run("--headless", "--seconds", "0", "--data-dir", dir));

        var line = Assert.Single(ErrorLines);
        Assert.StartsWith($"Cannot use the data folder '{dir}': ", line, StringComparison.Ordinal);
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void With_no_folder_given_and_no_writable_home_the_game_plays_in_memory_and_says_so_once()
    {
        // A plain file stands where the home folder should be, so no data folder can be created
        // beneath it.
        var blocker = Path.Combine(folder, "home-is-a-file");
        File.WriteAllText(blocker, "");
        // Environment variables belong to the whole process, so the old value is put back even if
        // the call throws.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", blocker);
        string? chosen;
        bool goesOn;
        try
        {
            // A windowed run looks for the home folder; a headless one keeps nothing anyway.
            goesOn = GameLauncher.ChooseDataFolder(null, errors, out chosen);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }

        Assert.True(goesOn);
        Assert.Null(chosen);
        var notice = Assert.Single(ErrorLines);
        Assert.StartsWith("[Warning] No data folder can be written at ", notice, StringComparison.Ordinal);
        Assert.Contains("nothing will be kept", notice, StringComparison.Ordinal);
        // The blocking file must be left as it was, neither replaced nor written to.
        Assert.Equal("", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_damaged_settings_file_is_reported_where_the_player_sees_it()
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{ this is not json");

        Assert.Equal(0, Run("--headless", "--seconds", "0.05", "--scene", "1", "--data-dir", folder));

        Assert.Contains(ErrorLines, l => l.StartsWith("[Warning] Settings file ", StringComparison.Ordinal) && l.Contains("is damaged", StringComparison.Ordinal));
        // The damaged file is kept under a new name, and just one such copy is made.
        Assert.Single(Directory.GetFiles(folder, "settings.json.damaged-*"));
    }

    [Fact]
    public void A_script_over_the_cap_is_refused_before_it_is_read_whole()
    {
        var script = Path.Combine(folder, "huge.txt");
        // Each '#' takes one byte in UTF-8, so the file is exactly one byte over the cap.
        File.WriteAllText(script, new string('#', Engine.Hosting.InputScript.MaxBytes + 1));

        Assert.Equal(2, Run("--headless", "--script", script, "--data-dir", folder));

        Assert.Contains("larger than", Assert.Single(ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void Control_characters_of_a_script_are_printed_escaped()
    {
        var script = Path.Combine(folder, "odd.txt");
        // The escape character and the bell would act on a terminal if the error message repeated
        // them raw.
        File.WriteAllText(script, "tap \u001b[2Jgone\u0007\n");

        Assert.Equal(1, Run("--headless", "--script", script, "--data-dir", folder));

        var printed = errors.ToString();
        Assert.DoesNotContain('\u001b', printed);
        Assert.DoesNotContain('\u0007', printed);
        Assert.Contains("'\\u001b[2Jgone\\u0007'", printed, StringComparison.Ordinal);
    }
}
