namespace Engine;

/// <summary>
/// Makes pictures into pixels on a worker before they are first shown, so that opening a screen costs its first
/// frame no rasterisation. A picture already made is never replaced from here.
/// </summary>
public static class ArtAhead
{
    /// <summary>The last worker's run, for waiting on in tests.</summary>
    public static Task LastRun { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Hands a worker every picture under <paramref name="root"/>, shown or hidden, not made yet, at the scale and
    /// box its first draw at <paramref name="windowScale"/> will ask for as the tree is placed now. Read on the
    /// calling thread. A picture wanted at several sizes is made for the smallest of those active now: a picture
    /// made much larger than a draw wants is shrunk by mipmaps on every draw, while one shown larger later is
    /// made sharper on a worker.
    /// </summary>
    public static Task Prepare(SceneObject root, float windowScale)
    {
        var wanted = new Dictionary<Sprite, (float Scale, SkiaSharp.SKSizeI Fit, bool Active)>();
        foreach (var image in root.GetBehavioursInChildren<Image>(includeInactive: true))
        {
            if (image.ArtWanted(windowScale) is not { } art || art.Sprite.Current is not null || art.PixelScale <= 0f) continue;
            var active = image.Owner.ActiveInHierarchy;
            if (!wanted.TryGetValue(art.Sprite, out var had) || active && !had.Active || active == had.Active && art.PixelScale < had.Scale)
                wanted[art.Sprite] = (art.PixelScale, art.Fit, active);
        }
        if (wanted.Count == 0) return Task.CompletedTask;
        return LastRun = Task.Run(() =>
        {
            foreach (var (sprite, (scale, fit, _)) in wanted)
                try { sprite.Prepare(scale, fit); }
                catch (Exception e) when (e is not OutOfMemoryException) { Log.Warning($"Sprite {sprite.Name} was not made ahead: {e.Message}"); }
        });
    }
}
