/*
 * Plays a short run of sprites at a hit and then gives itself back to its pool.
 * BattleEffects.ShowHit places the item and calls ShowEffect, which starts Play; m_cor holds the
 * running routine.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The flash of a landed hit.</summary>
public partial class BaseDamageItem : IPooledItem
{
    public Image? m_imgEffect;
    public List<Sprite> SpriteSet = new();
    public float m_speed = 0.1f;
    TimedRoutine? m_cor;

    public void OnSpawn() => m_cor = null;
    public void OnUnspawn() => m_cor = null;
    public void Release(bool isShutdown) => m_cor = null;

    public void ShowEffect()
    {
        // A routine left running would return the item to the pool in the middle of the new flash.
        if (m_cor is not null) StopRoutine(m_cor);
        m_cor = null;
        // An inactive item skips the animation and goes straight back.
        if (!IsActiveAndEnabled)
        {
            Log.Error("XXXXXXXXXXXXX");
            BattleEffects.Return(this);
            return;
        }
        m_cor = StartRoutine(Play());
    }

    IEnumerator Play()
    {
        m_imgEffect?.Owner.SetActive(true);
        yield return FrameEffects.Frames(m_imgEffect, SpriteSet, m_speed, false);
        m_imgEffect?.Owner.SetActive(false);
        m_cor = null;
        BattleEffects.Return(this);
    }

    public static SceneObject Layout() => FrameEffects.Layout<BaseDamageItem>("Effect_Hit", new Vector2(110, 110), (i, img, _, s) => (i.m_imgEffect, i.SpriteSet) = (img, s));
}
