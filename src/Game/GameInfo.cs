namespace Game;

/// <summary>The game's name, as the window, the splash and the data folder show it.</summary>
public static class GameInfo
{
    public const string Title = "Little Rescue Town";

    /// <summary>The folder name under the user's data folder.</summary>
    public const string DataFolderName = "little-rescue-town";
}
