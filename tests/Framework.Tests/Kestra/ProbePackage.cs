using Quorvex.CUSTOM.GameTemplate;

namespace Quorvex.Framework.Tests.Kestra;

/// <summary>The test package "probe": texts, a font with a Japanese variant, two plain texts and a scene address.</summary>
public static class ProbePackage
{
    public static GameAssetContainer Assets(params AssetReference[] references)
    {
        var assets = TemplateGameContent.AssetContainer();
        assets.settings.kestraPackageName = "probe";
        assets.references = [.. references];
        return assets;
    }
}
