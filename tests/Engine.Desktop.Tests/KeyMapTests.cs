/*
 * Checks the table from engine keys to Raylib keyboard keys: complete, without duplicates, and
 * right for a few sample keys.
 */
using Engine.Desktop.Input;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_but_the_phone_back_button_has_its_own_keyboard_key()
    {
        // The list comes from the enum itself, so a newly added Key without a mapping, or sharing
        // another's keyboard key, fails here.
        var keys = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Back)).ToArray();

        var mapped = keys.Select(KeyMap.ToKeyboard).ToArray();

        Assert.All(mapped, k => Assert.NotNull(k));
        Assert.Equal(mapped.Length, mapped.Distinct().Count());
        Assert.Null(KeyMap.ToKeyboard(Key.Back));
    }

    [Theory]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.M, KeyboardKey.M)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    public void Keys_map_to_the_keys_of_the_same_name(Key key, KeyboardKey keyboard) =>
        Assert.Equal(keyboard, KeyMap.ToKeyboard(key));
}
