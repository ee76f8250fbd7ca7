using Engine;

namespace GameCore;

/// <summary>The pulse that every bobbing, swinging and pulsing widget follows: 0..1 on a sine of engine time.</summary>
public static class SineDrive
{
    public static float At(float speed)
    {
        var time = Runtime.Current?.Clock.Time ?? 0;
        return Math.Clamp(((float)Math.Sin(time * speed) + 1f) * 0.5f, 0f, 1f);
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
