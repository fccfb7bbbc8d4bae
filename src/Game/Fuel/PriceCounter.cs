using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Fuel;

/// <summary>
/// The gas station's price meter: while the fuel flows it counts 10 units a second and wraps to
/// <see cref="minValue"/> past <see cref="maxValue"/>, so it never shows more than the bound.
/// </summary>
public sealed class PriceCounter : Behaviour
{
    public const float UnitsPerSecond = 10f;

    public static PriceCounter? instance;

    public TextLabel? timerText;
    public float startTime;
    public bool isRunning;
    public float minValue;
    public float maxValue = 100f;
    public float currentValue;

    /// <summary>The settings button, which can no longer be pressed once the meter stops.</summary>
    public SceneObject? SettingBtn;

    public override void Start()
    {
        currentValue = 0f;
        UpdateMeter();
        instance = this;
    }

    public override void Update()
    {
        if (!isRunning)
        {
            return;
        }

        var next = currentValue + (Time.DeltaTime * UnitsPerSecond);
        currentValue = next > maxValue ? minValue : next;
        UpdateMeter();
    }

    public void StartTimer()
    {
        startTime = Time.Time;
        isRunning = true;
    }

    public void StopTimer()
    {
        if (SettingBtn?.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
        }

        isRunning = false;
    }

    public void UpdateMeter() => Show(currentValue.ToString("F2", CultureInfo.InvariantCulture));

    /// <summary>Seconds as minutes, seconds and milliseconds, each truncated.</summary>
    public void UpdateTimerText(float elapsedTime)
    {
        var minutes = (int)(elapsedTime / 60f);
        var seconds = (int)(elapsedTime % 60f);
        var milliseconds = (int)(elapsedTime * 1000f % 1000f);
        Show(string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:000}", minutes, seconds, milliseconds));
    }

    private void Show(string text)
    {
        if (timerText is not null)
        {
            timerText.Text = text;
        }
    }
}
