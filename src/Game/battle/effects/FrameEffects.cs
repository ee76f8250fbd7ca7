using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The sprite effects' frame lists, each sprite in order on the image for one frame time, and the pooled items
/// they play on.
/// </summary>
static class FrameEffects
{
    public static IEnumerator Frames(Image? image, List<Sprite> sprites, float frameTime, bool native)
    {
        foreach (var s in sprites)
        {
            if (image is not null)
            {
                image.Sprite = s;
                if (native) image.SetNativeSize();
            }
            yield return Wait.Seconds(frameTime);
        }
    }

    /// <summary>Shown at once, the frames at a tenth of a second each, then faded out by the given alpha a second.</summary>
    public static IEnumerator FramesThenFade(Image? image, List<Sprite> sprites, CanvasGroup? group, float fadePerSecond)
    {
        if (group is not null) group.Alpha = 1;
        yield return Frames(image, sprites, 0.1f, true);
        while (group is { Alpha: > 0 })
        {
            group.Alpha -= fadePerSecond * (Runtime.Current?.Clock.DeltaTime ?? 1f);
            yield return Wait.Frame;
        }
    }

    public static SceneObject Layout<T>(string atlas, Vector2 size, Action<T, Image, CanvasGroup, List<Sprite>> bind) where T : Behaviour, new() =>
        Layout<T>(atlas, size, size, 0, (i, img, g, s, _) => bind(i, img, g, s));

    /// <summary>
    /// A pooled item of the atlas's frames: a root of the given size and, lifted above its centre, the picture
    /// the frames play on.
    /// </summary>
    public static SceneObject Layout<T>(string atlas, Vector2 size, Vector2 picture, float lift, Action<T, Image, CanvasGroup, List<Sprite>, SceneObject> bind)
        where T : Behaviour, new()
    {
        var root = new SceneObject(typeof(T).Name).Place(TextAnchor.MiddleCenter, size);
        var item = root.AddBehaviour<T>();
        var group = root.AddBehaviour<CanvasGroup>();
        group.BlocksRaycasts = false;
        // A picture made without a sprite starts clear; the frames come later, so it is made white.
        var image = Ui.Picture(null).With(p => (p.RaycastTarget, p.Color) = (false, Color.White)).Place(TextAnchor.MiddleCenter, picture, new Vector2(0, lift)).In(root);
        var sprites = new List<Sprite>();
        for (var i = 0; MyGameEntry.MyAssets?.GetIcon(atlas, i.ToString(CultureInfo.InvariantCulture)) is { } s; i++) sprites.Add(s);
        bind(item, image, group, sprites, root);
        return root;
    }
}
