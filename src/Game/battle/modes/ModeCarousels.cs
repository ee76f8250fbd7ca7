using Engine;

namespace GameCore;

/// <summary>
/// A scene panel's endless and dark-door carousels. The panel gives each a holder that it shows in its mode while
/// the scene is idle, and binds them to the scene whenever it sets itself up.
/// </summary>
public sealed class ModeCarousels : Behaviour
{
    public EndlessMapPanel? Endless { get; private set; }
    public DarkDoorMapPanel? DarkDoor { get; private set; }
    BattleController? m_run;

    /// <summary>Told after the mode button put the scene in another mode, so the panel rebuilds itself in it.</summary>
    public Action<BattleModeType>? DOnModeChanged;

    /// <summary>
    /// Builds the carousels into their holders. The selection callbacks are the scene panel's; they write the map
    /// into the scene's record again and hide the world map's enemy previews.
    /// </summary>
    public static ModeCarousels Attach(BattleController run, SceneObject endlessHolder, SceneObject darkDoorHolder,
        Action<EndlessMapType>? onEndless, Action<DarkDoorMapType>? onDarkDoor, Action<BattleModeType>? onModeChanged)
    {
        var c = run.Owner.AddBehaviour<ModeCarousels>();
        c.m_run = run;
        c.DOnModeChanged = onModeChanged;
        c.Endless = MapCarouselLayout.BuildEndless(endlessHolder, run);
        c.DarkDoor = MapCarouselLayout.BuildDarkDoor(darkDoorHolder, run);
        c.Endless.DOnSelectedEndlessMap = onEndless;
        c.DarkDoor.DOnSelectedDarkDoorMap = onDarkDoor;
        return c;
    }

    /// <summary>
    /// Binds both carousels to the scene, each showing the scene's saved map at once; the one of the scene's mode then
    /// selects that map again.
    /// </summary>
    public void SetData(int battleSceneIndex, BattleModeType mode)
    {
        if (m_run is null) return;
        Endless?.SetData(battleSceneIndex);
        DarkDoor?.SetData(battleSceneIndex);
        if (mode == BattleModeType.EndlessMode) Endless?.SelectEndlessMap(m_run.EndlessMap);
        else if (mode == BattleModeType.DarkDoorMode) DarkDoor?.SelectDarkDoorMap(m_run.DarkDoorMap);
    }

    /// <summary>Puts an idle scene in another mode; the scene panel rebuilds itself in it.</summary>
    public static void SwitchMode(BattleController run, int battleSceneIndex, BattleModeType mode)
    {
        if (run.Status != BattleStatusType.Idle || run.BattleSceneIndex != battleSceneIndex) return;
        run.Mode = mode;
        var c = run.Owner.GetBehaviour<ModeCarousels>();
        c?.DOnModeChanged?.Invoke(mode);
    }
}
