using Engine.Core;

namespace Game.Frame;

/// <summary>Shows its object while a whole-number setting has one value: a flag button's "on" mark.</summary>
public sealed class SettingBadge : Behaviour
{
    public string Key = string.Empty;
    public int Value = 1;
    public SceneObject? Badge;

    public override void Update() => Badge?.SetActive(World.Settings.GetInt(Key) == Value);
}
