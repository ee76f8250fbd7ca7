/*
 * Finds the box a figure covers by posing a throwaway skeleton at rest, mapping each skin
 * attachment's own box through its bone, and joining the results.
 */
using SkiaSharp;

namespace Engine;

static class SkeletonBounds
{
    /// <summary>Size assumed for a picture whose file gives it, as bounds are found without loading pictures.</summary>
    const float UnknownPicture = 64f;

    public static SKRect Of(SkeletonData data)
    {
        var skeleton = new Skeleton(data);
        skeleton.UpdateWorldTransforms();
        var bounds = SKRect.Empty;
        // Entries count whether or not their slot shows them in the setup pose, so an attachment
        // only an animation brings in still widens the box.
        foreach (var skin in data.Skins)
            foreach (var (slot, attachment) in skin.Entries)
            {
                var m = skeleton.Slots[slot].Bone.World.PreConcat(attachment.Local);
                var local = attachment switch
                {
                    ShapeAttachment s => s.ShapeArray.Aggregate(SKRect.Empty, static (r, v) => Union(r, Inflate(v.Path.Bounds, v.LineWidth / 2f))),
                    ImageAttachment i => ImageRect(i),
                    _ => SKRect.Empty,
                };
                if (!local.IsEmpty) bounds = Union(bounds, m.MapRect(local));
            }
        return bounds;
    }

    static SKRect ImageRect(ImageAttachment i)
    {
        var size = i.Size ?? new SKSize(UnknownPicture, UnknownPicture);
        var anchor = i.Anchor ?? new SKPoint(size.Width / 2f, size.Height / 2f);
        // With the size unknown, the box grows to reach as far past the anchor as before it:
        // anchor (50, 20) gives 100 x 64, spanning -50..50 and -20..44.
        if (i.Size is null && i.Anchor is { } a) size = new SKSize(Math.Max(size.Width, a.X * 2f), Math.Max(size.Height, a.Y * 2f));
        return SKRect.Create(-anchor.X, -anchor.Y, size.Width, size.Height);
    }

    static SKRect Inflate(SKRect r, float d) => new(r.Left - d, r.Top - d, r.Right + d, r.Bottom + d);

    static SKRect Union(SKRect a, SKRect b)
    {
        // An empty side is skipped, or its zeros would stretch the box to the origin.
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        return new SKRect(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
    }
}
