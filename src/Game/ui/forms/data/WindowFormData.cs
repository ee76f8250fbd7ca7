using Engine;

namespace GameCore;

/// <summary>What the main screen hands each of its seven windows: where it stands and the order it draws below the main form.</summary>
public abstract class MainWindowFormData
{
    public SceneObject? Parent;
    public int Index;
    public int Depth;
}

public sealed class StoreHouseUIFormData : MainWindowFormData;
public sealed class TownUIFormData : MainWindowFormData;
public sealed class MyHeroUIFormData : MainWindowFormData;
public sealed class BattleUIFormData : MainWindowFormData;
public sealed class ShopUIFormData : MainWindowFormData;
public sealed class FurnaceUIFormData : MainWindowFormData;

public sealed class WorldMapUIFormData : MainWindowFormData
{
    public int BattleSceneIndex;
    /// <summary>Seconds between refreshes.</summary>
    public float UpdateCD = 0.1f;
}
