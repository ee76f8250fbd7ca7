using Engine;

namespace GameCore;

/// <summary>
/// The looks a battle object asks for when it is hit, missed, stunned, healed or revived. The effect views set
/// these when they start; until then the rules run with nothing drawn. Every object passes itself, so an effect
/// goes under its <see cref="BattleObjectEntity.EffectParent"/>.
/// </summary>
public static class BattleEffectHooks
{
    /// <summary>A damage number (value, crit, immune) where the object stands, and its hit effect.</summary>
    public static Action<BattleObjectEntity, int, bool, bool> ShowDamage { get; set; } = static (_, _, _, _) => { };

    /// <summary>A floating "Miss".</summary>
    public static Action<BattleObjectEntity> ShowMiss { get; set; } = static _ => { };

    /// <summary>The stun marker on (true) or off (false).</summary>
    public static Action<BattleObjectEntity, bool> ShowStun { get; set; } = static (_, _) => { };

    /// <summary>A healing number: (object, amount, true for HP and false for MP).</summary>
    public static Action<BattleObjectEntity, int, bool> ShowRecover { get; set; } = static (_, _, _) => { };

    /// <summary>A regained amount already worded ("HP+108"), where the object stands: (object, text, true for HP).</summary>
    public static Action<BattleObjectEntity, string, bool> ShowRecoverText { get; set; } = static (_, _, _) => { };

    /// <summary>A map event's own amount already worded (a box's gold, a pitfall's "HP-40"), where the object stands.</summary>
    public static Action<BattleObjectEntity, string> ShowAmountText { get; set; } = static (_, _) => { };

    /// <summary>A map box's gold, beside the gold coin, where the box stands.</summary>
    public static Action<BattleObjectEntity, string> ShowGoldText { get; set; } = static (_, _) => { };

    public static Action<BattleObjectEntity> ShowAssassinate { get; set; } = static _ => { };

    public static Action<BattleObjectEntity> ShowRelive { get; set; } = static _ => { };

    /// <summary>The enemy shield marker (object, index, colour); the marker shown, or none.</summary>
    public static Func<BattleObjectEntity, int, Color, ShieldItem?> ShowShield { get; set; } = static (_, _, _) => null;

    public static Action<BattleObjectEntity, ShieldItem> HideShield { get; set; } = static (_, _) => { };

    /// <summary>The skeleton bomb's blast where the bomb stands.</summary>
    public static Action<BattleObjectEntity> ShowBomb { get; set; } = static _ => { };

    /// <summary>The hero's immunity sprite (with its atlas); the sprite shown, or none.</summary>
    public static Func<HeroEntity, string?, CommonSpriteItem?> ShowImmune { get; set; } = static (_, _) => null;

    /// <summary>Returns the immunity sprite to its pool.</summary>
    public static Action<HeroEntity, CommonSpriteItem> HideImmune { get; set; } = static (_, _) => { };
}
