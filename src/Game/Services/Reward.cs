namespace Game.Services;

/// <summary>What a rewarded advert pays once watched.</summary>
public sealed record Reward(string Type, int Amount);
