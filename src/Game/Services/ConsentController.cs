using System.Text.Json;
using Engine.Core;

namespace Game.Services;

/// <summary>
/// Asks a grown-up, once, whether adverts may be personalised, and keeps the answer in
/// "consent.json" in the data folder. Adverts may be requested once there is an answer, whichever it
/// is; without a data folder the answer lasts for the run.
/// </summary>
public sealed class ConsentController
{
    public const string FileName = "consent.json";

    private readonly World world;
    private readonly ServiceRunner runner;
    private readonly ConsentDialog dialog;
    private readonly string? path;
    private readonly List<Action<string?>> waiting = [];

    internal ConsentController(World world, ServiceRunner runner, ConsentDialog dialog, string? dataFolder)
    {
        this.world = world;
        this.runner = runner;
        this.dialog = dialog;
        path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        Answer = ReadStored();
    }

    /// <summary>The answer given, or null while nobody has answered.</summary>
    public ConsentAnswer? Answer { get; private set; }

    public bool CanRequestAds => Answer is not null;

    public bool PersonalisedAds => Answer == ConsentAnswer.Personalised;

    public bool IsDialogOpen => dialog.IsOpen;

    /// <summary>
    /// Completes with null once there is an answer: at once (next frame) when one is kept, else after
    /// the dialog. An error text means the answer could not be kept.
    /// </summary>
    public void GatherConsent(Action<string?> onComplete)
    {
        if (Answer is { } answer)
        {
            ServiceTrace.Emit(world, "consent", ("answer", answer.ToString()), ("source", "stored"));
            runner.NextFrame(() => onComplete(null));
            return;
        }

        waiting.Add(onComplete);
        if (!dialog.IsOpen)
        {
            ServiceTrace.Emit(world, "consent", ("state", "asking"));
            dialog.Open(Give);
        }
    }

    /// <summary>Records the grown-up's answer from the dialog, keeps it, and completes every waiting request.</summary>
    public void Give(ConsentAnswer answer) => Record(answer, "dialog");

    /// <summary>
    /// A grown-up's new answer from the grown-ups' corner: kept, used from the next advert request on,
    /// and it answers a question still waiting.
    /// </summary>
    public string? Change(ConsentAnswer answer)
    {
        var error = Record(answer, "grown-ups");
        if (error is not null)
        {
            world.Log.Warning("The advert answer lasts for this run only: " + error);
        }

        return error;
    }

    private string? Record(ConsentAnswer answer, string source)
    {
        Answer = answer;
        dialog.Close();
        var error = Save(answer);
        ServiceTrace.Emit(world, "consent", ("answer", answer.ToString()), ("source", source), ("saved", error is null));
        var callbacks = waiting.ToArray();
        waiting.Clear();
        foreach (var callback in callbacks)
        {
            callback(error);
        }

        return error;
    }

    private ConsentAnswer? ReadStored()
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            var record = JsonSerializer.Deserialize(File.ReadAllText(path), ServicesJsonContext.Default.ConsentRecord);
            if (record is not null && Enum.IsDefined(record.Answer))
            {
                return record.Answer;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Consent file {path} could not be read ({e.Message}); asking again.");
            return null;
        }

        world.Log.Warning($"Consent file {path} holds no answer; asking again.");
        return null;
    }

    private string? Save(ConsentAnswer answer)
    {
        if (path is null)
        {
            return null;
        }

        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, JsonSerializer.Serialize(new ConsentRecord { Answer = answer }, ServicesJsonContext.Default.ConsentRecord));
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return $"the answer could not be kept in {path}: {e.Message}";
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file; the next answer overwrites it.
        }
    }
}
