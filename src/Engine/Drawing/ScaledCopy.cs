using SkiaSharp;

namespace Engine;

/// <summary>
/// A small picture shown at a size other than its own pixels' (a snowflake, an icon in a smaller box), kept
/// resampled to the whole window pixels it covers and then copied at the nearest whole pixel: a filtered draw
/// costs several times a copy. It differs from the filtered draw by under half a pixel of place and size. Kept only
/// once it was asked for at the same size twice running, so a picture that grows and shrinks is drawn as usual.
/// Copies of one picture at one size and sampling are shared (a weather's flakes): on a graphics card's surface
/// each copy is a texture of its own, and draws from different textures are never joined into one.
/// </summary>
public sealed class ScaledCopy : IDisposable
{
    /// <summary>Window pixels a copy may have; larger pictures are drawn as usual.</summary>
    public const int MaxPixels = 128 * 128;

    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest);

    SKImage? m_of;
    SKSizeI m_size;
    SKSamplingOptions m_sampling;

    /// <summary>
    /// A copy and how many <see cref="ScaledCopy"/> show it. On the window's surface it is copied from a shared page
    /// once moved there, so the copies beside it from the same page are drawn with it; it keeps its pixels in memory
    /// for drawings made there.
    /// </summary>
    sealed class Shared : KeptPages.IMovable
    {
        public SKImage? Copy;
        public int Users;
        public KeptPages.Slot? Slot;
        public bool Offered;

        void KeptPages.IMovable.Move(GRRecordingContext? context)
        {
            if (context is null) return;
            lock (s_sharedLock)
                if (Users > 0 && Copy is not null && Slot is null) Slot = KeptPages.Place(context, Copy);
        }
    }

    readonly record struct Key(SKImage Of, SKSizeI Size, SKSamplingOptions Sampling);

    Shared? m_shared;
    Key m_sharedKey;

    // Pictures are drawn on the drawing thread and, off screen, on others.
    static readonly Dictionary<Key, Shared> s_shared = new();
    static readonly Lock s_sharedLock = new();


    /// <summary>
    /// Copies <paramref name="image"/> as drawn over <paramref name="dst"/> (drawing space) with
    /// <paramref name="sampling"/>, making the copy first when needed; false when the caller must draw as usual.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKImage image, SKRect dst, SKSamplingOptions sampling, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
        {
            Drop();
            return false;
        }
        var device = m.MapRect(dst);
        var size = new SKSizeI((int)MathF.Round(device.Width), (int)MathF.Round(device.Height));
        if (size.Width <= 0 || size.Height <= 0 || (long)size.Width * size.Height > MaxPixels)
        {
            Drop();
            return false;
        }
        if (m_of != image || m_size != size || !m_sampling.Equals(sampling))
        {
            Drop();
            (m_of, m_size, m_sampling) = (image, size, sampling);
            return false;
        }
        if (m_shared is null && !Share(image)) return false;
        var shared = m_shared!;
        canvas.Save();
        canvas.ResetMatrix();
        if (canvas.GpuContext() is { } gpu && OnPage(shared, gpu) is { } slot)
            slot.Draw(canvas, new SKRectI(0, 0, slot.Area.Width, slot.Area.Height), MathF.Round(device.Left), MathF.Round(device.Top), s_copy, paint);
        else canvas.DrawImage(shared.Copy!, MathF.Round(device.Left), MathF.Round(device.Top), s_copy, paint);
        canvas.Restore();
        return true;
    }

    /// <summary>The copy's place on the window's pages, when it has one on <paramref name="gpu"/>; it is offered to them the first time it is drawn there.</summary>
    static KeptPages.Slot? OnPage(Shared shared, GRRecordingContext gpu)
    {
        if (shared.Slot is { } slot)
        {
            if (slot.LiveOn(gpu)) return slot;
            return null;
        }
        if (!shared.Offered && KeptPages.Fits(shared.Copy!.Width, shared.Copy.Height))
        {
            shared.Offered = true;
            KeptPages.Offer(shared);
        }
        return null;
    }

    /// <summary>Takes the copy another shows at this size, or makes it.</summary>
    bool Share(SKImage image)
    {
        var key = new Key(image, m_size, m_sampling);
        lock (s_sharedLock)
        {
            if (s_shared.TryGetValue(key, out var shared))
            {
                shared.Users++;
                (m_shared, m_sharedKey) = (shared, key);
                return true;
            }
        }
        if (Make(image) is not { } copy) return false;
        lock (s_sharedLock)
        {
            // Another thread may have made the same copy meanwhile; one is kept.
            if (s_shared.TryGetValue(key, out var shared)) KeptPixelBudget.Release(ref copy);
            else s_shared[key] = shared = new Shared { Copy = copy };
            shared.Users++;
            (m_shared, m_sharedKey) = (shared, key);
        }
        return true;
    }

    SKImage? Make(SKImage image)
    {
        var pixels = (long)m_size.Width * m_size.Height;
        if (!KeptPixelBudget.Take(pixels)) return null;
        var dst = SKRect.Create(m_size.Width, m_size.Height);
        SKImage? copy = null;
        // Resampled on the thread's scratch and cut from it, where it is free; else on pixels of its own.
        if (PaintScratch.Take(m_size.Width, m_size.Height) is { } scratch)
        {
            try
            {
                scratch.Canvas.DrawImage(image, dst, m_sampling);
                scratch.Canvas.Flush();
                copy = Raster.Cut(Raster.Info(m_size.Width, m_size.Height), scratch.Pixels, scratch.RowBytes);
            }
            finally { scratch.Release(); }
        }
        else if (Raster.Surface(m_size.Width, m_size.Height) is { } surface)
        {
            using (surface)
            {
                surface.Canvas.DrawImage(image, dst, m_sampling);
                copy = surface.Snapshot();
            }
        }
        if (copy is null) KeptPixelBudget.Give(pixels);
        return copy;
    }

    /// <summary>Lets the copy go (the last to show a shared one frees it); the next draws start again.</summary>
    public void Drop()
    {
        m_of = null;
        if (m_shared is not { } shared) return;
        m_shared = null;
        lock (s_sharedLock)
        {
            if (--shared.Users > 0) return;
            s_shared.Remove(m_sharedKey);
        }
        KeptPixelBudget.Release(ref shared.Copy);
        if (shared.Slot is { } slot) KeptPages.Free(slot);
        shared.Slot = null;
    }

    public void Dispose() => Drop();
}
