/*
 * Fills the delegates through which items, battle, shop, login, adverts and game data ask about
 * heroes, so they need no reference to this component. The lambdas read the roster at each call
 * and so follow a reload.
 */
namespace GameCore;

// What the hero component answers for the owners that ask about heroes.
public sealed partial class HeroComponent
{
    void AnswerNeighbours()
    {
        GameDataComponent.HighestHeroLevel = () => CurrentMaxHeroLevel;
        ItemNeighbours.FocusHeroId = () => FocusId;
        ItemNeighbours.HeroLevel = id => this[id]?.Level ?? 0;
        ItemNeighbours.GetHeroEquipment = (id, part) => this[id]?.Equipment.EquipmentDict.GetValueOrDefault(part);
        ItemNeighbours.SetHeroEquipment = (id, part, equipment) => this[id, part] = equipment;
        // The delegate's type decides which overload of IsEquipEquipment is bound.
        ItemNeighbours.IsEquipped = IsEquipEquipment;
        ItemNeighbours.MaxHeroLevel = () => CurrentMaxHeroLevel;
        BattleHooks.HeroLevel = id => this[id]?.Level ?? 0;
        ShopNeighbours.EnabledHeroIds = GetAllEnabledHeroIdSet;
        LoginUIForm.IsDeblockedHero = IsDeblockedHero;
        // Needs a lambda, because a method with an optional parameter does not convert to a
        // delegate that lacks it.
        LoginUIForm.GetHeroSkin = id => GetHeroSkin(id);
        AdvertComponent.TodayEndlessPower = () => TodayEndleesPower;
    }
}
