using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Services;
using Screen = Engine.Rendering.Screen;

namespace Game.Tests.Soak;

/// <summary>
/// The softlock check: a child who wants out, from whatever the screen shows now. The child knows the
/// pictures, not the names: it taps a reachable button showing a way out (home, back, next, play,
/// then close, no, ok, then a big green button), presses the back key, opens the gear; each once per screen (a new
/// advert is a new screen), waiting a moment
/// after each. Reaching any scene load (the loading scene, the menu, a restart) within
/// <see cref="Limit"/> seconds is a way out; the splash and the loading scene leave by themselves.
/// </summary>
public static class ChildEscape
{
    public const float Limit = 15f;
    private const float Patience = 1.5f;
    private const string Gear = "settings";
    /// <summary>The last is the big green button of the first-run advert question, its one-tap answer.</summary>
    private static readonly string[] WaysOut = ["home", "back", "next", "play", "close", "no", "ok", "button_pill_green_wide"];

    public static EscapeResult TryLeave(HeadlessHost host)
    {
        var world = host.World;
        var loads = 0;
        void Loaded(Scene scene) => loads++;
        world.Scenes.SceneLoaded += Loaded;
        try
        {
            return Leave(host, () => loads > 0);
        }
        finally
        {
            world.Scenes.SceneLoaded -= Loaded;
        }
    }

    private static EscapeResult Leave(HeadlessHost host, Func<bool> left)
    {
        var world = host.World;
        var from = world.Scenes.ActiveSceneName;
        var start = world.Clock.RealTimeAsDouble;
        var steps = new List<string>();
        host.PointerUp().KeyUp(Key.Escape).StepFrame();

        var tried = new HashSet<object>();
        IReadOnlyList<Button> screen = [];
        object? advertShown = null;
        var backPressed = false;
        while (world.Clock.RealTimeAsDouble - start < Limit && !left())
        {
            var buttons = ReachableWaysOut(world);

            // A new advert is a new screen, though the overlay shows it with the same buttons.
            var advert = GameServices.Of(world)?.Overlay.Current;
            if (!buttons.SequenceEqual(screen) || advert != advertShown)
            {
                screen = buttons;
                advertShown = advert;
                tried.Clear();
                backPressed = false;
            }

            var next = buttons.FirstOrDefault(b => !tried.Contains(b) && ArtOf(b) != Gear);
            if (next is not null)
            {
                tried.Add(next);
                steps.Add($"tap {next.SceneObject.Name} ({ArtOf(next)})");
                host.TapObject(next.SceneObject);
            }
            else if (!backPressed)
            {
                backPressed = true;
                steps.Add("key back");
                host.PressKey(Key.Escape);
            }
            else if (buttons.FirstOrDefault(b => !tried.Contains(b)) is { } gear)
            {
                tried.Add(gear);
                steps.Add($"tap {gear.SceneObject.Name} ({Gear})");
                host.TapObject(gear.SceneObject);
            }
            else
            {
                steps.Add("wait");
            }

            host.RunUntil(left, Patience);
        }

        var seconds = (float)(world.Clock.RealTimeAsDouble - start);
        return new EscapeResult(left(), seconds, from, steps, left() ? string.Empty : Describe(world));
    }

    /// <summary>Buttons a tap at their centre reaches (nothing drawn over them), in the child's order of preference.</summary>
    private static IReadOnlyList<Button> ReachableWaysOut(World world) =>
        world.All<Button>().Items
            .Where(b => b.IsInteractable && Preference(ArtOf(b)) >= 0 && IsReachable(world, b))
            .OrderBy(b => Preference(ArtOf(b)))
            .ThenBy(b => b.SceneObject.Name, StringComparer.Ordinal)
            .ToArray();

    private static int Preference(string? art) =>
        art == Gear ? WaysOut.Length : art is null ? -1 : Array.IndexOf(WaysOut, art);

    private static string? ArtOf(Button b) => b.TargetImage?.Sprite?.Art;

    /// <summary>A tap at the button's centre reaches it: on the screen, with nothing drawn over it.</summary>
    internal static bool IsReachable(World world, Button b)
    {
        if (b.GetComponent<UIRect>() is not { } rect)
        {
            return false;
        }

        var at = rect.ScreenCenter;
        if (at.X < 0f || at.Y < 0f || at.X > Screen.Width || at.Y > Screen.Height)
        {
            return false;
        }

        for (var hit = world.UI.Raycast(at)?.SceneObject; hit is not null; hit = hit.Transform.Parent?.SceneObject)
        {
            if (hit == b.SceneObject)
            {
                return true;
            }
        }

        return false;
    }

    private static string Cover(World world, Button b) =>
        b.GetComponent<UIRect>() is { } rect && world.UI.Raycast(rect.ScreenCenter) is { } hit ? hit.SceneObject.Name : "nothing (off screen?)";

    /// <summary>What the stuck child sees, every button on the screen with why it does not help: for the failure message.</summary>
    private static string Describe(World world)
    {
        var buttons = world.All<Button>().Items.Where(b => b.SceneObject.ActiveInHierarchy)
            .Select(b => $"{b.SceneObject.Name}({ArtOf(b) ?? "no picture"}{(!b.IsInteractable ? ", locked" : IsReachable(world, b) ? "" : $", under {Cover(world, b)}")})");
        return string.Create(CultureInfo.InvariantCulture,
            $"scene {world.Scenes.ActiveSceneName}, ForUI {GameManager.Instance.ForUI}, time scale {world.Clock.TimeScale}, buttons: {string.Join(", ", buttons)}");
    }
}
