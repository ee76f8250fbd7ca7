/*
 * Serves the game's requests to the system: clock, clipboard, browser, text input and window
 * measures, mostly by passing them to SDL or the SdlWindow. DesktopApp builds it once the window
 * is open and the sound device has been tried, and then builds the Runtime on it.
 */
using System.Diagnostics;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The system as the game sees it on the desktop. Call from the main thread only.</summary>
sealed unsafe class DesktopPlatform : IPlatform, ITextInput
{
    /// <summary>
    /// Borrowed: DesktopApp disposes the window, after the runtime that uses this platform.
    /// </summary>
    readonly SdlWindow m_window;
    readonly Stopwatch m_clock = Stopwatch.StartNew();

    public DesktopPlatform(SdlWindow window, DataFolder data, SdlAudio? audio, bool development)
    {
        m_window = window;
        DataFolder = data.Path;
        Audio = audio;
        IsDevelopment = development;
        DeviceId = DeviceIdentity.Load(data);
    }

    public string DataFolder { get; }
    public (int Width, int Height) WindowSize => m_window.PixelSize;
    public float DisplayScale => m_window.DisplayScale;
    public string DeviceId { get; }
    public IAudioOutput? Audio { get; }
    public bool IsDevelopment { get; }
    /// <summary>
    /// Counts from construction and does not jump when the system clock is set, as UtcNow can.
    /// </summary>
    public double RealSeconds => m_clock.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;

    public string GetClipboard() => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";

    public void SetClipboard(string text) => SDL_SetClipboardText(text ?? "");

    public bool OpenUrl(string address)
    {
        // Checked first because SDL_OpenURL hands other kinds of address to the system as well.
        if (!WebAddress.IsHttp(address))
        {
            Log.Warning($"Refused to open an address that is not absolute http(s): '{address}'");
            return false;
        }
        if (SDL_OpenURL(address)) return true;
        Log.Warning($"The system could not open {address}: {SDL_GetError()}");
        return false;
    }

    public bool IsTextInputActive => SDL_TextInputActive(m_window.Handle);

    public void StartTextInput(RectF windowArea)
    {
        // SDL places the input method in window coordinates, not pixels.
        var d = m_window.PixelDensity;
        // At a density of 2, a pixel X of 201 becomes 100: the cast drops the fraction.
        var rect = new SDL_Rect { x = (int)(windowArea.X / d), y = (int)(windowArea.Y / d), w = (int)(windowArea.Width / d), h = (int)(windowArea.Height / d) };
        SDL_SetTextInputArea(m_window.Handle, &rect, 0);
        SDL_StartTextInput(m_window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(m_window.Handle);
}
