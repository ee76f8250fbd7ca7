/*
 * Gives each pooled item class a named pool property and a named creator, so screens need no
 * generic calls. Both are thin forwards into the rest of the class: a property goes to Pool, which
 * finds or makes the pool in the shared store, and a creator goes to Create, which spawns a free
 * item or copies the preloaded template. The item class alone decides the pool, its capacity and
 * the template path. The box classes at the end also have bulk calls that work on the per-class
 * lists Create fills for tracked classes; detaching has to come before returning, because
 * returning empties the list.
 */
using Framework;

namespace GameCore;

// The pools and creators by item class name, as the game's screens call them.
public partial class ItemObjectPoolComponent
{
    /// <summary>
    /// Reading the property is enough to create the pool, under the name "UIItemObjectPool" built
    /// from the class name. It throws InvalidOperationException while the game has no pool store.
    /// </summary>
    public ObjectPool<ItemObject<UIItem>> UIItemObjectPool => Pool<UIItem>();
    /// <summary>
    /// Null until the template is preloaded, so callers check the result. Only a new copy is placed
    /// under SetParent; a reused item keeps the parent it was left with, so the caller sets the
    /// parent each time.
    /// </summary>
    public UIItem? CreateItem() => Create<UIItem>();
    public ObjectPool<ItemObject<FreeBoxItem>> FreeBoxItemObjectPool => Pool<FreeBoxItem>();
    /// <summary>
    /// When PooledItems marks the class as tracked, Create also adds the item to the class's list,
    /// which is how UnspawnAllFreeBoxItem finds it later.
    /// </summary>
    public FreeBoxItem? CreateFreeBoxItem() => Create<FreeBoxItem>();
    public ObjectPool<ItemObject<CurrencyBoxItem>> CurrencyBoxItemObjectPool => Pool<CurrencyBoxItem>();
    public CurrencyBoxItem? CreateCurrencyBoxItem() => Create<CurrencyBoxItem>();
    public ObjectPool<ItemObject<CurrencyBoxPageItem>> CurrencyBoxPageItemObjectPool => Pool<CurrencyBoxPageItem>();
    public CurrencyBoxPageItem? CreateCurrencyBoxPageItem() => Create<CurrencyBoxPageItem>();
    public ObjectPool<ItemObject<ResSlotItem>> ResSlotItemObjectPool => Pool<ResSlotItem>();
    public ResSlotItem? CreateResSlotItem() => Create<ResSlotItem>();
    public ObjectPool<ItemObject<ResGridItem>> ResGridItemObjectPool => Pool<ResGridItem>();
    public ResGridItem? CreateResGridItem() => Create<ResGridItem>();
    public ObjectPool<ItemObject<ResInfoItem>> ResInfoItemObjectPool => Pool<ResInfoItem>();
    public ResInfoItem? CreateResInfoItem() => Create<ResInfoItem>();
    public ObjectPool<ItemObject<ResStatusItem>> ResStatusItemObjectPool => Pool<ResStatusItem>();
    public ResStatusItem? CreateResStatusItem() => Create<ResStatusItem>();
    public ObjectPool<ItemObject<ResItem>> ResItemObjectPool => Pool<ResItem>();
    public ResItem? CreateResItem() => Create<ResItem>();
    public ObjectPool<ItemObject<StoreHousePageItem>> StoreHousePageItemObjectPool => Pool<StoreHousePageItem>();
    /// <summary>
    /// Park the item's object with SetItemParent before its screen is destroyed. An item destroyed
    /// along with its parent leaves a pool entry whose hooks do nothing.
    /// </summary>
    public StoreHousePageItem? CreateStoreHousePageItem() => Create<StoreHousePageItem>();
    public ObjectPool<ItemObject<StoreHousePageLabelItem>> StoreHousePageLabelItemObjectPool => Pool<StoreHousePageLabelItem>();
    public StoreHousePageLabelItem? CreateStoreHousePageLabelItem() => Create<StoreHousePageLabelItem>();
    public ObjectPool<ItemObject<BattleObjectPreViewItem>> BattleObjectPreViewItemObjectPool => Pool<BattleObjectPreViewItem>();
    public BattleObjectPreViewItem? CreateBattleObjectPreViewItem() => Create<BattleObjectPreViewItem>();
    public ObjectPool<ItemObject<DamageValueEffectItem>> DamageValueEffectItemObjectPool => Pool<DamageValueEffectItem>();
    public DamageValueEffectItem? CreateDamageValueEffectItem() => Create<DamageValueEffectItem>();
    /// <summary>
    /// Spawning straight from this pool skips the colour reset, so take items through
    /// CreateSkeletonAssetItem.
    /// </summary>
    public ObjectPool<ItemObject<SkeletonAssetItem>> SkeletonAssetItemObjectPool => Pool<SkeletonAssetItem>();
    /// <summary>Handed out opaque white, whoever faded or tinted it last.</summary>
    public SkeletonAssetItem? CreateSkeletonAssetItem()
    {
        // May be an item returned moments ago that still carries its last user's tint or alpha,
        // since Create resets no colour itself.
        var item = Create<SkeletonAssetItem>();
        // Runs for reused items and new copies alike, and is skipped when Create gave null. It
        // comes after the spawn, so a caller applies its own tint to the returned item.
        item?.ResetColor();
        return item;
    }
    public ObjectPool<ItemObject<HeroIllustratedItem>> HeroIllustratedItemObjectPool => Pool<HeroIllustratedItem>();
    public HeroIllustratedItem? CreateHeroIllustratedItem() => Create<HeroIllustratedItem>();
    public ObjectPool<ItemObject<MonsterPreViewItem>> MonsterPreViewItemObjectPool => Pool<MonsterPreViewItem>();
    public MonsterPreViewItem? CreateMonsterPreViewItem() => Create<MonsterPreViewItem>();
    public ObjectPool<ItemObject<BattleMapItem>> BattleMapItemObjectPool => Pool<BattleMapItem>();
    public BattleMapItem? CreateBattleMapItem() => Create<BattleMapItem>();
    public ObjectPool<ItemObject<GraveItem>> GraveItemObjectPool => Pool<GraveItem>();
    /// <summary>
    /// Null has a second cause besides a missing template: a template whose root lacks this
    /// behaviour, which Create logs as an error.
    /// </summary>
    public GraveItem? CreateGraveItem() => Create<GraveItem>();
    public ObjectPool<ItemObject<BaseDamageItem>> BaseDamageItemObjectPool => Pool<BaseDamageItem>();
    public BaseDamageItem? CreateBaseDamageItem() => Create<BaseDamageItem>();
    public ObjectPool<ItemObject<SkillDamageItem>> SkillDamageItemObjectPool => Pool<SkillDamageItem>();
    public SkillDamageItem? CreateSkillDamageItem() => Create<SkillDamageItem>();
    public ObjectPool<ItemObject<HeroSkillItem>> HeroSkillItemObjectPool => Pool<HeroSkillItem>();
    public HeroSkillItem? CreateHeroSkillItem() => Create<HeroSkillItem>();
    public ObjectPool<ItemObject<HeroControllerItem>> HeroControllerItemObjectPool => Pool<HeroControllerItem>();
    public HeroControllerItem? CreateHeroControllerItem() => Create<HeroControllerItem>();
    public ObjectPool<ItemObject<HeroSkillButtonItem>> HeroSkillButtonItemObjectPool => Pool<HeroSkillButtonItem>();
    public HeroSkillButtonItem? CreateHeroSkillButtonItem() => Create<HeroSkillButtonItem>();
    public ObjectPool<ItemObject<BuffStatusIconItem>> BuffStatusIconItemObjectPool => Pool<BuffStatusIconItem>();
    public BuffStatusIconItem? CreateBuffStatusIconItem() => Create<BuffStatusIconItem>();
    public ObjectPool<ItemObject<HeroLayoutItem>> HeroLayoutItemObjectPool => Pool<HeroLayoutItem>();
    public HeroLayoutItem? CreateHeroLayoutItem() => Create<HeroLayoutItem>();
    public ObjectPool<ItemObject<ExanimationItem>> ExanimationItemObjectPool => Pool<ExanimationItem>();
    public ExanimationItem? CreateExanimationItem() => Create<ExanimationItem>();
    /// <summary>
    /// The class name is also the key to the pool and the template path, so renaming the class
    /// moves both.
    /// </summary>
    public ObjectPool<ItemObject<RecoveHeroHealthValueEffectItem>> RecoveHeroHealthValueEffectItemObjectPool => Pool<RecoveHeroHealthValueEffectItem>();
    public RecoveHeroHealthValueEffectItem? CreateRecoveHeroHealthValueEffectItem() => Create<RecoveHeroHealthValueEffectItem>();
    public ObjectPool<ItemObject<AssassinateEffectItem>> AssassinateEffectItemObjectPool => Pool<AssassinateEffectItem>();
    public AssassinateEffectItem? CreateAssassinateEffectItem() => Create<AssassinateEffectItem>();
    public ObjectPool<ItemObject<ReliveEffectItem>> ReliveEffectItemObjectPool => Pool<ReliveEffectItem>();
    public ReliveEffectItem? CreateReliveEffectItem() => Create<ReliveEffectItem>();
    public ObjectPool<ItemObject<IceArrowItem>> IceArrowItemObjectPool => Pool<IceArrowItem>();
    /// <summary>
    /// Return it through a variable of this exact type: Unspawn picks the pool from the static
    /// type, and a Behaviour variable would address "BehaviourObjectPool" instead.
    /// </summary>
    public IceArrowItem? CreateIceArrowItem() => Create<IceArrowItem>();
    public ObjectPool<ItemObject<FireBallItem>> FireBallItemObjectPool => Pool<FireBallItem>();
    public FireBallItem? CreateFireBallItem() => Create<FireBallItem>();
    public ObjectPool<ItemObject<CommonSpriteItem>> CommonSpriteItemObjectPool => Pool<CommonSpriteItem>();
    public CommonSpriteItem? CreateCommonSpriteItem() => Create<CommonSpriteItem>();
    public ObjectPool<ItemObject<AchievementItem>> AchievementItemObjectPool => Pool<AchievementItem>();
    public AchievementItem? CreateAchievementItem() => Create<AchievementItem>();
    public ObjectPool<ItemObject<IllustratedItem>> IllustratedItemObjectPool => Pool<IllustratedItem>();
    public IllustratedItem? CreateIllustratedItem() => Create<IllustratedItem>();
    public ObjectPool<ItemObject<MailTitleItem>> MailTitleItemObjectPool => Pool<MailTitleItem>();
    public MailTitleItem? CreateMailTitleItem() => Create<MailTitleItem>();
    public ObjectPool<ItemObject<CDKItem>> CDKItemObjectPool => Pool<CDKItem>();
    public CDKItem? CreateCDKItem() => Create<CDKItem>();
    public ObjectPool<ItemObject<MailItem>> MailItemObjectPool => Pool<MailItem>();
    public MailItem? CreateMailItem() => Create<MailItem>();
    public ObjectPool<ItemObject<SkeletonBombItem>> SkeletonBombItemObjectPool => Pool<SkeletonBombItem>();
    public SkeletonBombItem? CreateSkeletonBombItem() => Create<SkeletonBombItem>();
    public ObjectPool<ItemObject<OnLineTimeRewardItem>> OnLineTimeRewardItemObjectPool => Pool<OnLineTimeRewardItem>();
    public OnLineTimeRewardItem? CreateOnLineTimeRewardItem() => Create<OnLineTimeRewardItem>();
    public ObjectPool<ItemObject<HeroGradeRewardItem>> HeroGradeRewardItemObjectPool => Pool<HeroGradeRewardItem>();
    public HeroGradeRewardItem? CreateHeroGradeRewardItem() => Create<HeroGradeRewardItem>();
    public ObjectPool<ItemObject<ShieldItem>> ShieldItemObjectPool => Pool<ShieldItem>();
    public ShieldItem? CreateShieldItem() => Create<ShieldItem>();

