/*
 * Shows a blocking SDL message box and returns the label of the pressed button, keeping its texts
 * in unmanaged UTF-8 until it closes.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>The system's own message box.</summary>
static unsafe class MessageBox
{
    public static string Show(SDL_Window* parent, string title, string message, IReadOnlyList<string> buttons)
    {
        // Labels come first, so index equals button ID; with two buttons, the title is at 2 and
        // the message at 3.
        nint[] texts = [.. buttons.Append(title).Append(message).Select(Marshal.StringToCoTaskMemUTF8)];
        var choices = stackalloc SDL_MessageBoxButtonData[buttons.Count];
        for (int i = 0; i < buttons.Count; i++)
            choices[i] = new SDL_MessageBoxButtonData { buttonID = i, text = (byte*)texts[i] };
        var box = new SDL_MessageBoxData
        {
            flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION | SDL_MessageBoxFlags.SDL_MESSAGEBOX_BUTTONS_LEFT_TO_RIGHT,
            window = parent,
            title = (byte*)texts[^2],
            message = (byte*)texts[^1],
            numbuttons = buttons.Count,
            buttons = choices,
        };

        int chosen = -1;
        SDL_ShowMessageBox(&box, &chosen);
        Array.ForEach(texts, Marshal.FreeCoTaskMem);
        // If chosen is still -1, no element matches and the last label is returned, or "" without
        // buttons.
        return buttons.ElementAtOrDefault(chosen) ?? buttons.LastOrDefault("");
    }
}
