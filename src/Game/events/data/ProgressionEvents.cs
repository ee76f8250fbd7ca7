/*
 * Declares the message that lets a roulette run start, with its equipment data, and three signals
 * without payload.
 */
using Framework;

namespace GameCore;

public sealed class AllowStartRunRouletteEventArgs : GameEvent<AllowStartRunRouletteEventArgs>
{
    public ProfessionType? Profession { get; set; }
    public int EquipmentID { get; set; }
    /// <summary>
    /// Shared by reference and possibly null; a handler that sorts or edits the list changes it for
    /// other holders too, so copy it first.
    /// </summary>
    public List<int>? EquipmentSet { get; set; }

    public static AllowStartRunRouletteEventArgs Create(object? userData, ProfessionType? profession, int equipmentID, List<int>? equipmentSet)
    { var e = Take(userData); e.Profession = profession; e.EquipmentID = equipmentID; e.EquipmentSet = equipmentSet; return e; }
}

public sealed class ComeTomorrowEventArgs : GameEvent<ComeTomorrowEventArgs>
{
    public static ComeTomorrowEventArgs Create(object? userData) => Take(userData);
}

/// <summary>
/// Says that the count changed but not the old or new value, so handlers must fetch the current
/// count themselves.
/// </summary>
public sealed class GoldKeyCountChangedEventArgs : GameEvent<GoldKeyCountChangedEventArgs>
{
    public static GoldKeyCountChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class KeyCountChangedEventArgs : GameEvent<KeyCountChangedEventArgs>
{
    public static KeyCountChangedEventArgs Create(object? userData) => Take(userData);
}
