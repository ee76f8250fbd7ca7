namespace GameCore;

// Loading the scene records: a default record for every scene row that has none, and the mode fallbacks.
public sealed partial class BattleComponent
{
    void Init()
    {
        AllBattleScene = [.. Tables.GetAllDataTable<DRBattleScene>() ?? []];
        MonsterSet = Tables.AllMonsterSet;
        BattleEntityTemplates.Register();
        var stored = GameDataComponent.SafeRead<AllBattleSceneData>(SceneKey);
        var scene = stored ?? new AllBattleSceneData { FocusId = 0 };
        var added = false;
        // A row added to the table after the first start still gets its record, so its lane can open.
        foreach (var row in AllBattleScene)
        {
            if (scene.SceneDict.ContainsKey(row.BattleSceneIndex)) continue;
            scene.SceneDict[row.BattleSceneIndex] = NewScene(row);
            added = true;
        }
        MyScene = scene;
        if (stored is null || added) SaveData();
        var darkDoorOn = Tables.GetParamConfig().EnableDarkDoorMode;
        foreach (var index in scene.SceneDict.Keys.Order())
        {
            var data = scene.SceneDict[index];
            data.HeroLayoutDict ??= EmptyLayout();
            if (data.DarkDoorMap == DarkDoorMapType.Null) data.DarkDoorMap = DarkDoorMapType.DarkDoor_1;
            // A stored scene whose row is gone keeps its mode: there is no default to fall back on.
            if (data.Mode == BattleModeType.DarkDoorMode && !darkDoorOn && GetBattleSceneDataRow(index) is { } row)
                data.Mode = row.Mode;
            data.AutoBattle = false;
        }
    }

    static BattleSceneData NewScene(DRBattleScene row) => new()
    {
        SceneIndex = row.BattleSceneIndex,
        Mode = row.Mode,
        CurrentProgress = 0,
        CurrentTime = 0,
        WorldMap = WorldMapType.Snow,
        EndlessMap = EndlessMapType.One,
        DarkDoorMap = DarkDoorMapType.DarkDoor_1,
        Status = BattleStatusType.Idle,
        HeroLayoutDict = EmptyLayout(),
    };

    static Dictionary<HeroLayoutPositionType, int?> EmptyLayout() => new()
    {
        [HeroLayoutPositionType.Right] = null,
        [HeroLayoutPositionType.Up] = null,
        [HeroLayoutPositionType.Left] = null,
    };
}
