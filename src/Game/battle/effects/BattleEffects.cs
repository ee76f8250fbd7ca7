using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The hit numbers, flashes, amounts and graves a lane shows: taken from their pools, placed on a holder, and given
/// back.
/// </summary>
public static class BattleEffects
{
    public static void Return<T>(T item) where T : Behaviour
    {
        if (MyGameEntry.MyItemObjectPool is not { } pools) return;
        pools.SetItemParent(item.Owner);
        pools.Unspawn(item);
    }

    static T? Place<T>(SceneObject holder, Vector2 offset) where T : Behaviour
    {
        if (MyGameEntry.MyItemObjectPool?.Create<T>() is not { } item) return null;
        item.Owner.SetParent(holder, keepWorld: false);
        item.Rect.AnchoredPosition = offset;
        item.Rect.LocalScale = Vector2.One;
        item.Rect.LocalRotation = 0;
        return item;
    }

    /// <summary>
    /// A landed hit or a miss on <paramref name="holder"/>: the number, and for a hit its flash. The number flies
    /// within the holder, below the <paramref name="topCover"/> pixels that the lane's own strip hides.
    /// </summary>
    public static void ShowHit(SceneObject holder, Vector2 at, bool isHit, bool isCrit, bool isImmunity, int damage, CampType camp, float topCover = 0)
    {
        if (Place<DamageValueEffectItem>(holder, at + new Vector2(0, 150)) is not { } number) return;
        var r = holder.Rect.LocalRect;
        number.Bounds = r with { Height = Math.Max(0, r.Height - topCover) };
        if (!isHit)
        {
            number.ShowMiss();
            return;
        }
        number.SetDamageValue(damage, isCrit, isImmunity, camp);
        if (Place<BaseDamageItem>(holder, at + new Vector2(0, 80)) is { } flash)
        {
            // Heroes are struck from the right, so their flash is mirrored.
            if (camp == CampType.Hero) flash.Rect.LocalScale = new Vector2(-1, 1);
            flash.ShowEffect();
        }
    }

    /// <summary>Regained HP or MP on <paramref name="holder"/>, kept clear of the hit numbers and of the strip as they are.</summary>
    public static void ShowRecover(SceneObject holder, Vector2 at, string text, bool hp, float topCover = 0)
    {
        if (Rising(holder, at, topCover) is { } number) number.ShowRecover(text, hp);
    }

    /// <summary>A map event's amount in gold on <paramref name="holder"/>, rising and kept clear as regained HP is.</summary>
    public static void ShowAmount(SceneObject holder, Vector2 at, string text, float topCover = 0, Sprite? icon = null) =>
        Rising(holder, at, topCover)?.ShowAmount(text, icon);

    static DamageValueEffectItem? Rising(SceneObject holder, Vector2 at, float topCover)
    {
        if (Place<DamageValueEffectItem>(holder, at + new Vector2(0, 150)) is not { } number) return null;
        var r = holder.Rect.LocalRect;
        number.Bounds = r with { Height = Math.Max(0, r.Height - topCover) };
        return number;
    }

    public static GraveItem? ShowGrave(SceneObject holder, Vector2 at)
    {
        if (Place<GraveItem>(holder, at) is not { } grave) return null;
        grave.ShowGrave(true);
        return grave;
    }
}
