using SDL;
using static SDL.SDL3;

namespace Glenmo.Desktop;

/// <summary>The tablet's clipboard, keyboard, browser and home button, played by the desktop's.</summary>
internal sealed unsafe class DesktopDevice(string dataFolder, GlWindow window) : Device(dataFolder)
{
    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool WantsTextInput
    {
        get => SDL_TextInputActive(window.Handle);
        set
        {
            if (value != WantsTextInput)
            {
                _ = value ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
            }
        }
    }

    /// <summary>The user's languages, best first; empty if the system names none.</summary>
    public static List<string> SystemLocales()
    {
        List<string> tags = [];
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        for (var i = 0; i < count; i++)
        {
            var (language, country) = (PtrToStringUTF8(locales[i]->language), PtrToStringUTF8(locales[i]->country));
            if (language is { Length: 2 or 3 })
            {
                tags.Add(country is null ? language : $"{language}-{country}");
            }
        }

        SDL_free(locales);
        return tags;
    }

    public override void Minimise()
    {
        base.Minimise();
        SDL_MinimizeWindow(window.Handle);
    }

    /// <summary>
    /// Windows and macOS say at once whether something took the address; the free desktops' opener says as it ends.
    /// </summary>
    protected override BrowserAnswer Browse(Uri address) =>
        System.OperatingSystem.IsWindows() || System.OperatingSystem.IsMacOS()
        ? SDL_OpenURL(address.AbsoluteUri) ? BrowserAnswer.Taken : BrowserAnswer.Refused
        : SystemOpener.Open(address);
}
