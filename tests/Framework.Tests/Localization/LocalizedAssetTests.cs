/*
 * Tests how UseAssetAsync turns a base address into an asset: the name with the language code
 * appended first, then the plain name, both looked up in the package.
 */
using Quorvex.Engine;
using Quorvex.Framework.Tests.Kestra;

namespace Quorvex.Framework.Tests.Localization;

public sealed class LocalizedAssetTests : HostTest
{
    private readonly LocalizationService texts;

    public LocalizedAssetTests()
    {
        // Logo_en is placed in the container and not in the package, so the last test can show
        // that the container is not searched.
        BootUntilTexts(ProbePackage.Assets(new AssetReference("Logo_en", new TextAsset("Logo_en", "container logo"))));
        texts = Root.Resolve<LocalizationService>();
    }

    private string? Use(string baseAddress) => Completed(Finish(() => texts.UseAssetAsync<TextAsset>(baseAddress)))?.Text;

    [Theory]
    [InlineData("en", "Probe Sans")]
    [InlineData("ja", "Probe Sans JP")]
    public void The_language_variant_comes_first_then_the_plain_asset(string language, string family)
    {
        Finish(() => texts.SetLanguageAsync(language));

        Assert.Equal(family, Completed(Finish(() => texts.UseAssetAsync<FontAsset>("Font")))?.Family);
        // Banner gives the same text in both languages, which shows the fallback to the plain
        // name.
        Assert.Equal("package banner", Use("Banner"));
    }

    [Fact]
    public void An_asset_in_neither_form_in_the_package_is_reported_even_when_the_container_has_it()
    {
        Assert.Null(Use("Logo"));

        Assert.Equal(["[Localization] Asset resolution failed. Neither 'Logo_en' nor 'Logo' exists in KestraAsset!"], Logs.Errors);
    }
}
