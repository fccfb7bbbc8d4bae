using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>A count-down for the level in <see cref="levelIndex"/>, shown as minutes:seconds.</summary>
public sealed class LevelTimer : Behaviour
{
    /// <summary>Seconds the player gets per level.</summary>
    public List<float> timeLimits = [];

    public int levelIndex;
    public float remainingTime;
    public bool isTimerRunning;
    public TextLabel? timerText;

    // Every whole second up to the level's time, made when it starts (and when extra time lengthens it).
    private readonly NumberTexts texts = new(ClockText);
    private float shownSeconds = float.NaN;
    private TextLabel? shownOn;

    public override void Start()
    {
        if (timeLimits.Count > 0 && levelIndex >= 0 && levelIndex < timeLimits.Count)
        {
            remainingTime = timeLimits[levelIndex];
        }
        else
        {
            World.Log.Error("Invalid level index or time limits array is not set properly.");
            remainingTime = 0f;
        }

        PrepareTexts();
        StartTimer();
    }

    public override void Update()
    {
        if (!isTimerRunning)
        {
            return;
        }

        remainingTime -= Time.DeltaTime;
        if (remainingTime <= 0f)
        {
            remainingTime = 0f;
            StopTimer();
            TimerEnded();
        }

        UpdateTimerUI();
    }

    public void StartTimer() => isTimerRunning = true;

    public void PauseTimer() => isTimerRunning = false;

    public void StopTimer() => isTimerRunning = false;

    public void AddExtraTime()
    {
        remainingTime += 30f;
        PrepareTexts();
    }

    public void TimerEnded() => World.Log.Info("Time's up! Level over.");

    public void UpdateTimerUI()
    {
        if (timerText is null)
        {
            return;
        }

        // The text changes once a second, so it is only made again then.
        var minutes = MathF.Floor(remainingTime / 60f);
        var seconds = MathF.Floor(remainingTime % 60f);
        var shown = (minutes * 60f) + seconds;
        if (shown == shownSeconds && timerText == shownOn)
        {
            return;
        }

        shownSeconds = shown;
        shownOn = timerText;
        timerText.Text = texts.Of((long)shown);
    }

    private static string ClockText(long seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    private void PrepareTexts() => texts.Prepare(0, float.IsFinite(remainingTime) ? (long)MathF.Max(MathF.Floor(remainingTime), 0f) : 0);
}
