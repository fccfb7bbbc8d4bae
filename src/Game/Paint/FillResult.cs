namespace Game.Paint;

/// <summary>What a fill reached: the pixels it allowed, and how many of them already had the paint colour.</summary>
public readonly record struct FillResult(int FullArea, int FilledArea);
