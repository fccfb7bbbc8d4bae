namespace Game.Tests;

/// <summary>Files kept with the tests' sources, found from the build output upward.</summary>
public static class TestFiles
{
    public static string Script(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Game.Tests", "Scripts", name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"No script {name} above {AppContext.BaseDirectory}.");
    }
}
