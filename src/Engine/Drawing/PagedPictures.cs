using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Small pictures copied one to one onto the window (an icon, a coin, a sound switch) from the shared pages of
/// <see cref="KeptPages"/>, so that the panel, icon and text of a purse, copied one after another, are drawn as one.
/// A picture is put on a page the first time it is drawn there, and gives its place back once it was not drawn
/// for <see cref="UnusedFrames"/> frames or is gone; a picture's pixels never change, so its place never goes stale.
/// </summary>
public static class PagedPictures
{
    /// <summary>Frames a picture keeps its place without being drawn (some seconds): a closed window's icons give theirs back.</summary>
    internal const int UnusedFrames = 600;

    sealed class Entry(SKImage image) : KeptPages.IMovable
    {
        readonly WeakReference<SKImage> m_image = new(image);
        public KeptPages.Slot? Slot;
        public long LastFrame;
        public bool Offered;

        public bool Gone => !m_image.TryGetTarget(out var image) || image.Handle == IntPtr.Zero;

        void KeptPages.IMovable.Move(GRRecordingContext? context)
        {
            if (context is null || Slot is not null || !m_image.TryGetTarget(out var image) || image.Handle == IntPtr.Zero) return;
            Slot = KeptPages.Place(context, image);
        }
    }

    // Only frames drawn on the window's context use the pages, all on its drawing thread.
    static readonly ConditionalWeakTable<SKImage, Entry> s_entries = new();
    static readonly List<Entry> s_offered = new();

    /// <summary>
    /// Copies <paramref name="image"/> at whole window pixels (<paramref name="x"/>, <paramref name="y"/>) from its
    /// place on a page; false when the caller must copy it as usual (a canvas in memory, a large picture, one not yet moved).
    /// </summary>
    public static bool Draw(SKCanvas canvas, SKImage image, float x, float y, SKPaint? paint)
    {
        if (canvas.GpuContext() is not { } gpu || !KeptPages.Fits(image.Width, image.Height)) return false;
        var entry = s_entries.GetValue(image, static i => new Entry(i));
        entry.LastFrame = KeptPages.Frame;
        if (entry.Slot is { } slot)
        {
            if (slot.LiveOn(gpu))
            {
                slot.Draw(canvas, new SKRectI(0, 0, slot.Area.Width, slot.Area.Height), x, y, s_copy, paint);
                return true;
            }
            entry.Slot = null;
            entry.Offered = false;
        }
        if (!entry.Offered)
        {
            entry.Offered = true;
            s_offered.Add(entry);
            KeptPages.Offer(entry);
        }
        return false;
    }

    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest);

    /// <summary>Gives back the places of pictures gone or long not drawn; called as a frame begins.</summary>
    internal static void Sweep(long frame)
    {
        for (var i = s_offered.Count - 1; i >= 0; i--)
        {
            var entry = s_offered[i];
            if (frame - entry.LastFrame < UnusedFrames && !entry.Gone) continue;
            if (entry.Slot is { } slot) KeptPages.Free(slot);
            entry.Slot = null;
            entry.Offered = false;
            s_offered.RemoveAt(i);
        }
    }

    /// <summary>Forgets every place, as the pages go.</summary>
    internal static void Release()
    {
        foreach (var entry in s_offered)
        {
            entry.Slot = null;
            entry.Offered = false;
        }
        s_offered.Clear();
    }
}
