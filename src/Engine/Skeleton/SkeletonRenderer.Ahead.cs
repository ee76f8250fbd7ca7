using SkiaSharp;

namespace Engine;

public sealed partial class SkeletonRenderer
{
    /// <summary>
    /// Makes the pixels of every part a figure shows in its rest pose, in <paramref name="skin"/> (empty for the
    /// default one), as a figure drawn at <paramref name="scale"/> pixels per figure unit will ask for them, so
    /// that its first draw finds them made. Safe on a worker thread while figures draw: a part already made is
    /// left as it is. Pictures come from <paramref name="sprites"/>, or the default source; only a file source
    /// can make them ahead.
    /// </summary>
    public static void MakeArtAhead(SkeletonData data, string skin, float scale, ISpriteSource? sprites = null)
    {
        if (scale <= 0f) return;
        var skeleton = new Skeleton(data);
        if (skin.Length > 0 && data.FindSkin(skin) is null) return;
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransforms();
        var files = (sprites ?? SpriteSources.Default) as SpriteFileSource;
        var at = SKMatrix.CreateScale(scale, scale);
        using var renderer = new SkeletonRenderer();
        foreach (var slot in skeleton.DrawOrder)
        {
            if (skeleton.GetAttachment(slot) is not { } attachment) continue;
            var m = at.PreConcat(slot.Bone.World.PreConcat(attachment.Local));
            var pixels = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
            if (attachment is ShapeAttachment shapes)
            {
                var want = Math.Clamp(pixels, 0.25f, 4f);
                lock (shapes)
                    if (shapes.Raster is null) shapes.Raster = renderer.Rasterise(shapes, want);
            }
            else if (attachment is ImageAttachment image && files is not null)
            {
                files.Prepare(image.Path, pixels);
                // The part's trimmed copy is cut on first asking too.
                if (files.Get(image.Path, pixels) is { } sprite) TrimmedPart.Of(sprite.Image);
            }
        }
    }
}
