namespace Quorvex;

/// <summary>Events and loading shared by every SDK ad; ad infos and errors are the SDK's descriptions.</summary>
public interface IMediationAd
{
    event Action<string>? Loaded;

    event Action<string>? LoadFailed;

    event Action<string>? Displayed;

    /// <summary>Ad info, then error.</summary>
    event Action<string, string>? DisplayFailed;

    event Action<string>? Clicked;

    event Action<string>? InfoChanged;

    void Load();
}
