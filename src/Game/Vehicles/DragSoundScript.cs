using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Time;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// On a scrubbing tool: its rubbing sound plays only while it moves over the board (a trigger
/// tagged "Player"), louder low on the board and softer high up. Resting for one sampling period
/// silences it; leaving the board pauses it at once. With sound effects off it plays nothing.
/// </summary>
public sealed class DragSoundScript : Behaviour
{
    public const string BoardTag = "Player";

    private const float MovedSquared = 1e-10f;

    public AudioClip? cleaningSound;

    /// <summary>The tool's own sound source.</summary>
    public SoundSource? loopSource;

    /// <summary>Local y below which the sound is loud.</summary>
    public float posYSoundThreshold = -1.5f;

    public bool soundIncreased = true;
    public bool soundDecreased;
    public bool isInsideBoard;
    public bool isMoving;
    public float checkTime = 0.05f;

    /// <summary>Seconds between position samples.</summary>
    public float soundTime = 0.1f;

    public Vector2 previousPos;

    private bool EffectsOn => World.Settings.GetInt(SettingsKeys.Music) == 1;

    private Vector2 Here => SceneObject.Position2D;

    public override void Start()
    {
        checkTime = soundTime;
        previousPos = Here;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.CompareTag(BoardTag))
        {
            isInsideBoard = true;
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.SceneObject.CompareTag(BoardTag))
        {
            isInsideBoard = false;
            StopSound();
        }
    }

    public override void Update()
    {
        if (!isInsideBoard && isMoving && EffectsOn)
        {
            StartSequence(StopGently());
        }

        if (Vector2.DistanceSquared(Here, previousPos) >= MovedSquared && !isMoving && isInsideBoard)
        {
            if (EffectsOn)
            {
                PlayLoop(cleaningSound);
            }

            isMoving = true;
        }

        if (checkTime >= soundTime)
        {
            previousPos = Here;
        }

        checkTime -= Time.DeltaTime;
        if (checkTime <= 0f && isMoving)
        {
            checkTime = soundTime;
            CheckPos();
        }

        if (!isMoving)
        {
            return;
        }

        var y = Transform.LocalPosition.Y;
        if (y < posYSoundThreshold && soundDecreased)
        {
            StartSequence(Raise());
            soundIncreased = true;
        }
        else if (y >= posYSoundThreshold && soundIncreased)
        {
            StartSequence(Lower());
            soundDecreased = true;
        }
    }

    /// <summary>Plays a clip on the tool's own source, only with sound effects on.</summary>
    public void PlayLoop(AudioClip? clip)
    {
        if (loopSource is null || !EffectsOn)
        {
            return;
        }

        loopSource.Clip = clip;
        loopSource.Play();
    }

    public void StopLoop()
    {
        if (loopSource is null)
        {
            return;
        }

        loopSource.Stop();
        loopSource.Clip = null;
    }

    public void StopSound()
    {
        isMoving = false;
        loopSource?.Pause();
    }

    /// <summary>Silences the sound when the tool has not moved since the last sample.</summary>
    public void CheckPos()
    {
        if (Vector2.DistanceSquared(Here, previousPos) < MovedSquared)
        {
            StopSound();
        }
    }

    private IEnumerator Raise()
    {
        if (EffectsOn)
        {
            soundDecreased = false;
            yield return Nudge(0.1f, 1f);
        }
    }

    private IEnumerator Lower()
    {
        if (EffectsOn)
        {
            soundIncreased = false;
            yield return Nudge(-0.1f, 0.5f);
        }
    }

    /// <summary>Five steps of 0.1 s, each moving the volume by <paramref name="step"/> while it has not passed <paramref name="limit"/>.</summary>
    private IEnumerator Nudge(float step, float limit)
    {
        var wait = new TimeWait();
        for (var i = 0; i < 5; i++)
        {
            yield return wait.Seconds(0.1f);
            if (loopSource is not null && (step > 0f ? loopSource.Volume < limit : loopSource.Volume > limit))
            {
                loopSource.Volume += step;
            }
        }
    }

    private IEnumerator StopGently()
    {
        var wait = new TimeWait();
        for (var i = 0; i < 10; i++)
        {
            yield return wait.Seconds(0.02f);
            if (loopSource is not null && loopSource.Volume > 0f)
            {
                loopSource.Volume -= 0.1f;
            }
        }

        StopLoop();
        if (loopSource is not null)
        {
            loopSource.Volume = 1f;
        }
    }
}
