namespace Engine.Audio;

/// <summary>A sound that began playing: a source's clip from its start, or a one-shot on top.</summary>
public readonly record struct SoundStart(SoundSource Source, AudioClip Clip, bool IsOneShot);
