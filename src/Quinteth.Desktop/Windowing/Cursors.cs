/*
 * Matches the mouse cursor to the object under the pointer.
 */
using SDL;
using static SDL.SDL3;

namespace Quinteth.Desktop.Windowing;

internal sealed unsafe class Cursors : IDisposable
{
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* _text = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);

    public void ShowFor(SceneObject? hovered)
    {
        // The field's arm comes first, so a field that also invites clicks still gets the text
        // cursor.
        var cursor = hovered switch
        {
            InputField => _text,
            { InvitesClicks: true } => _hand,
            _ => SDL_GetDefaultCursor(),
        };
        // A cursor that SDL could not create is null, and the present one then stays.
        if (cursor is not null && cursor != SDL_GetCursor())
        {
            SDL_SetCursor(cursor);
        }
    }

    public void Dispose()
    {
        SDL_DestroyCursor(_hand);
        SDL_DestroyCursor(_text);
    }
}
