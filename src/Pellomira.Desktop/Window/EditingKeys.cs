/*
 * Turns a key press into an edit of the focused text field: paste, copy and cut go through the
 * window's clipboard, and other keys are looked up as an editing key for the keyboard input to
 * press.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Pellomira.Desktop;

/// <summary>The keys and shortcuts of a text field.</summary>
static class EditingKeys
{
    public static void Handle(SDL_KeyboardEvent pressed, KeyboardInput keyboard)
    {
        if (keyboard.Focus is not { } field)
            return;

        // Windows reports AltGr, with which many letters are typed, as Ctrl and Alt together.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // With Alt held the press counts as plain, so Ctrl+Alt+Left moves as Left does, not to
        // Home.
        bool shortcut = (pressed.mod & command) != 0 && (pressed.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        if (shortcut && pressed.key == SDLK_V)
        {
            keyboard.Type(GameWindow.Clipboard);
        }
        else if (shortcut && pressed.key is SDLK_C or SDLK_X && field.SelectedText is { Length: > 0 } selected)
        {
            GameWindow.Clipboard = selected;
            // Reached only with text selected; without it, Ctrl+X falls through to the lookup,
            // which has no meaning for X, and nothing is deleted.
            if (pressed.key == SDLK_X)
                keyboard.Press(EditKey.Delete);
        }
        else if (Meaning(pressed.key, shortcut) is { } key)
        {
            keyboard.Press(key, selecting: (pressed.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
        }
    }

    /// <summary>
    /// Null leaves the press without effect here, as for an A typed without the shortcut key.
    /// </summary>
    static EditKey? Meaning(SDL_Keycode key, bool shortcut) => key switch
    {
        SDLK_A when shortcut => EditKey.SelectAll,
        SDLK_LEFT => shortcut ? EditKey.Home : EditKey.Left,
        SDLK_RIGHT => shortcut ? EditKey.End : EditKey.Right,
        SDLK_HOME => EditKey.Home,
        SDLK_END => EditKey.End,
        SDLK_BACKSPACE => EditKey.Backspace,
        SDLK_DELETE => EditKey.Delete,
        SDLK_RETURN or SDLK_KP_ENTER or SDLK_ESCAPE => EditKey.Done,
        _ => null,
    };
}
