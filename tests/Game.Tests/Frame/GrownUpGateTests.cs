/*
 * Checks the grown-up check at two levels. Some tests drive a bare GrownUpCheck with hand-fed
 * times, so waits of minutes cost no real time, and others go through the main menu in a headless
 * host, tapping keys and reading labels. TypeWrong and Type feed digits to the bare check, while
 * the GateSteps extensions do the same on the popup. Both levels rest on the same rule: a wrong
 * answer starts a wait, and a key pressed during it starts the wait over, so each test must move
 * its clock past the wait before it answers again.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Frame;
using Xunit.Abstractions;

namespace Game.Tests.Frame;

public sealed class GrownUpGateTests(ITestOutputHelper output)
{
    private static HeadlessHost Menu(int? seed = null)
    {
        // Runs before the host is built, so the menu does not start on static game state from an
        // earlier test.
        GameStatics.Reset();
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true, RandomSeed = seed });
        Game.Scenes.GameScenes.Register(host.World);
        host.Start(MainMenuScene.BuildIndex);
        host.StepFrame();
        return host;
    }

    /// <summary>A label of the open check (the menu's settings popup has a check of its own).</summary>
    private static string Text(HeadlessHost host, string name) =>
        host.OpenGate().Popup!.SelfAndDescendants().Single(o => o.Name == name).GetRequiredComponent<Engine.UI.TextLabel>().Text;

    [Fact]
    public void The_answer_is_five_digits_read_out_in_words_and_drawn_from_the_worlds_seeded_random_source()
    {
        // Two checks with equal seeds must draw equal answers, which shows that the Random passed
        // in is the source of the digits.
        var first = new GrownUpCheck(new Random(7));
        var again = new GrownUpCheck(new Random(7));
        Assert.Equal(GrownUpCheck.AnswerLength, first.Answer.Count);
        Assert.Equal(first.Answer, again.Answer);

        var host = Menu(seed: 7);
        host.TapObject("RateNow");
        // Each digit indexes the word array, so an answer of 4, 0, 7, 1, 9 must read "four, zero,
        // seven, one, nine".
        Assert.Equal(string.Join(", ", host.OpenGate().Answer.Select(d => new[] { "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine" }[d])),
            Text(host, "GateQuestion"));
        Assert.Equal("_ _ _ _ _", Text(host, "GateEntry"));
        // The popup works on the check that belongs to the world, not on one of its own, so tries
        // and waits are shared by whatever opens it.
        Assert.Same(GrownUpCheck.Of(host.World), host.OpenGate().Check);
    }

    [Fact]
    public void Answers_share_no_pattern_every_digit_comes_in_every_place_and_they_rarely_repeat()
    {
        var check = new GrownUpCheck(new Random(1));
        var seen = new HashSet<string>();
        // One tally of ten counters for each place, with a separate array made per place so the
        // counts do not mix.
        var digitsByPlace = Enumerable.Range(0, GrownUpCheck.AnswerLength).Select(_ => new int[10]).ToArray();
        for (var i = 0; i < 5000; i++)
        {
            check.NewQuestion();
            seen.Add(string.Concat(check.Answer));
            for (var place = 0; place < GrownUpCheck.AnswerLength; place++)
            {
                digitsByPlace[place][check.Answer[place]]++;
            }
        }

        // With 100,000 equally likely answers, 5000 draws give about 4877 different ones, so 4800
        // leaves room for chance but not for a small pool of answers.
        Assert.True(seen.Count > 4800, $"{seen.Count} different answers in 5000");
        // Each digit is expected 500 times in each place (5000 / 10). A spread of 100 either way
        // is over four standard deviations, so a skewed place fails.
        Assert.All(digitsByPlace, counts => Assert.All(counts, n => Assert.InRange(n, 400, 600)));
    }

    [Fact]
    public void Each_wrong_answer_doubles_the_wait_up_to_five_minutes_and_keys_tapped_while_waiting_start_it_again()
    {
        var check = new GrownUpCheck(new Random(3));
        var now = 0d;
        var waits = new List<double>();
        for (var wrong = 0; wrong < 7; wrong++)
        {
            Assert.Equal(GateKeyOutcome.Wrong, TypeWrong(check, now));
            waits.Add(check.WaitSeconds);
            // Looks 0.1 s before the wait ends, and the next line steps to 0.1 s after it, so the
            // following wrong answer is counted instead of being swallowed by the wait.
            Assert.True(check.IsWaiting(now + check.WaitSeconds - 0.1));
            now += check.WaitSeconds + 0.1;
        }

        // The sixth wait would double to 320 s and is held at 300, where the seventh stays.
        Assert.Equal([10d, 20d, 40d, 80d, 160d, 300d, 300d], waits);

        // The eighth wrong answer waits until now + 300. The key at now + 299 moves that to now +
        // 599, so the check still waits at now + 500, and the key itself is not kept in Typed.
        TypeWrong(check, now);
        Assert.Equal(GateKeyOutcome.Waiting, check.Press(1, now + 299d));
        Assert.True(check.IsWaiting(now + 500d));
        Assert.Empty(check.Typed);
        Assert.Equal(300, check.SecondsLeft(now + 299d));
    }

    [Fact]
    public void After_the_wait_the_right_answer_passes_and_the_waits_start_small_again()
    {
        var check = new GrownUpCheck(new Random(4));
        TypeWrong(check, 0d);
        // At 11 s the first wait of 10 s is over. This second wrong answer waits 20 s, until 31,
        // so the right answer at 40 is accepted.
        TypeWrong(check, 11d);
        Assert.Equal(20d, check.WaitSeconds);

        Assert.Equal(GateKeyOutcome.Passed, Type(check, check.Answer.ToArray(), 40d));
        Assert.Equal(0, check.WrongAnswers);
        TypeWrong(check, 41d);
        Assert.Equal(10d, check.WaitSeconds);
    }

    [Fact]
    public void A_long_quiet_spell_forgets_earlier_wrong_answers()
    {
        var check = new GrownUpCheck(new Random(5));
        TypeWrong(check, 0d);
        TypeWrong(check, 11d);
        // A third wrong answer in a row would wait 40 s. Coming more than ForgetAfterSeconds after
        // the second, it counts as the first again and waits 10.
        TypeWrong(check, 11d + GrownUpCheck.ForgetAfterSeconds + 1d);
        Assert.Equal(10d, check.WaitSeconds);
    }

    [Fact]
    public void Random_taps_pass_at_most_once_in_ten_thousand_attempts_here_a_short_run_of_the_probe()
    {
        var result = RandomTapProbe.Run(attempts: 400, seed: 18);
        output.WriteLine(result.ToString());
        Assert.Equal(0, result.Passes);
        // Without waits, 3000 taps would make 600 five-digit tries. A mean of at most 10 shows the
        // waits swallow nearly all of them, and at least 1 shows that tries do get completed.
        Assert.InRange(result.MeanTries, 1d, 10d);
    }

    [Fact]
    public void A_grown_up_reading_the_words_passes_in_one_try_and_the_link_opens()
    {
        var host = Menu();
        host.TapObject("PolicyBtn");
        host.TapObject("PrivacyPolicyBtn");
        host.PassGate();
        Assert.Equal([new Uri(MainMenuScene.PrivacyPolicyLink)], host.World.Device.OpenedLinks);
    }

    [Fact]
    public void The_wait_shows_on_the_popup_counts_down_and_outlasts_closing_and_reopening()
    {
        var host = Menu();
        host.TapObject("PolicyBtn");
        host.TapObject("PrivacyPolicyBtn");
        host.TypeOnGate(host.OpenGate().WrongAnswer());
        Assert.Equal(WaitText(10), Text(host, "GateQuestion"));
        Assert.Equal(GrownUpGate.WaitHint, Text(host, "GateHint"));
        Assert.NotEqual(Engine.Rendering.Color.White, KeyTint(host));

        // Four of the ten seconds pass, leaving 6. The check is then closed and opened from
        // another button, and the same 6 must show.
        host.Run(4f);
        Assert.Equal(WaitText(6), Text(host, "GateQuestion"));
        host.TapObject("GateClose");
        host.TapObject("HomePageBtn");
        Assert.Equal(WaitText(6), Text(host, "GateQuestion"));

        // The right answer typed during the wait only starts the wait again.
        host.TypeOnGate(host.OpenGate().Answer);
        Assert.Empty(host.World.Device.OpenedLinks);
        Assert.Equal(WaitText(10), Text(host, "GateQuestion"));

        host.Run(10.1f);
        Assert.Equal(GrownUpGate.AskText, Text(host, "GateHint"));
        Assert.Equal(Engine.Rendering.Color.White, KeyTint(host));
        host.PassGate();
        // The link is that of the button which opened the check last. The privacy link asked for
        // before the check was closed must not open as well.
        Assert.Equal([new Uri(MainMenuScene.HomePageLink)], host.World.Device.OpenedLinks);
    }

    private static string WaitText(int seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, GrownUpGate.WaitPattern, seconds);

    /// <summary>
    /// Reads one key, at index 5, as the sample for the tint of the whole keypad.
    /// </summary>
    private static Engine.Rendering.Color KeyTint(HeadlessHost host) => host.OpenGate().Keys[5]!.TargetImage!.Color;

    /// <summary>
    /// Shifts the first digit by one, with 9 wrapping to 0, so 9 3 1 4 2 is typed as 0 3 1 4 2. The
    /// array is complete before the first press, so a change of Answer during typing cannot alter
    /// it.
    /// </summary>
    private static GateKeyOutcome TypeWrong(GrownUpCheck check, double at) =>
        Type(check, [(check.Answer[0] + 1) % 10, .. check.Answer.Skip(1)], at);

    /// <summary>
    /// Presses all digits at the same moment and returns the outcome of the last press, the one
    /// that completes an answer. With no digits it returns Typed.
    /// </summary>
    private static GateKeyOutcome Type(GrownUpCheck check, int[] digits, double at)
    {
        var outcome = GateKeyOutcome.Typed;
        foreach (var d in digits)
        {
            outcome = check.Press(d, at);
        }

        return outcome;
    }
}
