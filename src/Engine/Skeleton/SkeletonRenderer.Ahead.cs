using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

public sealed partial class SkeletonRenderer
{
    /// <summary>A part of a figure's rest pose: its attachment and where the pose puts it, in figure units.</summary>
    readonly record struct RestPart(Attachment Attachment, SKMatrix Place);

    // The windows are looked over every few seconds for figures not drawn yet: the rest pose of a figure in a skin
    // is worked out once, not built again as a whole skeleton at every look.
    static readonly ConditionalWeakTable<SkeletonData, Dictionary<string, RestPart[]>> s_restParts = new();

    /// <summary>
    /// Makes the pixels of every part a figure shows in its rest pose, in <paramref name="skin"/> (empty for the
    /// default one), as a figure drawn at <paramref name="scale"/> pixels per figure unit will ask for them, so
    /// that its first draw finds them made. Safe on a worker thread while figures draw: a part already made is
    /// left as it is. Pictures come from <paramref name="sprites"/>, or the default source; only a file source
    /// can make them ahead.
    /// </summary>
    public static void MakeArtAhead(SkeletonData data, string skin, float scale, ISpriteSource? sprites = null)
    {
        if (scale <= 0f || RestPose(data, skin) is not { } parts) return;
        var files = (sprites ?? SpriteSources.Default) as SpriteFileSource;
        var at = SKMatrix.CreateScale(scale, scale);
        SkeletonRenderer? renderer = null;
        try
        {
            foreach (var (attachment, place) in parts)
            {
                var m = at.PreConcat(place);
                var pixels = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
                if (attachment is ShapeAttachment shapes)
                {
                    var want = Math.Clamp(pixels, 0.25f, 4f);
                    lock (shapes)
                        if (shapes.Raster is null) shapes.Raster = (renderer ??= new SkeletonRenderer()).Rasterise(shapes, want);
                }
                else if (attachment is ImageAttachment image && files is not null)
                {
                    files.Prepare(image.Path, pixels);
                    // The part's trimmed copy is cut on first asking too.
                    if (files.Get(image.Path, pixels) is { } sprite) TrimmedPart.Of(sprite.Image);
                }
            }
        }
        finally
        {
            renderer?.Dispose();
        }
    }

    /// <summary>
    /// Reads the document of every picture <paramref name="data"/> can show in <paramref name="skin"/> (empty for the
    /// default one), its own and the default skin's, making no pixels: reading a part's document makes many times
    /// its size in garbage, which a fight's frame would otherwise make when the part first shows (a box's open lid).
    /// Safe on a worker thread; only a file source can read them ahead.
    /// </summary>
    public static void ReadArtAhead(SkeletonData data, string skin, ISpriteSource? sprites = null)
    {
        if ((sprites ?? SpriteSources.Default) is not SpriteFileSource files) return;
        var own = skin.Length > 0 ? data.FindSkin(skin) : null;
        foreach (var s in own is null || own == data.DefaultSkin ? [data.DefaultSkin] : new[] { own, data.DefaultSkin })
            foreach (var (_, attachment) in s.Entries)
                if (attachment is ImageAttachment image) files.Read(image.Path);
    }

    /// <summary>The parts the rest pose of <paramref name="data"/> in <paramref name="skin"/> shows, back to front; none for a skin it lacks.</summary>
    static RestPart[]? RestPose(SkeletonData data, string skin)
    {
        var bySkin = s_restParts.GetOrCreateValue(data);
        lock (bySkin)
            if (bySkin.TryGetValue(skin, out var known)) return known;
        if (skin.Length > 0 && data.FindSkin(skin) is null) return null;
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransforms();
        var parts = new List<RestPart>();
        foreach (var slot in skeleton.DrawOrder)
            if (skeleton.GetAttachment(slot) is { } attachment) parts.Add(new RestPart(attachment, slot.Bone.World.PreConcat(attachment.Local)));
        RestPart[] made = [.. parts];
        lock (bySkin) bySkin[skin] = made;
        return made;
    }
}
