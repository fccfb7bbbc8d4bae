using Engine.Audio;
using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The click every button makes. It sounds from a source kept across scene loads, so the click of a
/// button that leaves its scene is heard to its end; its volume follows the scene's effect channel,
/// which carries the sounds setting.
/// </summary>
public static class ButtonSounds
{
    public const string KeptSourceName = "ButtonClickSound";

    public static void Click()
    {
        if (SoundManager.instance is not { buttonClick: { } clip } sounds)
        {
            return;
        }

        var source = KeptSource(sounds.World);
        source.Volume = sounds.effectSource?.Volume ?? 1f;
        source.PlayOneShot(clip);
    }

    private static SoundSource KeptSource(World world) =>
        world.Find(KeptSourceName)?.GetComponent<SoundSource>() ?? world.BuildBatch(() =>
        {
            var kept = world.CreateObject(KeptSourceName);
            world.DontDestroyOnLoad(kept);
            return kept.AddComponent<SoundSource>();
        });
}
