/*
 * Follows the components that keep a TextLabel in step with the current language, one for its text
 * and one for its font. Most of the work is in the helpers: BootIntoScene gets the game to a scene
 * where labels survive, Label builds a label with the component under test, and Switch changes the
 * language and runs it to the end. The tests then read the label, not the component, to see what a
 * player would see.
 */
using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;
using Quorvex.Framework.Tests.Kestra;

namespace Quorvex.Framework.Tests.Localization;

public sealed class LocalizeObjectTests : HostTest
{
    private static TextLabel Label<T>(Action<T>? configure = null) where T : BaseLocalizeObject, new()
    {
        var label = new GameObject("Label").AddComponent<TextLabel>();
        // The key is set in the callback passed to AddComponent, so the label already shows its
        // translated text when this helper returns.
        label.GameObject.AddComponent<T>(c => configure?.Invoke(c));
        return label;
    }

    /// <summary>Boots until the game's own scene is open, so labels made now live on.</summary>
    private void BootIntoScene(GameAssetContainer? assets = null)
    {
        BootUntilTexts(assets);
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name, 600));
    }

    private LocalizationService Texts => Root.Resolve<LocalizationService>();

    private void Switch(string code) => Completed(Finish(async () =>
    {
        await Texts.SetLanguageAsync(code);
        // The value is a dummy that gives Completed a task with a result.
        return true;
    }));

    [Fact]
    public void A_text_label_shows_its_key_with_arguments_and_follows_every_switch()
    {
        BootIntoScene();
        var label = Label<LocalizeStringObject>(t => t.stringKey = "Start");
        var texts = label.GetComponent<LocalizeStringObject>()!;
        Assert.Equal("Play", label.Text);

        texts.SetKey("Score", 12);
        Assert.Equal("Score: 12", label.Text);
        // SetArgs keeps the key and replaces the arguments; the switch below must keep both, hence
        // 40 and not 12 in the Turkish text.
        texts.SetArgs(40);
        Assert.Equal("Score: 40", label.Text);

        Switch("tr");
        Assert.Equal("Skor: 40", label.Text);
        texts.SetKey("Start");
        Assert.Equal("Oyna", label.Text);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_label_made_before_the_texts_shows_its_key_in_hashes_until_they_arrive()
    {
        TemplateGame.Boot(Host);
        // One frame is too short for the texts to load, so the label first falls back to its key,
        // logs one error and later corrects itself without a call from the test.
        Step();
        var label = Label<LocalizeStringObject>(t => t.stringKey = "Start");

        Assert.Equal("#Start#", label.Text);
        Assert.Equal(["[Localization] Start Key not found!"], Logs.Errors);
        Assert.True(Host.RunUntil(() => label.Text == "Play", 600));
    }

    [Fact]
    public void A_font_label_takes_the_languages_variant_then_the_plain_font_and_no_font_when_neither_exists()
    {
        BootIntoScene(ProbePackage.Assets());
        var label = Label<LocalizeFontObject>();
        var fonts = label.GetComponent<LocalizeFontObject>()!;
        Assert.Equal("Font", fonts.fontKey);
        Assert.True(Host.RunUntil(() => label.Font == "Probe Sans", 60));

        Switch("ja");
        Assert.True(Host.RunUntil(() => label.Font == "Probe Sans JP", 60));

        // The language is still Japanese, so Serif_ja is tried before Serif; with neither there
        // the label returns to the default font.
        fonts.SetFontKey("Serif");
        Assert.True(Host.RunUntil(() => label.Font == TextLabel.DefaultFont, 60));
        Assert.Equal(["[Localization] Asset resolution failed. Neither 'Serif_ja' nor 'Serif' exists in KestraAsset!"], Logs.Errors);
    }
}
