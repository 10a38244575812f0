/*
 * Drives LocalizationService through text lookup and language switches after a boot that ends in
 * English. The constructor waits for the texts, then subscribes to OnLanguageChanged, so the
 * changes counter starts at zero and counts just the switches a test makes. Switch hands back the
 * finished task, which lets a test look at success or failure without an exception reaching it.
 */
using Quorvex.Engine.Messaging;

namespace Quorvex.Framework.Tests.Localization;

public sealed class LanguageSwitchTests : HostTest
{
    private readonly LocalizationService texts;
    private int changes;

    public LanguageSwitchTests()
    {
        BootUntilTexts();
        texts = Root.Resolve<LocalizationService>();
        Root.Resolve<ISubscriber<OnLanguageChanged>>().Subscribe(_ => changes++);
    }

    private Task Switch(string code) => Finish(() => texts.SetLanguageAsync(code));

    [Fact]
    public void Texts_come_by_key_with_their_arguments()
    {
        Assert.Equal("Play", texts.GetText("Start"));
        Assert.Equal("Score: 12", texts.GetText("Score", 12));
        Assert.Equal("#X#", texts.GetText("X"));
        Assert.Equal(["[Localization] X Key not found!"], Logs.Errors);
    }

    [Fact]
    public void Too_few_arguments_log_and_show_the_unformatted_text()
    {
        // The English text has two placeholders and gets one argument, so formatting fails and the
        // raw text is returned instead of an exception.
        Assert.Equal("+{0} {1}", texts.GetText("Reward", 5));
        Assert.Single(Logs.Errors);
    }

    [Fact]
    public void A_switch_installs_the_new_table_and_publishes_once()
    {
        Assert.True(Switch("tr").IsCompletedSuccessfully);

        Assert.Equal("tr", texts.curLangCode);
        Assert.Equal("Oyna", texts.GetText("Start"));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Switching_to_the_loaded_language_reads_its_table_again_and_publishes()
    {
        // Entries logged during the boot are skipped below, which leaves the single load message
        // of this switch as proof that the table was read again.
        var before = Logs.Entries.Count;

        Assert.True(Switch("en").IsCompletedSuccessfully);

        Assert.Equal(["<color=green>Loaded Asset:</color> String_en"], Logs.Messages.Skip(before).ToArray());
        Assert.Equal(1, changes);
        Assert.Equal("Play", texts.GetText("Start"));
    }

    [Theory]
    [InlineData("de")]
    [InlineData("xx")]
    [InlineData("../String_en")]
    public void A_failed_switch_keeps_the_old_language(string code)
    {
        // A failure must leave code, table and counter untouched, so nothing may be installed or
        // published before the new table is there.
        var failed = Switch(code);

        Assert.True(failed.IsFaulted);
        Assert.Equal("en", texts.curLangCode);
        Assert.Equal("Play", texts.GetText("Start"));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Two_quick_switches_keep_the_last_to_finish_and_each_loads()
    {
        Task? toTr = null;
        Task? toJa = null;
        // Both switches start before either is waited for, so their loads overlap; each still
        // publishes, which makes two changes.
        Host.Start(() => toTr = texts.SetLanguageAsync("tr"));
        Host.Start(() => toJa = texts.SetLanguageAsync("ja"));
        Host.RunUntil(() => toTr!.IsCompleted && toJa!.IsCompleted, 60);

        Assert.True(toTr!.IsCompletedSuccessfully && toJa!.IsCompletedSuccessfully);
        Assert.Equal("ja", texts.curLangCode);
        Assert.Equal("プレイ", texts.GetText("Start"));
        Assert.Equal(2, changes);
        Assert.DoesNotContain(Logs.Errors, e => e.Contains("Asset Handle is not found", StringComparison.Ordinal));
    }
}
