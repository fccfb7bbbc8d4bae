using Engine.Core;
using Game.Ads;

namespace Game.Frame;

/// <summary>Analytics marker: a level started or completed each time its object shows.</summary>
public sealed class CallEvent : Behaviour
{
    public bool Started;
    public bool Completed;
    public string EvenName = string.Empty;

    public override void OnEnable()
    {
        if (Started)
        {
            AnalyticsReporter.instance?.LevelStarted(EvenName);
        }

        if (Completed)
        {
            SoundManager.instance?.StopLoop();
            SoundManager.instance?.StopLoop2();
            AnalyticsReporter.instance?.LevelCompleted(EvenName);
        }
    }
}
