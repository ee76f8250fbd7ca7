/*
 * Fixes which item classes are pooled and on what terms, as one ordered list of types and two
 * rules that read a type and hold no state. Capacity goes by a type's place in the list: the first
 * nine get 1000, and a type further down, or not in it at all, gets 100. IsTracked goes by the
 * type itself, so the place in the list does not touch it. The partial declarations at the end
 * give the item classes their Behaviour base, which lets PoolLease take them as its type argument.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>The 41 pooled item classes in pool order, with their capacities and which of them are tracked.</summary>
public static class PooledItems
{
    /// <summary>
    /// Order counts here, because Capacity takes the first nine entries as the large pools. ResItem
    /// is the ninth, at index 8, and gets 1000, while StoreHousePageItem, at index 9, gets 100. A
    /// type put in above ResItem would push ResItem down to 100 without any error, and one removed
    /// from there would lift StoreHousePageItem to 1000. So a new ordinary item belongs below the
    /// ninth entry, and a new large one needs the nine in Capacity raised with it. The list is
    /// built once, when the class is first used, and is exposed as read-only.
    /// </summary>
    public static readonly IReadOnlyList<Type> All =
    [
        typeof(UIItem),
        typeof(FreeBoxItem),
        typeof(CurrencyBoxItem),
        typeof(CurrencyBoxPageItem),
        typeof(ResSlotItem),
        typeof(ResGridItem),
        typeof(ResInfoItem),
        typeof(ResStatusItem),
        typeof(ResItem),
        typeof(StoreHousePageItem),
        typeof(StoreHousePageLabelItem),
        typeof(BattleObjectPreViewItem),
        typeof(DamageValueEffectItem),
        typeof(SkeletonAssetItem),
        typeof(HeroIllustratedItem),
        typeof(MonsterPreViewItem),
        typeof(BattleMapItem),
        typeof(GraveItem),
        typeof(BaseDamageItem),
        typeof(SkillDamageItem),
        typeof(HeroSkillItem),
        typeof(HeroControllerItem),
        typeof(HeroSkillButtonItem),
        typeof(BuffStatusIconItem),
        typeof(HeroLayoutItem),
        typeof(ExanimationItem),
        typeof(RecoveHeroHealthValueEffectItem),
        typeof(AssassinateEffectItem),
        typeof(ReliveEffectItem),
        typeof(IceArrowItem),
        typeof(FireBallItem),
        typeof(CommonSpriteItem),
        typeof(AchievementItem),
        typeof(IllustratedItem),
        typeof(MailTitleItem),
        typeof(CDKItem),
        typeof(MailItem),
        typeof(SkeletonBombItem),
        typeof(OnLineTimeRewardItem),
        typeof(HeroGradeRewardItem),
        typeof(ShieldItem),
    ];

    /// <summary>The item grid, the shop and the spare row hold many cells at once.</summary>
    public static int Capacity(Type item) => All.Take(9).Contains(item) ? 1000 : 100;

    /// <summary>Only the shop's box pools keep a list of what they handed out.</summary>
    public static bool IsTracked(Type item) => item == typeof(FreeBoxItem) || item == typeof(CurrencyBoxItem) || item == typeof(CurrencyBoxPageItem);
}

// Each item's own subsystem writes the rest of its class; a pooled item is a behaviour on its template's root.
public partial class FreeBoxItem : Behaviour;
public partial class CurrencyBoxItem : Behaviour;
public partial class CurrencyBoxPageItem : Behaviour;
public partial class ResSlotItem : Behaviour;
public partial class ResGridItem : Behaviour;
public partial class ResInfoItem : Behaviour;
public partial class ResStatusItem : Behaviour;
public partial class ResItem : Behaviour;
public partial class StoreHousePageItem : Behaviour;
public partial class StoreHousePageLabelItem : Behaviour;
public partial class BattleObjectPreViewItem : Behaviour;
public partial class DamageValueEffectItem : Behaviour;
public partial class HeroIllustratedItem : Behaviour;
public partial class MonsterPreViewItem : Behaviour;
public partial class BattleMapItem : Behaviour;
public partial class GraveItem : Behaviour;
public partial class BaseDamageItem : Behaviour;
public partial class SkillDamageItem : Behaviour;
public partial class HeroSkillItem : Behaviour;
public partial class HeroControllerItem : Behaviour;
public partial class HeroSkillButtonItem : Behaviour;
public partial class BuffStatusIconItem : Behaviour;
public partial class HeroLayoutItem : Behaviour;
public partial class RecoveHeroHealthValueEffectItem : Behaviour;
public partial class AssassinateEffectItem : Behaviour;
public partial class ReliveEffectItem : Behaviour;
public partial class IceArrowItem : Behaviour;
public partial class FireBallItem : Behaviour;
public partial class CommonSpriteItem : Behaviour;
public partial class AchievementItem : Behaviour;
public partial class IllustratedItem : Behaviour;
public partial class MailTitleItem : Behaviour;
public partial class CDKItem : Behaviour;
public partial class MailItem : Behaviour;
public partial class SkeletonBombItem : Behaviour;
public partial class OnLineTimeRewardItem : Behaviour;
public partial class HeroGradeRewardItem : Behaviour;
public partial class ShieldItem : Behaviour;
