/*
 * Renders one animation as a single row of square cells, one per requested time, and can save the
 * result as PNG. Render advances one AnimationState and one Skeleton from cell to cell, so each
 * pose builds on the playback before it and the times should ascend from zero. The caller owns the
 * returned image.
 */
using SkiaSharp;

namespace Engine;

/// <summary>
/// A contact sheet of one animation at chosen times, for checking figures by eye while authoring them. Each
/// cell shows the time and the events fired since the cell before.
/// </summary>
public static class SkeletonSheet
{
    public static SKImage Render(SkeletonData data, string animation, IReadOnlyList<float> times, string? skin = null,
        float cell = 220f, ISpriteSource? sprites = null)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        var state = new AnimationState(data);
        var fired = new List<string>();
        // Names gather here during Update and are cleared once a cell has printed them, so each
        // label lists only what fired since the previous cell.
        state.Event += (_, e) => fired.Add(e.Name);
        state.Complete += _ => fired.Add("complete");
        state.SetAnimation(0, animation, loop: true);

        using var surface = SKSurface.Create(new SKImageInfo((int)(cell * times.Count), (int)cell));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xff39406a));
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var font = new SKFont(SKTypeface.Default, 14f);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xff282d4f), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        float previous = 0f;
        for (int i = 0; i < times.Count; i++)
        {
            // Update takes a step, not a position: times 0.2 and 0.5 advance by 0.2, then 0.3.
            state.Update(times[i] - previous);
            previous = times[i];
            state.Apply(skeleton);
            // Must follow Apply, since the renderer draws from the bones' world matrices.
            skeleton.UpdateWorldTransforms();
            canvas.Save();
            canvas.Translate(i * cell, 0);
            canvas.DrawRect(0, 0, cell, cell, grid);
            canvas.DrawText($"{times[i]:0.00} s {string.Join(' ', fired)}", 6, 18, SKTextAlign.Left, font, text);
            fired.Clear();
            // Puts the figure's feet at mid-width, 88% down: (110, 193.6) in a 220 cell.
            canvas.Translate(cell / 2f, cell * 0.88f);
            renderer.Draw(canvas, skeleton, Color.White, 1f);
            canvas.Restore();
        }
        return surface.Snapshot();
    }

    public static void SavePng(SKImage image, string file)
    {
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
    }
}
