using Game.Sounds.Synthesis;

namespace Game.Sounds.Music;

/// <summary>Renders one note, starting at the signal's first sample; tails may ring past the held time.</summary>
public delegate Signal Instrument(PlayedNote note);
