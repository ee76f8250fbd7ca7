using SkiaSharp;

namespace Engine;

/// <summary>A kept drawing that can be painted from its look alone, on any thread.</summary>
public interface IPaintsAside<TLook> where TLook : struct
{
    /// <summary>The painting of the drawing as <paramref name="look"/> shows it, reading nothing else; none when it cannot be.</summary>
    Action<DrawContext>? PaintOf(TLook look);
}

public sealed partial class KeptPixels<TLook>
{
    /// <summary>
    /// Pixels from which a drawing that can be painted aside has its kept pixels painted on a worker (about a
    /// tenth of the window at 450 x 900): a window's large panels took 2-5 ms each to paint in the frame that kept
    /// them, the slowest frames of a window's first showing. The piece is drawn as usual until they are made.
    /// </summary>
    internal const long AsideMinPixels = 32 * 1024;

    /// <summary>The piece's painting from its look alone, when it has one.</summary>
    internal IPaintsAside<TLook>? Aside { get; set; }

    /// <summary>The pixels being made on a worker, in a holder of their own, with the pixels booked for them.</summary>
    (KeptPixels<TLook> Made, Task<bool> Work, long Booked)? m_aside;

    /// <summary>Whether pixels are being made on a worker now.</summary>
    internal bool PaintingAside => m_aside is not null;

    /// <summary>
    /// Has the kept pixels of <paramref name="look"/> made on a worker, the first call starting it; true once they
    /// are and have been taken over, false while they are not (the caller draws as usual).
    /// </summary>
    bool MakeAside(DrawContext ctx, SKMatrix m, float x0, float y0, SKSizeI pixels, long size, TLook look)
    {
        if (m_aside is null && !StartAside(ctx, m, x0, y0, pixels, size, look)) return false;
        var (kept, work, booked) = m_aside!.Value;
        if (!work.IsCompleted) return false;
        m_aside = null;
        if (!work.IsCompletedSuccessfully || !work.Result)
        {
            if (work.Exception is { } e) Log.Warning($"A kept drawing was not painted aside: {e.InnerException?.Message}");
            LetGo(kept, booked);
            return false;
        }
        TakeOver(kept);
        return true;
    }

    /// <summary>Takes the pixels <paramref name="made"/> holds as this drawing's own.</summary>
    void TakeOver(KeptPixels<TLook> made)
    {
        (m_image, m_trim, m_centreKind, m_centre, m_opaqueCentre, m_opaqueArea) =
            (made.m_image, made.m_trim, made.m_centreKind, made.m_centre, made.m_opaqueCentre, made.m_opaqueArea);
        (made.m_image, made.m_opaqueCentre) = (null, null);
    }

    /// <summary>Lets pixels being made aside go, now or once made: the drawing they were for changed or went.</summary>
    void AbandonAside()
    {
        if (m_aside is not { } a) return;
        m_aside = null;
        if (a.Work.IsCompleted) LetGo(a.Made, a.Booked);
        else LetGoOnceMade(a.Made, a.Work, a.Booked);
    }

    // The workers' lambdas live in methods of their own: a lambda's captures are allocated where its method
    // begins, and the calls above run each frame (a drawing whose look changes drops its pixels at every draw).

    /// <summary>Starts making the pixels of <paramref name="look"/> on a worker; false when it cannot be.</summary>
    bool StartAside(DrawContext ctx, SKMatrix m, float x0, float y0, SKSizeI pixels, long size, TLook look)
    {
        if (Aside!.PaintOf(look) is not { } paint || !KeptPixelBudget.Take(size)) return false;
        var made = new KeptPixels<TLook>();
        var at = new DrawContext(ctx.Canvas) { Alpha = ctx.Alpha, Size = ctx.Size, PixelScale = ctx.PixelScale };
        m_aside = (made, Workers.Run(() =>
        {
            // Only the game's thread lets other drawings' pixels go: theirs may be textures of its window.
            using var aside = KeptPixelBudget.NoRoomMadeHere();
            return made.Make(at, m, x0, y0, pixels, paint);
        }), size);
        return true;
    }

    static void LetGoOnceMade(KeptPixels<TLook> made, Task<bool> work, long booked) =>
        work.ContinueWith(_ => LetGo(made, booked), TaskScheduler.Default);

    /// <summary>
    /// Gives back what a make aside booked: the pixels it holds once made (the rest it gave back as it cut them),
    /// the whole booking when it made none.
    /// </summary>
    static void LetGo(KeptPixels<TLook> made, long booked)
    {
        if (made.IsKept) made.Drop();
        else KeptPixelBudget.Give(booked);
    }
}
