namespace Desktop.Tests;

/// <summary>A test that needs an X display, xdotool and xprop; without them it is skipped with the reason.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (Missing() is { } why) Skip = why;
    }

    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux()) return "the window test drives X11 with xdotool, so it runs on Linux only";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display: set DISPLAY (./test starts Xvfb for this)";
        if (!File.Exists("/usr/bin/xdotool")) return "xdotool is not installed (apt-get install xdotool)";
        if (!File.Exists("/usr/bin/xprop")) return "xprop is not installed (apt-get install x11-utils)";
        return null;
    }
}
