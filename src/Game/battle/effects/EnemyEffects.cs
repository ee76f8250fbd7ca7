using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Places the enemies' own looks: the stun stars over a stunned head, the shield marker of a shielded monster and
/// the skeleton bomb's blast on the map. The battle objects ask for them through their hooks.
/// </summary>
public static class EnemyEffects
{
    /// <summary>Pixels between the top of the figure and the stars.</summary>
    const float StarsOverHead = 8, FigureHeightWithoutData = 160;

    /// <summary>The least height of the shield picture, in pixels; its bubble fills about half of it.</summary>
    const float ShieldMinSize = 180;

    /// <summary>Where the body's middle stands, as a share of the figure's height above its feet.</summary>
    const float BodyMiddle = 0.45f;

    public static void Wire()
    {
        BattleEffectHooks.ShowStun = ShowStun;
        BattleEffectHooks.ShowShield = ShowShield;
        BattleEffectHooks.HideShield = HideShield;
        BattleEffectHooks.ShowBomb = ShowBomb;
    }

    /// <summary>The stars the object wears now, if any.</summary>
    public static ExanimationItem? StunOf(BattleObjectEntity target) => target.StunStars;

    static void ShowStun(BattleObjectEntity target, bool value)
    {
        if (target.StunStars is { } old) BattleEffects.Return(old);
        target.StunStars = null;
        if (!value || SupportEffects.Under<ExanimationItem>(target) is not { } stars) return;
        target.StunStars = stars;
        if (stars.m_cvp is { } pulse) pulse.Rect.AnchoredPosition = new Vector2(0, HeadHeight(target) + StarsOverHead);
        stars.m_stars?.ShowEffect();
    }

    /// <summary>The height of the object's figure above its feet, in its anchor's pixels.</summary>
    static float HeadHeight(BattleObjectEntity target)
    {
        if (target.SKG is not { SkeletonData: { } data } skg || data.Bounds.IsEmpty || target.EffectParent is not { } anchor)
            return FigureHeightWithoutData;
        // The figure is offset and scaled within its body by its table row; its bounds run y down from the feet.
        var top = skg.Owner.Rect.TransformPoint(new Vector2(0, -data.Bounds.Top));
        return anchor.Rect.InverseTransformPoint(top).Y;
    }

    static ShieldItem? ShowShield(BattleObjectEntity target, int index, Color color)
    {
        if (SupportEffects.Under<ShieldItem>(target) is not { } shield) return null;
        // The bubble stands round the body, not at the feet where the anchor is.
        var height = HeadHeight(target);
        shield.Rect.LocalPosition = new Vector2(0, height * BodyMiddle);
        var size = Math.Max(ShieldMinSize, height * 1.5f) / shield.Rect.Size.Y;
        shield.Rect.LocalScale = new Vector2(size, size);
        shield.ShowShield(index, color);
        return shield;
    }

    static void HideShield(BattleObjectEntity target, ShieldItem shield)
    {
        shield.HideAll();
        BattleEffects.Return(shield);
    }

    /// <summary>The blast goes on the map's effect layer where the bomb stands, so it outlives the bomb.</summary>
    static void ShowBomb(BattleObjectEntity bomb)
    {
        if (bomb.Controller?.CurrentMap?.EffectParent is not { } layer || MyGameEntry.MyItemObjectPool?.Create<SkeletonBombItem>() is not { } blast) return;
        blast.Owner.SetParent(layer, keepWorld: false);
        // Centred on the bomb's body rather than its feet, so the ground strip does not cut it.
        blast.Rect.AnchoredPosition = layer.Rect.InverseTransformPoint(bomb.Owner.Rect.Position) + new Vector2(0, BodyMiddle * HeadHeight(bomb));
        blast.Rect.LocalRotation = 0;
        blast.Rect.LocalScale = Vector2.One;
        blast.ShowBomb(true);
    }
}
