/*
 * Declares requests to add, reset and use keys and to prepare a roulette run. Create takes an
 * instance from Take and assigns the payload, while the two reset requests have none. Ordinary and
 * gold keys have separate add and reset classes, but the roulette and multi-key requests choose
 * the kind through a KeyType property.
 */
using Framework;

namespace GameCore;

public sealed class RequestAddRewardGoldKeyEventArgs : GameEvent<RequestAddRewardGoldKeyEventArgs>
{
    public bool ShowReward { get; set; }
    public int GoldKeyCount { get; set; }

    /// <summary>
    /// The count is stored as given, so zero and negative values reach the handler.
    /// </summary>
    public static RequestAddRewardGoldKeyEventArgs Create(object? userData, bool showReward, int goldKeyCount)
    { var e = Take(userData); e.ShowReward = showReward; e.GoldKeyCount = goldKeyCount; return e; }
}

public sealed class RequestAddRewardKeyEventArgs : GameEvent<RequestAddRewardKeyEventArgs>
{
    public bool ShowReward { get; set; }
    public int KeyCount { get; set; }

    public static RequestAddRewardKeyEventArgs Create(object? userData, bool showReward, int keyCount)
    { var e = Take(userData); e.ShowReward = showReward; e.KeyCount = keyCount; return e; }
}

public sealed class RequestReadyStartRunRouletteEventArgs : GameEvent<RequestReadyStartRunRouletteEventArgs>
{
    /// <summary>
    /// Null is a permitted value, distinct from any profession, so handlers need a branch for it.
    /// </summary>
    public ProfessionType? Profession { get; set; }
    public KeyType Key { get; set; }

    public static RequestReadyStartRunRouletteEventArgs Create(object? userData, ProfessionType? profession, KeyType key)
    { var e = Take(userData); e.Profession = profession; e.Key = key; return e; }
}

public sealed class RequestResetGoldKeyEventArgs : GameEvent<RequestResetGoldKeyEventArgs>
{
    public static RequestResetGoldKeyEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestResetKeyEventArgs : GameEvent<RequestResetKeyEventArgs>
{
    public static RequestResetKeyEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestUseMultiKeyEventArgs : GameEvent<RequestUseMultiKeyEventArgs>
{
    public KeyType Key { get; set; }
    public ProfessionType? Profession { get; set; }
    public int RewardKey { get; set; }

    /// <summary>
    /// Takes the key before the profession, the reverse of
    /// RequestReadyStartRunRouletteEventArgs.Create, so arguments cannot be copied across
    /// unchanged.
    /// </summary>
    public static RequestUseMultiKeyEventArgs Create(object? userData, KeyType key, ProfessionType? profession, int rewardKey)
    { var e = Take(userData); e.Key = key; e.Profession = profession; e.RewardKey = rewardKey; return e; }
}
