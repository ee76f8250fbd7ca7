using System.Numerics;
using Engine;
using Headless;

namespace Tool;

/// <summary>
/// One contact sheet drawn by the game's own renderer: pictures, figures and labels placed in sheet pixels (x right,
/// y down from the top-left corner, one layout unit a pixel), rendered through the headless host into a PNG file.
/// </summary>
sealed class ArtSheet
{
    public static readonly Color Ground = Color.FromHex("#39406a");
    public static readonly Color Cell = Color.FromHex("#4a5488");
    public static readonly Color Marker = Color.FromHex("#ffd966");

    readonly List<Action<SceneObject>> m_parts = [];

    public ArtSheet(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A rectangle whose pivot sits at <paramref name="pivot"/> of the box at (x, y) of size (w, h).</summary>
    static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h, Vector2 pivot)
    {
        var o = new SceneObject(name, parent);
        o.Rect.AnchorMin = o.Rect.AnchorMax = new Vector2(0, 1);
        o.Rect.Pivot = pivot;
        o.Rect.SizeDelta = new Vector2(w, h);
        o.Rect.AnchoredPosition = new Vector2(x + pivot.X * w, -(y + (1 - pivot.Y) * h));
        return o;
    }

    public void Fill(float x, float y, float w, float h, Color color) =>
        m_parts.Add(root => Box(root, "Fill", x, y, w, h, new Vector2(0.5f)).AddBehaviour(new Image { Color = color, RaycastTarget = false }));

    /// <summary>A picture fitted into the box, keeping its proportions; a missing one is marked as such.</summary>
    public void Picture(Sprite? sprite, float x, float y, float w, float h)
    {
        if (sprite is null) { Label("missing", x, y + h / 2 - 10, w, 20, 14, Color.FromHex("#ff8577")); return; }
        m_parts.Add(root => Box(root, sprite.Name, x, y, w, h, new Vector2(0.5f))
            .AddBehaviour(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false }));
    }

    public void Label(string text, float x, float y, float w, float h, float size, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter) =>
        m_parts.Add(root =>
        {
            var t = Ui.Label(text, size, color ?? Theme.TextLight, align);
            var o = t.Owner!;
            o.SetParent(root, keepWorld: false);
            var placed = Box(root, "Label", x, y, w, h, new Vector2(0.5f));
            o.SetParent(placed, keepWorld: false);
            o.Rect.Stretch();
        });

    /// <summary>
    /// A figure standing on the bottom middle of the box, scaled to fit it, in <paramref name="skin"/>, posed at
    /// <paramref name="time"/> seconds of <paramref name="animation"/> (the rest pose when none).
    /// </summary>
    public void Figure(SkeletonData data, ISpriteSource sprites, string? skin, string? animation, float time, float x, float y, float w, float h, float scale)
    {
        m_parts.Add(root =>
        {
            var o = Box(root, data.Name, x, y + h * 0.06f, w, h * 0.88f, new Vector2(0.5f, 0f));
            o.Rect.LocalScale = new Vector2(scale);
            var g = o.AddBehaviour(new SkeletonGraphic { SkeletonData = data, InitialSkinName = skin ?? "", Sprites = sprites, RaycastTarget = false });
            if (animation is null) return;
            g.SetAnimation(0, animation, loop: false);
            g.Advance(time);
            // The pose stays where it was put when the host runs its frame.
            g.TimeScale = 0f;
        });
    }

    /// <summary>
    /// The scale that fits a figure's rest pose into a box. Its bounds take unsized pictures at twice their anchor,
    /// which is wider than most parts are, so this leaves room enough for the moves.
    /// </summary>
    public static float FitScale(SkeletonData data, float w, float h)
    {
        var b = data.Bounds;
        if (b.IsEmpty) return 1f;
        var half = Math.Max(Math.Max(Math.Abs(b.Left), Math.Abs(b.Right)), 1f);
        var tall = Math.Max(-b.Top, 1f);
        return Math.Min(2f, Math.Min(w / (2 * half), h * 0.95f / tall));
    }

    public void Save(string file)
    {
        using var game = new HeadlessGame(Build, new HeadlessOptions { Width = Width, Height = Height, FailOnError = false });
        game.Step(1);
        game.SavePicture(file);
        Console.WriteLine(file);
    }

    IGameView Build(Runtime runtime)
    {
        var root = new UiRoot(runtime, Width, Height);
        root.SetReferenceSize(new Vector2(Width, Height));
        var sheet = new SceneObject("Sheet", root.Object);
        sheet.Rect.Stretch();
        sheet.AddBehaviour(new Image { Color = Ground, RaycastTarget = false });
        foreach (var part in m_parts) part(sheet);
        return new UiGameView(root, runtime.Platform);
    }
}
