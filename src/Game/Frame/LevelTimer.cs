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

    private readonly ClockTexts texts = new();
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

        texts.Prepare(remainingTime);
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
        texts.Prepare(remainingTime);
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
        timerText.Text = texts.Of(minutes, seconds);
    }
}
