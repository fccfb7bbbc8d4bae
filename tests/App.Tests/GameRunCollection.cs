namespace App.Tests;

/// <summary>Tests that run the whole game share its static state, so they run alone, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameRunCollection
{
    public const string Name = "Game runs";
}
