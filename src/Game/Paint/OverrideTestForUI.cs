namespace Game.Paint;

/// <summary>A canvas under another name; scenes may carry either.</summary>
public class OverrideTestForUI : Masking
{
}
