/*
 * Builds the one object through which the game reaches its data folder, preferences and clock, and
 * SDL's clipboard, link opener and locale.
 */
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>What the OS lends to the game.</summary>
internal static unsafe class Desktop
{
    /// <summary>
    /// The locale is read once, here, while the clipboard and link delegates call SDL each time
    /// they are used.
    /// </summary>
    public static HostServices Services(DataFolder data) => new()
    {
        DataDirectory = data.Location,
        Preferences = data.Store,
        Clock = TimeProvider.System,
        Locale = PreferredLocale(),
        GetClipboard = () => SDL_GetClipboardText() ?? "",
        SetClipboard = text => SDL_SetClipboardText(text),
        OpenUrl = OpenUrl,
    };

    // SDL hands the address to the OS as one argument; no shell sees it.
    private static bool OpenUrl(Uri url)
    {
        if (SDL_OpenURL(url.AbsoluteUri)) return true;
        Log.Warning($"A {url.Scheme} link could not be opened: {SDL_GetError()}");
        return false;
    }

    private static string PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var (language, country) = count > 0 ? (PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country)) : default;
        // The language and country are managed strings by now, so freeing the list that they were
        // read from cannot spoil them.
        SDL_free(locales);
        // With "de" and "AT" this gives "de-AT", and with "de" alone "de". An empty list leaves
        // the language null, which gives "en", as do the "C" and "POSIX" locales, which name no
        // language.
        return language is null or "C" or "POSIX" ? "en" : country is null ? language : $"{language}-{country}";
    }
}
