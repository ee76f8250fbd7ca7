using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The grave of a fallen hero: its frames, then it fades in and stays until the scene is cleared.</summary>
public partial class GraveItem : IPooledItem
{
    public Image? m_imgEffect;
    public List<Sprite> SpriteSet = new();
    public CanvasGroup? m_cgp;
    TimedRoutine? m_cor;

    public void OnSpawn() { }
    public void OnUnspawn() { }

    public void ShowGrave(bool value)
    {
        if (m_cor is not null)
        {
            StopRoutine(m_cor);
            m_cor = null;
            if (m_cgp is not null) m_cgp.Alpha = 0;
        }
        if (value) m_cor = StartRoutine(Play());
    }

    IEnumerator Play()
    {
        if (m_cgp is not null) m_cgp.Alpha = 0;
        m_imgEffect?.Owner.SetActive(true);
        if (m_cgp is not null) m_cgp.Alpha = 1;
        yield return FrameEffects.Frames(m_imgEffect, SpriteSet, 0.1f, false);
        var start = Runtime.Current?.Clock.Time ?? 0;
        var a = 0f;
        while (a < 1f)
        {
            a = Math.Min(1f, (float)(((Runtime.Current?.Clock.Time ?? 0) - start) / 0.5));
            if (m_cgp is not null) m_cgp.Alpha = a;
            yield return Wait.Frame;
        }
    }

    /// <summary>The grave's picture, in layout units; its stone rises from 113 / 128 of the way down.</summary>
    const float Size = 90, Lift = Size * (113f / 128 - 0.5f);

    /// <summary>Placed at the fallen hero's feet, the stone stands on the ground there rather than sinking half into it.</summary>
    public static SceneObject Layout() => FrameEffects.Layout<GraveItem>("Effect_Grave", new Vector2(Size, Size), new Vector2(Size, Size), Lift,
        (i, img, g, s, _) => (i.m_imgEffect, i.m_cgp, i.SpriteSet) = (img, g, s));
}
