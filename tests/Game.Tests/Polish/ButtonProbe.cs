using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Soak;

namespace Game.Tests.Polish;

/// <summary>
/// Finds the buttons a child can reach on the screen and presses one as a finger does, recording the
/// visible press and the sounds it starts. A sound counts as heard when it is still sounding a moment
/// later (or ended by itself first): a click on a source the next scene load destroys is cut to a
/// frame, which nobody hears.
/// </summary>
public static class ButtonProbe
{
    private const float HoldSeconds = 0.1f;
    private const float ListenSeconds = 0.1f;

    /// <summary>A moment of sound a child notices; shorter clips count once they end by themselves.</summary>
    private const float HeardSeconds = 0.08f;

    /// <summary>Active, interactable buttons a tap at their centre reaches, by path, in a stable order.</summary>
    public static IReadOnlyList<string> ReachableButtons(World world) =>
        world.All<Button>().Items
            .Where(b => b.IsInteractable && ChildEscape.IsReachable(world, b))
            .Select(b => PathOf(b.SceneObject))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToArray();

    public static Button? Find(World world, string path) =>
        world.All<Button>().Items.FirstOrDefault(b => b.IsInteractable && PathOf(b.SceneObject) == path);

    /// <summary>Holds the button for a moment, lets go, and listens a moment longer.</summary>
    public static ButtonPress Press(HeadlessHost host, Button button, string path)
    {
        var world = host.World;
        var started = new List<ListenedSound>();
        void Record(SoundStart s) => started.Add(new ListenedSound(s, world.Clock.RealTimeAsDouble));
        world.Audio.SoundStarted += Record;
        var smallest = 1f;
        try
        {
            host.PointerDown(button.SceneObject.GetRequiredComponent<UIRect>().ScreenCenter);
            for (var i = 0; i < host.FramesFor(HoldSeconds); i++)
            {
                host.StepFrame();
                smallest = MathF.Min(smallest, button.IsDestroyed ? 1f : button.FeedbackScale);
                Listen(world, started);
            }

            host.PointerUp();
            for (var i = 0; i < host.FramesFor(ListenSeconds); i++)
            {
                host.StepFrame();
                if (!button.IsDestroyed && button.SceneObject.ActiveInHierarchy)
                {
                    smallest = MathF.Min(smallest, button.FeedbackScale);
                }

                Listen(world, started);
            }
        }
        finally
        {
            world.Audio.SoundStarted -= Record;
            host.PointerUp();
        }

        var heard = Names(started.Where(s => s.Heard));
        return new ButtonPress(path, smallest, started.Select(s => s.Start.Clip.Name).ToArray(), heard, Names(started.Where(s => !s.Heard)).Except(heard, StringComparer.Ordinal).ToArray());
    }

    private static string[] Names(IEnumerable<ListenedSound> sounds) =>
        sounds.Select(s => s.Start.Clip.Name).Distinct(StringComparer.Ordinal).ToArray();

    /// <summary>Each frame: a sound still undecided is heard once it has sounded long enough, cut once it falls silent before.</summary>
    private static void Listen(World world, List<ListenedSound> sounds)
    {
        foreach (var sound in sounds.Where(s => s is { Heard: false, Cut: false }))
        {
            var elapsed = world.Clock.RealTimeAsDouble - sound.At;
            if (elapsed >= Math.Min(HeardSeconds, sound.Start.Clip.Length))
            {
                sound.Heard = true;
            }
            else if (!IsSounding(sound.Start))
            {
                sound.Cut = true;
            }
        }
    }

    private static bool IsSounding(SoundStart start)
    {
        var source = start.Source;
        if (source.IsDestroyed || !source.IsActiveAndEnabled || source.EffectiveVolume <= 0f)
        {
            return false;
        }

        return start.IsOneShot
            ? source.OneShots.Any(v => ReferenceEquals(v.Clip, start.Clip))
            : source.IsPlaying && ReferenceEquals(source.Clip, start.Clip);
    }

    private static string PathOf(SceneObject o)
    {
        var names = new Stack<string>();
        for (var at = o; at is not null; at = at.Transform.Parent?.SceneObject)
        {
            names.Push(at.Name);
        }

        return string.Join('/', names);
    }

    private sealed class ListenedSound(SoundStart start, double at)
    {
        public SoundStart Start { get; } = start;

        public double At { get; } = at;

        public bool Heard { get; set; }

        public bool Cut { get; set; }
    }
}
