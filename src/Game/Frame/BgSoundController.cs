using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Time;

namespace Game.Frame;

/// <summary>
/// The background music on the "BgSound" object: the first copy survives every scene load and plays
/// the opening tune after 1 s and the following tune 28 s later; later copies remove themselves.
/// </summary>
public sealed class BgSoundController : Behaviour
{
    public const string ObjectName = "BgSound";

    public static BgSoundController? instance;

    /// <summary>The opening music, then the music that follows.</summary>
    public List<AudioClip> AudioSource = [];

    public static BgSoundController? Instance => instance;

    public override void Awake()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            World.DestroyImmediate(SceneObject);
            return;
        }

        instance = this;
        World.DontDestroyOnLoad(SceneObject);
        if (GetComponent<SoundSource>() is { } source)
        {
            // The stored music setting holds from the first note, before any settings popup applies it.
            source.Volume = StoredSound.MusicVolume(World.Settings, source.Volume);
        }

        StartSequence(Schedule());
    }

    private IEnumerator Schedule()
    {
        var source = GetComponent<SoundSource>();
        yield return Wait.Seconds(1f);
        PlayClip(source, 0);
        yield return Wait.Seconds(28f);
        PlayClip(source, 1);
    }

    private void PlayClip(SoundSource? source, int index)
    {
        if (source is null || index >= AudioSource.Count)
        {
            return;
        }

        source.Clip = AudioSource[index];
        source.Play();
    }
}
