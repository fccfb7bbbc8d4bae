using Engine.Audio;
using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The scene's sound effects and loops: one effect channel, two loop channels and the named clips
/// every mini-game plays through <see cref="instance"/>.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public SoundSource? effectSource;
    public SoundSource? loopSource;
    public SoundSource? loopSource2;

    public AudioClip? buttonClick;
    public AudioClip? NormalClick;
    public AudioClip? PlayBtn;
    public AudioClip? DropItem;
    public AudioClip? TruckEngineSound;
    public AudioClip? LockClickSound;
    public AudioClip? TrainIdial;
    public AudioClip? Training;
    public AudioClip? PumpDropingSound;
    public AudioClip? FillingSound;
    public AudioClip? hitPSEffect;
    public AudioClip? spray;
    public AudioClip? wiper;
    public AudioClip? TaskComplete;
    public AudioClip? TrainRunSound;
    public AudioClip? TrainPadleSound;
    public AudioClip? OilSound;
    public AudioClip? AlarmSound;
    public AudioClip? CharacterJump;

    /// <summary>The general effects bank, used by element.</summary>
    public List<AudioClip> PetrolPump = [];

    /// <summary>One clip per workshop vehicle, by vehicle number.</summary>
    public List<AudioClip> TruckskajanakaSounds = [];

    /// <summary>One clip per vehicle of the washing scene, by vehicle number.</summary>
    public List<AudioClip> OnlyJana = [];

    public List<AudioClip> arrayOfCheerUps = [];

    /// <summary>Sounds switched off stay off from the first frame, before any settings popup applies the setting.</summary>
    public override void Awake()
    {
        instance = this;
        if (StoredSound.EffectsVolume(World.Settings) > 0f)
        {
            return;
        }

        foreach (var source in new[] { effectSource, loopSource, loopSource2 })
        {
            if (source is not null)
            {
                source.Volume = 0f;
            }
        }
    }

    /// <summary>Plays a clip once on the effect channel; effects overlap freely.</summary>
    public void PlayEffect(AudioClip? x)
    {
        if (x is not null)
        {
            effectSource?.PlayOneShot(x);
        }
    }

    /// <summary>Replaces whatever the first loop channel plays and starts it from the beginning.</summary>
    public void PlayLoop(AudioClip? x) => Restart(loopSource, x);

    public void StopLoop() => Silence(loopSource);

    public void PlayLoop2(AudioClip? x) => Restart(loopSource2, x);

    public void StopLoop2() => Silence(loopSource2);

    /// <summary>A random cheer, then the hit effect, on the effect channel.</summary>
    public void PlayCherUp()
    {
        if (arrayOfCheerUps.Count > 0)
        {
            PlayEffect(arrayOfCheerUps[World.RandomFor("sound.cheer-ups").Next(arrayOfCheerUps.Count)]);
        }

        PlayEffect(hitPSEffect);
    }

    /// <summary>An element of the effects bank, or nothing when the bank is shorter.</summary>
    public AudioClip? Bank(int element) => element >= 0 && element < PetrolPump.Count ? PetrolPump[element] : null;

    private static void Restart(SoundSource? source, AudioClip? clip)
    {
        if (source is null)
        {
            return;
        }

        source.Stop();
        source.Clip = clip;
        if (clip is not null)
        {
            source.Play();
        }
    }

    private static void Silence(SoundSource? source)
    {
        if (source is null)
        {
            return;
        }

        source.Stop();
        source.Clip = null;
    }
}
