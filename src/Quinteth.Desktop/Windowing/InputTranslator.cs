/*
 * Turns raw SDL events into the game's own input events, and into null where the game has no use
 * for one. Pointer positions pass through the viewport into design coordinates, so the viewport
 * must be fitted to the window's size in the units that SDL reports the pointer in. Typing a
 * letter can arrive twice, as a key press and as text.
 */
using Quinteth.Graphics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Quinteth.Desktop.Windowing;

internal static class InputTranslator
{
    private static readonly SDL_Keymod Command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>What an SDL event means to the game, if anything.</summary>
    public static InputEvent? Translate(in SDL_Event sdl, Viewport viewport) => sdl.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new PointerMoved(viewport.ToDesign(new(sdl.motion.x, sdl.motion.y))),
        SDL_EVENT_MOUSE_BUTTON_DOWN when sdl.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerPressed(viewport.ToDesign(new(sdl.button.x, sdl.button.y)), sdl.button.clicks),
        SDL_EVENT_MOUSE_BUTTON_UP when sdl.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerReleased(viewport.ToDesign(new(sdl.button.x, sdl.button.y))),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new PointerLeft(),
        SDL_EVENT_MOUSE_WHEEL => new WheelTurned(sdl.wheel.y),
        SDL_EVENT_KEY_DOWN when KeyOf(sdl.key.key) is { } key =>
            new KeyPressed(key, Shift: (sdl.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, IsCommand(sdl.key.mod), sdl.key.repeat),
        SDL_EVENT_TEXT_INPUT => new TextTyped(sdl.text.GetText() ?? ""),
        _ => null,
    };

    // Ctrl with Alt is AltGr, which types a letter such as the Polish ą.
    private static bool IsCommand(SDL_Keymod held) => (held & Command) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;

    /// <summary>
    /// Null makes the key-down arm fail its guard, so the event falls through to null as well. The
    /// letters here serve presses such as Ctrl+C, while B, for one, arrives only as text. Codes
    /// follow the keyboard layout, not the key's position.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_SPACE => Key.Space,
        SDLK_TAB => Key.Tab,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Return,
        SDLK_ESCAPE => Key.Escape,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        _ => null,
    };
}
