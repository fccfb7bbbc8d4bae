namespace Game.Frame;

/// <summary>The click every menu button makes, on the scene's sound manager.</summary>
public static class ButtonSounds
{
    public static void Click()
    {
        if (SoundManager.instance is { } sounds)
        {
            sounds.PlayEffect(sounds.buttonClick);
        }
    }
}
