using Engine.Audio;

namespace Engine.Desktop.Audio;

/// <summary>
/// Mixes every sound source of the world into one mono stream. Each frame <see cref="Sync"/> makes
/// the mixer's voices match the sources (a new play starts a voice, a stop ends it, a held source
/// stands still); <see cref="Mix"/> then fills output buffers as the device asks for them. Voices
/// keep their own position, so sound runs smoothly between frames; a voice the model has just let go
/// at its natural end may sound out its last moment.
/// </summary>
public sealed class SoftwareMixer(int outputRate = SoftwareMixer.DefaultRate)
{
    public const int DefaultRate = 44100;

    /// <summary>A voice closer than this to its end when the model lets it go plays on; anything else is cut.</summary>
    public const double TailSeconds = 0.25;

    private readonly Dictionary<SoundSource, SourceVoices> sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundSource> gone = [];
    private readonly SoftLimiter limiter = new(outputRate);

    public int OutputRate { get; } = outputRate;

    /// <summary>Voices sounding or held, for the curious and for tests.</summary>
    public int VoiceCount => sources.Values.Sum(s => s.Count);

    public void Sync(IReadOnlyList<SoundSource> live)
    {
        foreach (var source in sources.Keys)
        {
            gone.Add(source);
        }

        for (var i = 0; i < live.Count; i++)
        {
            var source = live[i];
            gone.Remove(source);
            if (!sources.TryGetValue(source, out var voices))
            {
                voices = new SourceVoices();
                sources[source] = voices;
            }

            voices.Sync(source);
        }

        foreach (var source in gone)
        {
            sources.Remove(source);
        }

        gone.Clear();
    }

    /// <summary>Fills <paramref name="output"/> with the next samples, held under full scale by a soft limiter.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var voices in sources.Values)
        {
            voices.MixInto(output, OutputRate);
        }

        limiter.Process(output);
    }

    private sealed class SourceVoices
    {
        private readonly Dictionary<long, MixVoice> shots = [];
        private readonly List<long> ended = [];
        private readonly HashSet<long> current = [];
        private MixVoice? main;
        private int playCount;
        private long lastShotId;

        public int Count => (main is null ? 0 : 1) + shots.Count;

        public void Sync(SoundSource source)
        {
            var held = source.IsHeld;
            SyncMain(source, held);
            SyncShots(source, held);
        }

        public void MixInto(Span<float> output, int rate)
        {
            if (main is not null)
            {
                main.MixInto(output, rate);
                if (main.Finished)
                {
                    main = null;
                }
            }

            foreach (var (id, voice) in shots)
            {
                voice.MixInto(output, rate);
                if (voice.Finished)
                {
                    ended.Add(id);
                }
            }

            foreach (var id in ended)
            {
                shots.Remove(id);
            }

            ended.Clear();
        }

        private void SyncMain(SoundSource source, bool held)
        {
            var sounding = source.IsPlaying || source.IsPaused;
            if (sounding && source.Clip is { } clip && (source.PlayCount != playCount || main is null || main.Clip != clip))
            {
                main = new MixVoice(clip, source.Time * clip.SampleRate);
            }
            else if (!sounding && main is not null && (source.Clip != main.Clip || main.SecondsLeft > TailSeconds))
            {
                main = null;
            }

            playCount = source.PlayCount;
            if (main is not null)
            {
                main.Loop = sounding && source.Loop;
                Apply(main, source, held, 1f);
            }
        }

        private void SyncShots(SoundSource source, bool held)
        {
            current.Clear();
            foreach (var shot in source.OneShots)
            {
                current.Add(shot.Id);
                if (shot.Id > lastShotId)
                {
                    lastShotId = shot.Id;
                    shots[shot.Id] = new MixVoice(shot.Clip, shot.Time * shot.Clip.SampleRate);
                }

                if (shots.TryGetValue(shot.Id, out var voice))
                {
                    Apply(voice, source, held, shot.VolumeScale);
                }
            }

            foreach (var (id, voice) in shots)
            {
                if (!current.Contains(id) && voice.SecondsLeft > TailSeconds)
                {
                    ended.Add(id);
                }
            }

            foreach (var id in ended)
            {
                shots.Remove(id);
            }

            ended.Clear();
        }

        private static void Apply(MixVoice voice, SoundSource source, bool held, float scale)
        {
            voice.Pitch = source.Pitch;
            voice.Volume = source.EffectiveVolume * scale;
            voice.Held = held;
        }
    }
}
