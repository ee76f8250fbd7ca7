using Engine;

namespace GameCore;

// The scene panel's endless and dark-door carousels: the one of the scene's mode shows while the scene is idle.
public partial class BattleMapItem
{
    public EndlessMapPanel? EndlessMapPanel { get; private set; }
    public DarkDoorMapPanel? DarkDoorMapPanel { get; private set; }

    /// <summary>Raised after the mode button put the scene in another mode, for the panel's own views.</summary>
    public event Action<BattleModeType>? ModeChanged;

    /// <summary>
    /// Builds both carousels over the lane's landscape band inside <paramref name="lane"/> and binds them to the
    /// scene; they follow its mode and status from then on.
    /// </summary>
    public void AddModePanels(SceneObject lane)
    {
        if (Battle is not { } run || EndlessMapPanel is not null) return;
        var host = new SceneObject("ModePanels", lane).Place(TextAnchor.LowerCenter, new System.Numerics.Vector2(BattleLaneView.BandWidth, BattleLaneView.BandHeight));
        host.AddBehaviour(new ModePanelsFollower { Item = this });
        EndlessMapPanel = MapCarouselLayout.BuildEndless(host, run);
        DarkDoorMapPanel = MapCarouselLayout.BuildDarkDoor(host, run);
        EndlessMapPanel.DOnSelectedEndlessMap = OnClickedEndlessMapSelect;
        DarkDoorMapPanel.DOnSelectedDarkDoorMap = OnClickedDarkDoorMapSelect;
        EndlessMapPanel.Owner.SetActive(false);
        DarkDoorMapPanel.Owner.SetActive(false);
        RebuildModePanels();
    }

    /// <summary>Binds both carousels and slides the one of the scene's mode to the saved map.</summary>
    public void RebuildModePanels()
    {
        if (Battle is not { } run || EndlessMapPanel is null || DarkDoorMapPanel is null) return;
        UpdateModePanels();
        EndlessMapPanel.SetData(run.BattleSceneIndex);
        DarkDoorMapPanel.SetData(run.BattleSceneIndex);
        if (run.Mode == BattleModeType.EndlessMode) EndlessMapPanel.SelectEndlessMap(run.EndlessMap);
        else if (run.Mode == BattleModeType.DarkDoorMode) DarkDoorMapPanel.SelectDarkDoorMap(run.DarkDoorMap);
    }

    /// <summary>Shows the carousel of the scene's mode while no run is under way.</summary>
    public void UpdateModePanels()
    {
        if (Battle is not { } run || EndlessMapPanel is null || DarkDoorMapPanel is null) return;
        var idle = run.Status == BattleStatusType.Idle;
        SetShown(EndlessMapPanel.Owner, idle && run.Mode == BattleModeType.EndlessMode);
        SetShown(DarkDoorMapPanel.Owner, idle && run.Mode == BattleModeType.DarkDoorMode);
    }

    static void SetShown(SceneObject o, bool shown)
    {
        if (o.ActiveSelf != shown) o.SetActive(shown);
    }

    public void OnClickedEndlessMapSelect(EndlessMapType map)
    {
        if (Battle is { } run) run.EndlessMap = map;
        HideMonsterPreview();
    }

    public void OnClickedDarkDoorMapSelect(DarkDoorMapType map)
    {
        if (Battle is { } run) run.DarkDoorMap = map;
        HideMonsterPreview();
    }

    /// <summary>Raised when a carousel settles on a map: the world map's enemy previews no longer apply.</summary>
    public event Action? MonsterPreviewHidden;

    void HideMonsterPreview() => MonsterPreviewHidden?.Invoke();

    /// <summary>Puts an idle scene in another mode and rebuilds its panel in it.</summary>
    public static void SwitchMode(BattleController run, int battleSceneIndex, BattleModeType mode)
    {
        if (run.Status != BattleStatusType.Idle || run.BattleSceneIndex != battleSceneIndex) return;
        run.Mode = mode;
        if (run.BattleItem is not { } item) return;
        item.RebuildModePanels();
        item.ModeChanged?.Invoke(mode);
    }
}

/// <summary>Keeps a lane's carousels in step with its scene: shown while idle, in the scene's mode.</summary>
public sealed class ModePanelsFollower : Behaviour
{
    public BattleMapItem? Item;

    protected override void OnUpdate() => Item?.UpdateModePanels();
}
