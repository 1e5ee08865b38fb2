/*
 * Gives the engine the language, clipboard and links through SDL; a refused clipboard write or
 * link is only logged, so the game goes on.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quinteth.Desktop.Windowing;

internal sealed unsafe class DesktopShell : IShell
{
    public string Language { get; } = PreferredLanguage() ?? "en";

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => Check(SDL_SetClipboardText(value), "The clipboard could not be set");
    }

    public void Open(Uri link) => Check(SDL_OpenURL(link.AbsoluteUri), "A link could not be opened");

    private static string? PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // Only the first locale's language counts, without its country: en_GB gives "en". The text
        // is copied before the list is freed.
        var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        return language;
    }

    private static void Check(bool succeeded, string failure)
    {
        if (!succeeded)
        {
            Log.Warning($"{failure}: {SDL_GetError()}");
        }
    }
}
