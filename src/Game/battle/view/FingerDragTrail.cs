using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The finger-drag marker: a spark at the finger with fading copies along the path it took over the last frames.
/// Moving it to a new place while hidden starts the trail afresh there.
/// </summary>
public sealed class FingerDragTrail : Behaviour
{
    public const int Length = 8;

    readonly List<RectTransform> m_ghosts = new();
    readonly Vector2[] m_path = new Vector2[Length];
    int m_count;

    public static FingerDragTrail Build(SceneObject parent)
    {
        // Centred, so the spark stands where its trail and its body do: on the pointer.
        var o = new SceneObject("FingerDrag", parent).Place(TextAnchor.MiddleCenter, new Vector2(96, 96));
        var trail = o.AddBehaviour<FingerDragTrail>();
        var spark = MyGameEntry.MyAssets?.GetIcon("Battle", "FingerSpark");
        for (var i = Length - 1; i >= 1; i--)
        {
            var g = new SceneObject("Trail" + i, o).Place(TextAnchor.MiddleCenter, new Vector2(96, 96));
            g.AddBehaviour(new Image { Sprite = spark, RaycastTarget = false, Color = new Color(1, 1, 1, 0.5f * (1 - i / (float)Length)) });
            g.Rect.LocalScale = Vector2.One * (1 - 0.6f * i / Length);
            trail.m_ghosts.Insert(0, g.Rect);
        }
        new SceneObject("Spark", o).Fill().AddBehaviour(new Image { Sprite = spark, RaycastTarget = false });
        o.AddBehaviour<CanvasGroup>().BlocksRaycasts = false;
        FingerBody.AttachMarker(o, 36);
        o.SetActive(false);
        return trail;
    }

    /// <summary>Puts the spark at a point of the world; the trail follows on the next frames.</summary>
    public void MoveTo(Vector2 world)
    {
        Rect.Position = world;
        if (!Owner.ActiveSelf) m_count = 0;
    }

    protected override void OnUpdate()
    {
        for (var i = Length - 1; i > 0; i--) m_path[i] = m_path[i - 1];
        m_path[0] = Rect.Position;
        m_count = Math.Min(Length, m_count + 1);
        for (var i = 0; i < m_ghosts.Count; i++)
        {
            var at = m_path[Math.Min(i + 1, m_count - 1)];
            m_ghosts[i].Position = at;
        }
    }
}
