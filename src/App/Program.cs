/*
 * Turns the command line into an exit code: 0 after printing help or the version, 2 for a
 * FormatException, otherwise whatever the launcher returns.
 */
using App;
using Engine.Storage;
using Game;

WindowsShell.AttachToTerminal();
try
{
    var options = CommandLine.Parse(args);
    // Help wins when both flags are given.
    if (options.Help)
    {
        var platform = UserFolders.Current;
        Console.WriteLine(CommandLine.Usage(
            UserFolders.DescribeData(platform, GameInfo.DataFolderName),
            UserFolders.DescribeCache(platform, Path.Combine(GameInfo.CacheFolderName, "art"))));
        return 0;
    }

    if (options.Version)
    {
        Console.WriteLine($"{GameInfo.Title} {GameInfo.Version}");
        return 0;
    }

    return GameLauncher.Run(options, Console.Out, Console.Error);
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
