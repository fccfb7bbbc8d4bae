/*
 * Pairs engine keys with Raylib keyboard keys in one table, built once when the class is first
 * used. Input polling walks the whole table, while ToKeyboard searches it for a single key.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>The keyboard keys behind the engine's keys. The phone's back button has none: Escape stands for it.</summary>
public static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Keyboard)[] Pairs = Build();

    public static IReadOnlyList<(Key Key, KeyboardKey Keyboard)> All => Pairs;

    public static KeyboardKey? ToKeyboard(Key key)
    {
        foreach (var (k, keyboard) in Pairs)
        {
            if (k == key)
            {
                return keyboard;
            }
        }

        // Reached for a key with no pair, so callers must handle null.
        return null;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.F11, KeyboardKey.F11),
        };
        // Relies on both enums numbering their letters consecutively: Key.C is 2 past Key.A, so it
        // maps to KeyboardKey.A + 2, which is C.
        for (var letter = Key.A; letter <= Key.Z; letter++)
        {
            pairs.Add((letter, KeyboardKey.A + (letter - Key.A)));
        }

        return [.. pairs];
    }
}
