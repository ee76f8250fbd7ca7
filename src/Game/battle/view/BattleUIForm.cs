using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The battle window, the fourth of the main screen's windows: one lane per battle scene, each with its picture
/// and its go, retreat and claim buttons. The lanes run while the window is slid away, so it is never paused.
/// </summary>
public sealed class BattleUIForm : MainWindow
{
    const float LaneGap = 16, ButtonHeight = 72;

    readonly List<(BattleMapItem Item, Button Go, Button Retreat, Button Claim, SceneObject Lock)> m_lanes = new();

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new BattleUIForm(), dim: 0);
        f.Root.Name = nameof(BattleUIForm);
        f.MainPanel.AddBehaviour(new Image { Color = Theme.Backdrop });
        return f.Root;
    }

    public IReadOnlyList<BattleMapItem> Lanes => m_lanes.ConvertAll(l => l.Item);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var panel = Owner.Children.FirstOrDefault(c => c.Name == MainPanelName) ?? Owner;
        var battle = MyGameEntry.MyBattle!;
        var height = BattleLaneView.LaneHeight + ButtonHeight;
        var i = 0;
        foreach (var row in battle.AllBattleScene)
        {
            var index = row.BattleSceneIndex;
            var box = new SceneObject($"Lane{index}", panel).Place(TextAnchor.UpperCenter, new Vector2(BattleLaneView.BandWidth, height),
                new Vector2(0, -120 - i++ * (height + LaneGap)));
            var item = box.AddBehaviour<BattleMapItem>();
            var run = box.AddBehaviour<BattleController>();
            item.SetData(index, run, box.AddBehaviour<MapInfoPanel>());
            var lane = BattleLaneView.Build(box, run).Owner.Dock(Edge.Top, BattleLaneView.LaneHeight);
            ModeCarousels.AttachOver(run, lane, new Vector2(BattleLaneView.BandWidth, BattleLaneView.BandHeight));
            var go = LaneButton(Ui.PrimaryButton(Localised("Goto")), $"Lane{index}Go", () => item.Go());
            var retreat = LaneButton(Ui.Button(Localised("Back")), $"Lane{index}Retreat", () => item.Retreat());
            var claim = LaneButton(Ui.PrimaryButton(Localised("Claim")), $"Lane{index}Claim", () => item.Claim());
            Ui.Row(12, go, retreat, claim).Dock(Edge.Bottom, ButtonHeight - 8).In(box);
            m_lanes.Add((item, go, retreat, claim, LockCover(box, row)));
        }
        Refresh();
    }

    /// <summary>Covers a locked lane, its buttons included, and names the map that opens it.</summary>
    static SceneObject LockCover(SceneObject box, DRBattleScene row)
    {
        var cover = Ui.Backdrop(0.7f);
        cover.Name = "LockCover";
        cover.In(box).Fill();
        var map = MyGameEntry.MyMap?.GetWorldMapDataRow(row.NeedDeblockMap);
        var name = map is null ? row.NeedDeblockMap.ToString() : Localised(map.MapName);
        var text = MyGameEntry.Localization is { } l && l.HasRawString("Please complete {0}") ? l.GetString("Please complete {0}", name) : name;
        Ui.Title(text).With(t => t.Alignment = TextAnchor.MiddleCenter).Place(TextAnchor.MiddleCenter, new Vector2(640, 80)).In(cover);
        return cover;
    }

    static Button LaneButton(Button b, string name, Func<bool> press)
    {
        b.Owner.Name = name;
        b.OnClick.AddListener(() => press());
        return b.Width(220);
    }

    static string Localised(string key) =>
        MyGameEntry.Localization is { } l && l.HasRawString(key) ? l.GetString(key) : key;

    protected override void OnUpdate() => Refresh();

    /// <summary>Go while the scene is idle, back while a run is under way, claim while its reward panel shows.</summary>
    void Refresh()
    {
        foreach (var (item, go, retreat, claim, cover) in m_lanes)
        {
            if (item.Battle is not { } run || MyGameEntry.MyBattle?[run.BattleSceneIndex] is null) continue;
            var open = MyGameEntry.MyBattle.IsDeblocked(run.BattleSceneIndex);
            if (cover.ActiveSelf == open) cover.SetActive(!open);
            go.Owner.SetActive(open && run.Status == BattleStatusType.Idle);
            retreat.Owner.SetActive(run.IsRunning);
            claim.Owner.SetActive(run.InfoPanel?.RewardPanel is not null);
        }
    }
}
