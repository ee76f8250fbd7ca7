using SkiaSharp;

namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Radii in pixels of the white discs a batch's sprites are taken from, each with a pixel of clear margin. A
    /// disc is drawn from the smallest that is not smaller, shrunk by at most a third, so its antialiased edge stays
    /// about a pixel wide, as a disc painted at its size has it.
    /// </summary>
    static readonly float[] DiscRadii = [1f, 1.5f, 2f, 3f, 4f, 6f, 8f, 11f, 16f, 23f, 32f, 45f, 64f];

    static SKImage? s_discs;
    static readonly SKRect[] s_discRects = new SKRect[DiscRadii.Length];

    /// <summary>The discs side by side in one picture, so a batch draws from one texture.</summary>
    static SKImage Discs()
    {
        if (s_discs is not null) return s_discs;
        var width = 0f;
        for (var i = 0; i < DiscRadii.Length; i++)
        {
            var side = MathF.Ceiling(DiscRadii[i] * 2 + 2);
            s_discRects[i] = new SKRect(width, 0, width + side, side);
            width += side;
        }
        using var pad = Raster.Surface((int)width, (int)s_discRects[^1].Height) ?? throw new InvalidOperationException("no pixels for the particles' discs");
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var i = 0; i < DiscRadii.Length; i++) pad.Canvas.DrawCircle(s_discRects[i].MidX, s_discRects[i].MidY, DiscRadii[i], paint);
        return s_discs = pad.Snapshot();
    }

    static readonly SKSamplingOptions s_discSampling = new(SKFilterMode.Linear);

    // One batch's sprites; an array keeps its length while fewer are used, the rest drawn as nothing.
    SKRect[] m_discSprites = [];
    SKRotationScaleMatrix[] m_discPlaces = [];
    SKColor[] m_discColours = [];
    int m_discCount;

    /// <summary>Window pixels per unit of the particles' own, as the batch being made is drawn.</summary>
    float m_discPixelScale = 1f;

    /// <summary>
    /// Whether the discs of circles, glows and flakes go to the canvas as one batch of sprites: on a graphics card
    /// each disc drawn alone is a shape of some forty corners whose every corner the processor works out, three a
    /// flake, where a sprite is a square of four. In memory a disc painted alone costs no more.
    /// </summary>
    bool BatchesDiscs(SKCanvas canvas, ParticleShape shape)
        => shape is ParticleShape.Circle or ParticleShape.Glow or ParticleShape.Flake && (canvas.GpuContext() is not null || BatchesInMemory);

    /// <summary>Whether the discs are batched on a canvas in memory too; on only to compare the batch with discs painted one by one.</summary>
    internal bool BatchesInMemory { get; set; }

    /// <summary>A disc of <paramref name="radius"/> at (<paramref name="x"/>, <paramref name="y"/>) in the batch, over those before it.</summary>
    void AddDisc(float x, float y, float radius, SKColor colour)
    {
        if (m_discCount == m_discPlaces.Length) GrowDiscs();
        if (s_discs is null) Discs();
        var k = 0;
        while (k < DiscRadii.Length - 1 && DiscRadii[k] < radius * m_discPixelScale) k++;
        var from = s_discRects[k];
        // From the sprite's pixels, counted from its own corner, to the particles' units, in which the radius is given.
        var scale = radius / DiscRadii[k];
        var half = from.Width / 2f;
        m_discSprites[m_discCount] = from;
        m_discPlaces[m_discCount] = new SKRotationScaleMatrix(scale, 0f, x - half * scale, y - half * scale);
        m_discColours[m_discCount] = colour;
        m_discCount++;
    }

    /// <summary>Room for this many more sprites at a time: each one past those used is still four corners to work out.</summary>
    const int DiscsGrowBy = 64;

    void GrowDiscs()
    {
        var length = m_discPlaces.Length + DiscsGrowBy;
        Array.Resize(ref m_discSprites, length);
        Array.Resize(ref m_discPlaces, length);
        Array.Resize(ref m_discColours, length);
    }

    /// <summary>Draws the batch's discs in the order they were added, as many discs drawn one after another would be.</summary>
    void DrawDiscs(SKCanvas canvas, SKPaint paint)
    {
        if (m_discCount == 0) return;
        // The sprites past those used are shrunk to nothing and clear.
        for (var i = m_discCount; i < m_discPlaces.Length; i++)
        {
            m_discSprites[i] = s_discRects[0];
            m_discPlaces[i] = new SKRotationScaleMatrix(0f, 0f, 0f, 0f);
            m_discColours[i] = SKColors.Transparent;
        }
        paint.Color = SKColors.White;
        canvas.DrawAtlas(Discs(), m_discSprites, m_discPlaces, m_discColours, SKBlendMode.Modulate, s_discSampling, paint);
        m_discCount = 0;
    }
}
