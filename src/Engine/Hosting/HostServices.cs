namespace Vantoria.Engine;

/// <summary>What a host, with a window or without, lends to the game.</summary>
public sealed record HostServices
{
    /// <summary>The folder that holds the player's data.</summary>
    public required string DataDirectory { get; init; }

    public required PreferenceStore Preferences { get; init; }

    public required TimeProvider Clock { get; init; }

    /// <summary>The user's language and region as the OS names them, such as "pt-BR".</summary>
    public required string Locale { get; init; }

    public required Func<string> GetClipboard { get; init; }

    public required Action<string> SetClipboard { get; init; }

    /// <summary>Hands an address, which the caller has checked, to the OS, and tells whether the OS took it.</summary>
    public required Func<Uri, bool> OpenUrl { get; init; }

    /// <summary>Null when nothing could be heard; the game then plays the same, and synthesises nothing.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Without it, web requests reach this computer only.</summary>
    public bool HasInternet { get; init; } = true;

    public string LaunchUrl { get; init; } = "";

    /// <summary>Native plug-ins that only some platforms have.</summary>
    public IReadOnlyList<object> Plugins { get; init; } = [];
}
