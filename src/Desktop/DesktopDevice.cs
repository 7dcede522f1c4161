/*
 * Answers the game's questions about the machine, and carries out its requests, through SDL. The
 * locale is read once, when the device is made, while the other properties ask SDL afresh each
 * time. Opening an address, the pointer and the screen saver report a failure to standard error
 * and throw nothing. Text entry also needs the current host, whose screen decides where a logical
 * field lies in the window.
 */
using SDL;
using static SDL.SDL3;

namespace Tierwatch.Desktop;

/// <summary>The machine's locale, clipboard, browser and input method.</summary>
internal sealed unsafe class DesktopDevice(GameWindow window) : IDevice
{
    private const float BaseDpi = 96;

    public string Locale { get; } = ReadLocale();

    public int MemoryMegabytes => SDL_GetSystemRAM();

    /// <summary>The display that holds the window. Its density is the system's base of 96 dots per inch, scaled as set.</summary>
    public (int Width, int Height, float Dpi)? Display
    {
        get
        {
            // SDL answers 0 for a window on no display, and the result is then null. A scale of
            // 1.5 gives 144 dots per inch; a failed query gives 0, which counts as 1.
            SDL_Rect bounds;
            var display = SDL_GetDisplayForWindow(window.Handle);
            return display != 0 && SDL_GetDisplayBounds(display, &bounds)
                ? (bounds.w, bounds.h, BaseDpi * Math.Max(1, SDL_GetDisplayContentScale(display)))
                : null;
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenAddress(string address)
    {
        if (SafeAddress.From(address) is not { } safe)
        {
            Console.Error.WriteLine("Refused to open an address that is not http, https or mailto.");
        }
        else if (!SDL_OpenURL(safe))
        {
            Console.Error.WriteLine($"The address did not open: {SDL_GetError()}");
        }
    }

    public void ShowCursor(bool show)
    {
        if (!(show ? SDL_ShowCursor() : SDL_HideCursor()))
        {
            Console.Error.WriteLine($"The pointer could not be {(show ? "shown" : "hidden")}: {SDL_GetError()}");
        }
    }

    public void KeepScreenOn(bool keepOn)
    {
        if (!(keepOn ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver()))
        {
            Console.Error.WriteLine($"The screen saver could not be {(keepOn ? "held off" : "allowed")}: {SDL_GetError()}");
        }
    }

    public void SetTextEntry(Rect? area)
    {
        if (area is not { } field)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // Logical y grows upwards and window y downwards, so Max gives the top edge: with Min at
        // window y 700 and Max at 660, y is 660 and h is 40.
        var viewport = Viewport.Of(window, Host.Current.Screen);
        var (from, to) = (viewport.ToWindow(field.Min), viewport.ToWindow(field.Max));
        var place = new SDL_Rect { x = (int)from.X, y = (int)to.Y, w = (int)(to.X - from.X), h = (int)(from.Y - to.Y) };
        SDL_SetTextInputArea(window.Handle, &place, 0);
        SDL_StartTextInput(window.Handle);
    }

    private static string ReadLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string locale = count > 0 ? $"{PtrToStringUTF8(locales[0]->language)}_{PtrToStringUTF8(locales[0]->country)}" : "";
        // One call frees the whole list, so the strings have to be copied out of it first. A
        // language without a country reads "en_" here and loses its underscore below.
        SDL_free(locales);

        // The C locale names no language.
        return locale is [>= 'a' and <= 'z', ..] ? locale.TrimEnd('_') : "en_US";
    }
}