    /// <summary>
    /// With three items listed, this makes three Unspawn calls and leaves the list empty, so a
    /// second call does nothing. The single Unspawn does not take an item off the list, so one
    /// returned that way would be returned again here.
    /// </summary>
    public void UnspawnAllFreeBoxItem() => UnspawnAll<FreeBoxItem>();
    /// <summary>
    /// Lists are kept per class: this leaves the CurrencyBoxPageItem list untouched, and pages need
    /// their own call.
    /// </summary>
    public void UnspawnAllCurrencyBoxItem() => UnspawnAll<CurrencyBoxItem>();
    public void UnspawnAllCurrencyBoxPageItem() => UnspawnAll<CurrencyBoxPageItem>();
    /// <summary>
    /// Call it before UnspawnAllFreeBoxItem, which clears the list this walks. Detached items stay
    /// listed, so they outlive their former parent and can still be returned.
    /// </summary>
    public void DetachAllFreeBoxItemParent() => DetachAllParent<FreeBoxItem>();
    public void DetachAllCurrencyBoxItemParent() => DetachAllParent<CurrencyBoxItem>();
    /// <summary>
    /// Covers the page items only; boxes that sit under a page move with it unless they are
    /// detached themselves.
    /// </summary>
    public void DetachAllCurrencyBoxPageItemParent() => DetachAllParent<CurrencyBoxPageItem>();
}
