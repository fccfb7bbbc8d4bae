/*
 * Exits with 0 for help, 2 for a FormatException, otherwise with the launcher's code.
 */
using App;

try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }

    return GameLauncher.Run(options, Console.Out, Console.Error);
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
