namespace Engine;

static class Pose
{
    /// <summary>The shortest signed turn in degrees from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float AngleDelta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
