using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// The effects of the enemies' side: the shield marker of a shielded enemy, the skeleton bomb's blast, the
// circling stars of a stun and the flash of a skill's hit.

/// <summary>The shield marker: one picture of its set shown, the glows over them tinted with the shield's colour.</summary>
public partial class ShieldItem : IPooledItem
{
    public readonly List<Image> ShieldSet = new();

    /// <summary>The glows over the shield pictures, position for position.</summary>
    public readonly List<Image> SkeletonSet = new();

    public void OnSpawn() { }
    public void OnUnspawn() => HideAll();

    public void ShowShield(int index, Color shieldColor)
    {
        for (var i = 0; i < ShieldSet.Count; i++)
        {
            ShieldSet[i].Owner.SetActive(i == index);
            if (i < SkeletonSet.Count) SkeletonSet[i].Color = shieldColor;
        }
    }

    public void HideAll()
    {
        foreach (var s in ShieldSet) s.Owner.SetActive(false);
    }

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(ShieldItem)).Place(TextAnchor.MiddleCenter, new Vector2(120, 120));
        var item = root.AddBehaviour<ShieldItem>();
        root.AddBehaviour<CanvasGroup>().BlocksRaycasts = false;
        for (var i = 0; MyGameEntry.MyAssets?.GetIcon("Effect_Shield", i.ToString()) is { } sprite; i++)
        {
            // The glow is the shield's child, so it shows and hides with its picture: a faint copy of the bubble,
            // a little wider, that carries the shield's colour without hiding the figure inside.
            var shield = Ui.Picture(sprite).With(p => { p.RaycastTarget = false; p.PreserveAspect = true; }).Fill().In(root);
            shield.Owner.Name = "Shield" + i;
            item.ShieldSet.Add(shield);
            var tint = new SceneObject("Glow", shield.Owner).Fill(-6);
            var faint = tint.AddBehaviour<CanvasGroup>();
            faint.Alpha = 0.45f;
            faint.BlocksRaycasts = false;
            item.SkeletonSet.Add(Ui.Picture(sprite).With(p => { p.RaycastTarget = false; p.PreserveAspect = true; }).Fill().In(tint));
            shield.Owner.SetActive(false);
        }
        return root;
    }
}

/// <summary>The skeleton bomb's blast at the door; it returns itself when its frames are done or it is hidden.</summary>
public partial class SkeletonBombItem : IPooledItem
{
    public Image? m_img;
    public List<Sprite> m_sprites = new();
    public bool m_isUnSpawn;
    TimedRoutine? m_cor;

    public void OnSpawn() { }

    public void OnUnspawn()
    {
        m_isUnSpawn = true;
        m_cor = null;
    }

    public void Release(bool isShutdown) => m_isUnSpawn = true;

    public void ShowBomb(bool value)
    {
        if (m_cor is not null) StopRoutine(m_cor);
        m_cor = null;
        if (!value) return;
        m_isUnSpawn = false;
        if (IsActiveAndEnabled) m_cor = StartRoutine(Blast());
    }

    IEnumerator Blast()
    {
        m_img?.Owner.SetActive(true);
        yield return FrameEffects.Frames(m_img, m_sprites, 0.1f, false);
        m_img?.Owner.SetActive(false);
        m_cor = null;
        BattleEffects.Return(this);
    }

    // A blast hidden with its scene comes back to the pool where it is.
    protected override void OnDisable()
    {
        if (m_isUnSpawn || MyGameEntry.MyItemObjectPool is not { } pools) return;
        m_isUnSpawn = true;
        m_cor = null;
        pools.Unspawn(this);
    }

    public static SceneObject Layout() => FrameEffects.Layout<SkeletonBombItem>("Effect_Bomb", new Vector2(260, 260), (i, img, _, s) => (i.m_img, i.m_sprites) = (img, s));
}

/// <summary>Stars circling over a stunned head, back and forth through the frames until the marker goes.</summary>
public sealed class GiddinessItem : Behaviour
{
    public Image? m_img;
    public List<Sprite> m_sprites = new();
    TimedRoutine? m_cor;

    public void ShowEffect()
    {
        if (m_cor is { IsRunning: true } || m_sprites.Count == 0 || !IsActiveAndEnabled) return;
        m_cor = StartRoutine(Circle());
    }

    IEnumerator Circle()
    {
        while (true)
        {
            for (var i = 0; i < m_sprites.Count; i++) yield return Show(i);
            for (var i = m_sprites.Count - 1; i >= 0; i--) yield return Show(i);
        }
    }

    object Show(int i)
    {
        if (m_img is not null)
        {
            m_img.Sprite = m_sprites[i];
            m_img.SetNativeSize();
        }
        return Wait.Seconds(0.1f);
    }

    /// <summary>A marker of its own under <paramref name="parent"/>, circling at once.</summary>
    public static GiddinessItem Build(SceneObject parent, Vector2 at)
    {
        var root = new SceneObject(nameof(GiddinessItem), parent).Place(TextAnchor.MiddleCenter, new Vector2(128, 88), at);
        var item = root.AddBehaviour<GiddinessItem>();
        for (var i = 0; MyGameEntry.MyAssets?.GetIcon("Effect_Giddiness", i.ToString()) is { } s; i++) item.m_sprites.Add(s);
        // Made with its first frame: a picture made without one stays see-through.
        item.m_img = Ui.Picture(item.m_sprites.FirstOrDefault()).With(p => p.RaycastTarget = false).Place(TextAnchor.MiddleCenter, new Vector2(128, 88)).In(root);
        item.ShowEffect();
        return item;
    }
}

/// <summary>The flash of a skill's hit, played once; the caller returns it.</summary>
public partial class SkillDamageItem : IPooledItem
{
    public Image? m_imgEffect;
    public List<Sprite> SpriteSet = new();
    TimedRoutine? m_cor;

    public void OnSpawn() => m_cor = null;
    public void OnUnspawn() => m_cor = null;

    public void ShowEffect()
    {
        if (m_cor is { IsRunning: true } || !IsActiveAndEnabled) return;
        m_cor = StartRoutine(Play());
    }

    IEnumerator Play()
    {
        m_imgEffect?.Owner.SetActive(true);
        yield return FrameEffects.Frames(m_imgEffect, SpriteSet, 0.1f, true);
        m_imgEffect?.Owner.SetActive(false);
        m_cor = null;
        MyGameEntry.MyItemObjectPool?.Unspawn(this);
    }

    public static SceneObject Layout() => FrameEffects.Layout<SkillDamageItem>("Effect_Hit", new Vector2(140, 140), (i, img, _, s) => (i.m_imgEffect, i.SpriteSet) = (img, s));
}

/// <summary>The stun marker's tree: circling stars in a pulsing group, lifted over the head by its placer.</summary>
public sealed partial class ExanimationItem
{
    /// <summary>Set circling by the placer once the marker stands in the scene.</summary>
    public GiddinessItem? m_stars;

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(ExanimationItem)).Place(TextAnchor.MiddleCenter, new Vector2(128, 88));
        var item = root.AddBehaviour<ExanimationItem>();
        var pulse = new SceneObject("Pulse", root).Place(TextAnchor.MiddleCenter, new Vector2(128, 88));
        item.m_cvp = pulse.AddBehaviour<CanvasGroup>();
        item.m_cvp.BlocksRaycasts = false;
        item.m_stars = GiddinessItem.Build(pulse, Vector2.Zero);
        return root;
    }
}
