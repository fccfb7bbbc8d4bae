/*
 * Checks how the consent answer is asked for, kept and read back. GatherConsent opens the dialog
 * when no answer is kept, a tap or Change settles it, and the waiting callbacks receive null or an
 * error text. Worlds that share a folder stand for successive runs, so the file in that folder is
 * all that carries the answer from one to the next.
 */
using Engine.Hosting;
using Game.Services;
using Game.Tests.Frame;

namespace Game.Tests.Services;

public sealed class ConsentControllerTests
{
    [Fact]
    public void The_answer_is_kept_in_the_data_folder_and_the_next_run_asks_no_more()
    {
        var folder = ServiceWorld.NewFolder();
        using (var first = ServiceWorld.Create(folder: folder))
        {
            // The starting text tells a callback that reported null, meaning no error, from one
            // that never ran.
            string? error = "not called";
            first.Services.Consent.GatherConsent(e => error = e);
            Assert.True(first.Services.Consent.IsDialogOpen);
            Assert.False(first.Services.Consent.CanRequestAds);

            first.Host.TapObject(ConsentDialog.NotPersonalisedName);
            Assert.Null(error);
            Assert.Equal(ConsentAnswer.NotPersonalised, first.Services.Consent.Answer);
            Assert.True(first.Services.Consent.CanRequestAds);
            Assert.False(first.Services.Consent.PersonalisedAds);

            // The second world reads the folder while the first is still open, so the answer must
            // be written at the tap and not when the first world is disposed.
            var next = ServiceWorld.Create(folder: folder);
            string? again = "not called";
            next.Services.Consent.GatherConsent(e => again = e);
            Assert.False(next.Services.Consent.IsDialogOpen);
            next.Host.StepFrames(2);
            Assert.Null(again);
            Assert.Equal(ConsentAnswer.NotPersonalised, next.Services.Consent.Answer);
        }
    }

    /// <summary>
    /// The rows are text that is not JSON, an answer with an unknown name and an answer of the
    /// wrong type; each must load as no answer.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{ "answer": "Maybe" }""")]
    [InlineData("""{ "answer": 7 }""")]
    public void A_damaged_answer_file_asks_again_with_a_warning(string content)
    {
        var folder = ServiceWorld.NewFolder();
        File.WriteAllText(Path.Combine(folder, ConsentController.FileName), content);
        using var w = ServiceWorld.Create(folder: folder);
        Assert.Null(w.Services.Consent.Answer);
        Assert.True(w.Host.World.Log.WarningCount > 0);
    }

    [Fact]
    public void An_answer_that_cannot_be_kept_still_counts_for_the_run_and_reports_the_error()
    {
        var folder = ServiceWorld.NewFolder();
        // A directory under the file's own name makes saving fail while the rest of the folder
        // still works.
        Directory.CreateDirectory(Path.Combine(folder, ConsentController.FileName));
        using var w = ServiceWorld.Create(folder: folder);
        string? error = null;
        w.Services.Consent.GatherConsent(e => error = e);
        w.Host.TapObject(ConsentDialog.PersonalisedName);
        // The personalised choice goes through PassGate before its result is checked; the tests
        // that tap the other button need no such step.
        w.Host.PassGate();

        Assert.Contains("could not be kept", error, StringComparison.Ordinal);
        Assert.True(w.Services.Consent.PersonalisedAds);
    }

    [Fact]
    public void Every_request_waiting_for_the_dialog_hears_the_one_answer()
    {
        using var w = ServiceWorld.Create();
        var heard = 0;
        w.Services.Consent.GatherConsent(_ => heard++);
        w.Services.Consent.GatherConsent(_ => heard++);
        // The second request has to join the open dialog, since a second root would fail Single.
        Assert.Single(w.Host.World.AllObjects(), o => o.Name == ConsentDialog.RootName);

        w.Host.TapObject(ConsentDialog.NotPersonalisedName);
        w.Host.StepFrame();
        Assert.Equal(2, heard);
        Assert.DoesNotContain(w.Host.World.AllObjects(), o => o.Name == ConsentDialog.RootName);
    }

    [Fact]
    public void An_answer_changed_in_the_grown_ups_corner_is_kept_and_answers_a_question_still_waiting()
    {
        using var w = ServiceWorld.Create();
        var completed = new List<string?>();
        w.Services.Consent.GatherConsent(completed.Add);
        Assert.True(w.Services.Consent.IsDialogOpen);

        // The answer is set while the dialog is still open, so Change has to close it and complete
        // the waiting request as well.
        Assert.Null(w.Services.Consent.Change(ConsentAnswer.Personalised));

        // One null entry means that the callback ran exactly once and without an error.
        Assert.Equal([null], completed);
        Assert.False(w.Services.Consent.IsDialogOpen);
        Assert.True(w.Services.Consent.PersonalisedAds);
        using var again = ServiceWorld.Create(folder: w.Folder);
        Assert.Equal(ConsentAnswer.Personalised, again.Services.Consent.Answer);
    }
}
