using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// The effects a skill asks of the object it touches: the assassinate strike on the assassin's target, the glow of
// HP or MP a hero regains, and the light of a hero coming back to life. Each plays on the object, the glow behind
// its figure and the others over it, and goes back to its pool by itself.

/// <summary>The assassinate strike: its frames on the target, then a quick fade.</summary>
public partial class AssassinateEffectItem
{
    public Image? m_img;
    public List<Sprite> m_sprites = new();
    public CanvasGroup? m_cgp;
    TimedRoutine? m_cor;

    public void StartPlay(bool value) => RestartRoutine(ref m_cor, value ? Play() : null);

    IEnumerator Play()
    {
        // Gone in about a quarter of a second.
        yield return FrameEffects.FramesThenFade(m_img, m_sprites, m_cgp, 4);
        m_cor = null;
        BattleEffects.Return(this);
    }

    public static SceneObject Layout() => SupportEffects.Layout<AssassinateEffectItem>("Effect_Assassinate", 70,
        (i, img, g, s, _) => (i.m_img, i.m_cgp, i.m_sprites) = (img, g, s));
}

/// <summary>
/// The glow of a hero regaining HP (red) or MP (green), behind the hero's figure: its frames, then a slow fade. The
/// number itself flies on the lane's number layer, where the hit numbers keep clear of it.
/// </summary>
public partial class RecoveHeroHealthValueEffectItem
{
    public Image? m_img;
    public List<Sprite> m_sprites = new();
    public CanvasGroup? m_cgp;
    TimedRoutine? m_cor;

    public void StartPlay(bool value, bool hp)
    {
        if (m_img is not null) m_img.Color = hp ? new Color(1, 0, 0, 1) : new Color(0, 1, 0, 1);
        RestartRoutine(ref m_cor, value ? Play() : null);
    }

    IEnumerator Play()
    {
        // Gone in about half a second.
        yield return FrameEffects.FramesThenFade(m_img, m_sprites, m_cgp, 2);
        m_cor = null;
        BattleEffects.Return(this);
    }

    public static SceneObject Layout() => SupportEffects.Layout<RecoveHeroHealthValueEffectItem>("Effect_Recovery", 60,
        (i, img, g, s, _) => (i.m_img, i.m_cgp, i.m_sprites) = (img, g, s));
}

/// <summary>The light of a hero coming back to life; it ends hidden and goes back to its pool where it stands.</summary>
public partial class ReliveEffectItem
{
    public Image? m_img;
    public List<Sprite> m_sprites = new();
    TimedRoutine? m_cor;

    public void ShowEffect(bool value) => RestartRoutine(ref m_cor, value ? Play() : null);

    IEnumerator Play()
    {
        m_img?.Owner.SetActive(true);
        yield return FrameEffects.Frames(m_img, m_sprites, 0.15f, true);
        m_img?.Owner.SetActive(false);
        m_cor = null;
        MyGameEntry.MyItemObjectPool?.Unspawn(this);
    }

    public static SceneObject Layout() => SupportEffects.Layout<ReliveEffectItem>("Effect_Relive", 64, (i, img, _, s, _) => (i.m_img, i.m_sprites) = (img, s));
}

/// <summary>Places the support effects under the object they touch; the battle objects ask for them through their hooks.</summary>
public static class SupportEffects
{
    /// <summary>Sets the hooks of the skills' looks: the support effects and the sanctuary's picture.</summary>
    public static void Wire()
    {
        BattleEffectHooks.ShowAssassinate = ShowAssassinate;
        BattleEffectHooks.ShowRecover = ShowRecover;
        BattleEffectHooks.ShowRelive = ShowRelive;
        BattleEffectHooks.ShowImmune = SkillEffects.ShowImmune;
        BattleEffectHooks.HideImmune = SkillEffects.HideImmune;
    }

    /// <summary>A pooled effect item placed on the object's effect anchor, over its figure.</summary>
    internal static T? Under<T>(BattleObjectEntity target) where T : Behaviour
    {
        if (target.EffectParent is not { } anchor) return null;
        // The figure joins its object after the anchor was made; effects are drawn over it.
        anchor.SetAsLastSibling();
        return On<T>(anchor);
    }

    /// <summary>
    /// A pooled effect item placed behind the object's figure, over the ranks behind it and under those in front:
    /// a glow lights the body from behind rather than tinting it.
    /// </summary>
    internal static T? Behind<T>(BattleObjectEntity target) where T : Behaviour
    {
        if (target.GlowParent is not { } anchor) return Under<T>(target);
        if (target.BodyParent is { } body && anchor.Parent == body.Parent && anchor.SiblingIndex > body.SiblingIndex)
            anchor.SetSiblingIndex(body.SiblingIndex);
        return On<T>(anchor);
    }

    static T? On<T>(SceneObject anchor) where T : Behaviour
    {
        if (MyGameEntry.MyItemObjectPool?.Create<T>() is not { } item) return null;
        item.Owner.SetParent(anchor, keepWorld: false);
        item.Rect.LocalPosition = Vector2.Zero;
        item.Rect.LocalRotation = 0;
        item.Rect.LocalScale = Vector2.One;
        return item;
    }

    public static void ShowAssassinate(BattleObjectEntity target) => Under<AssassinateEffectItem>(target)?.StartPlay(true);

    public static void ShowRecover(BattleObjectEntity target, int amount, bool hp)
    {
        Behind<RecoveHeroHealthValueEffectItem>(target)?.StartPlay(true, hp);
        LaneFigures.ShowRecovered(target, "+" + amount.ToString(NumberText.Culture), hp);
    }

    public static void ShowRelive(BattleObjectEntity target) => Under<ReliveEffectItem>(target)?.ShowEffect(true);

    /// <summary>An item whose picture stands the given height above the object's feet, with the atlas's frames.</summary>
    public static SceneObject Layout<T>(string atlas, float lift, Action<T, Image, CanvasGroup, List<Sprite>, SceneObject> bind) where T : Behaviour, new() =>
        FrameEffects.Layout(atlas, new Vector2(10, 10), new Vector2(128, 128), lift, bind);
}
