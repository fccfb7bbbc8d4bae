namespace Game.Localization;

/// <summary>A language the game speaks: its code (as in the catalogue's file names) and its name in itself.</summary>
public sealed record Language(string Code, string Name);
