using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>Discs batched as sprites, as a graphics card's canvas draws circles, glows and flakes, look as the discs painted one by one do.</summary>
public sealed class ParticleDiscTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    // Resampled, a sprite's edge is spread over a pixel more than a disc painted at its size: a solid white one
    // differs there by up to a third, the faint discs of a flake or a glow by a tenth.
    [InlineData(ParticleShape.Flake, 6f, 13f, 32)]
    [InlineData(ParticleShape.Glow, 20f, 40f, 32)]
    [InlineData(ParticleShape.Circle, 3f, 30f, 96)]
    public void Batched_discs_show_what_discs_painted_alone_do(ParticleShape shape, float least, float most, int edge)
    {
        var back = f.Box("Back", 0, 0, 720, 1440).GetBehaviour<Image>()!;
        back.Color = new Color(0.1f, 0.12f, 0.2f);
        var settings = ParticlePresets.HeavySnow();
        (settings.Shape, settings.Size) = (shape, new FloatRange(least, most));
        var weather = f.Box("Weather", 0, 0, 720, 1440, image: false);
        var ps = weather.AddBehaviour(new ParticleSystem { Settings = settings, Seed = 11 });
        ps.Play();
        f.Frame(3);
        Assert.True(ps.ParticleCount > 100, $"{ps.ParticleCount} particles");
        // Frames that move nothing, so both drawings show the particles where they stand.
        f.Runtime.Clock.TimeScale = 0;
        using var alone = Draw(ps, batched: false);
        using var batched = Draw(ps, batched: true);
        double Light(SKBitmap b)
        {
            double sum = 0;
            for (var y = 0; y < b.Height; y++)
                for (var x = 0; x < b.Width; x++) sum += b.GetPixel(x, y).Red;
            return sum;
        }
        // A disc's edge is spread a little differently, its light the same.
        Assert.InRange(Light(batched) / Light(alone), 0.98, 1.02);
        Assert.InRange(Pixels.WorstChannel(batched, alone), 0, edge);
    }

    SKBitmap Draw(ParticleSystem ps, bool batched)
    {
        ps.BatchesInMemory = batched;
        ps.SetDirty();
        return f.Shot();
    }
}
