using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The hero window of the main screen: the focused hero's figure, grade and eight equipment slots, the buttons
/// to its attribute, skill and grade forms, its numbers, power with its recovery, and the power refill paid by
/// an advertisement. The main bag's view sits below the panels.
/// </summary>
public sealed class HeroWindowScreen : HeroScreen
{
    public const string BagPlaceName = "BagPlace";

    static readonly EquipmentPartType[] s_left = [EquipmentPartType.MainWeapon, EquipmentPartType.Hat, EquipmentPartType.Armour, EquipmentPartType.Hand];
    static readonly EquipmentPartType[] s_right = [EquipmentPartType.AssistantWeapon, EquipmentPartType.NeckLace, EquipmentPartType.Ring, EquipmentPartType.Shoes];

    readonly Dictionary<EquipmentPartType, SlotSkin> m_slots = new();
    SkeletonGraphic m_figure = null!;
    Text m_grade = null!, m_clock = null!, m_name = null!, m_level = null!, m_hp = null!, m_mp = null!, m_time = null!;
    BarSkin m_power = null!, m_powerCd = null!, m_exp = null!;
    readonly Text[] m_attacks = new Text[6];
    Button m_attributes = null!, m_skills = null!, m_grades = null!, m_body = null!, m_adPower = null!;
    float m_clockCountdown, m_infoCountdown;

    /// <summary>Where the bag view goes; the item grid fills it with its main-bag controller.</summary>
    public SceneObject BagPlace { get; private set; } = null!;

    public static HeroWindowScreen Create(SceneObject parent)
    {
        var o = HeroArt.Piece("MyHeroWindow", parent);
        o.Fill();
        o.AddBehaviour(new Image { Color = Theme.Backdrop });
        var s = o.AddBehaviour<HeroWindowScreen>();
        s.Build(o);
        s.Listen(HeroFocusIdChangedEventArgs.EventId, e =>
        {
            if (e is HeroFocusIdChangedEventArgs f && f.OldFocusId != f.NewFocusId) s.RedrawEquipment();
            s.RedrawInfo();
        });
        s.Listen(HeroUpgradeSuccessEventArgs.EventId, _ => s.RedrawEquipment());
        s.Listen(RequestUpdateHeroSkinEventArgs.EventId, _ => s.RedrawEquipment());
        s.Listen(RequestUpdateHeroAttributeEventArgs.EventId, _ => s.RedrawInfo());
        s.Listen(RequestUpdateHeroAllAttributeUIDataEventArgs.EventId, e =>
        {
            if (e is RequestUpdateHeroAllAttributeUIDataEventArgs u && u.HeroId == Heroes.FocusId) s.RedrawInfo();
        });
        foreach (var id in new[] { AddHeroAttributePointDataSuccessEventArgs.EventId, ResetHeroAttributePointDataSuccessEventArgs.EventId,
            UpgradeHeroSkillLevelSuccessEventArgs.EventId, ResetHeroSkillDataSuccessEventArgs.EventId, ClaimHeroGradeRewardSuccessEventArgs.EventId })
            s.Listen(id, _ => s.RedrawDots());
        s.RedrawEquipment();
        s.RedrawInfo();
        return s;
    }

    SceneObject SlotColumn(EquipmentPartType[] parts)
    {
        var column = Ui.Column(14);
        foreach (var part in parts)
        {
            var slot = Ui.Slot(null, HeroArt.Get("UI/Res", "EquipmentPartSlot"), T(part.ToString()), 92).Named("Slot_" + part);
            m_slots[part] = slot;
            slot.Owner.SetParent(column, keepWorld: false);
        }
        return column;
    }

    void Build(SceneObject o)
    {
        var stage = HeroArt.Piece("HeroStage").Size(300, 420);
        m_figure = HeroArt.Piece("Figure", stage).AddBehaviour<SkeletonGraphic>();
        m_figure.RaycastTarget = false;
        m_figure.Rect.AnchorMin = m_figure.Rect.AnchorMax = new Vector2(0.5f, 0.1f);
        m_figure.Rect.SizeDelta = new Vector2(260, 360);
        m_figure.Rect.Pivot = new Vector2(0.5f, 0f);
        m_figure.Owner.Rect.LocalScale = new Vector2(2.3f, 2.3f);
        var bodyArea = HeroArt.Piece("HeroBody", stage).Fill();
        bodyArea.AddBehaviour(new Image { Color = Color.White.WithAlpha(0f) });
        m_body = bodyArea.AddBehaviour<Button>();
        m_grade = Ui.Title();
        m_grade.Alignment = TextAnchor.MiddleCenter;
        m_clock = Ui.Caption();
        m_clock.Alignment = TextAnchor.MiddleCenter;

        var equipment = Ui.Panel(10,
            m_grade.Height(44),
            Ui.Row(10, SlotColumn(s_left), stage.Flexible(), SlotColumn(s_right)),
            Ui.Row(12, (m_attributes = Ui.Button(T("Attribute")).Named("Attributes").Badge(false)).Flexible(),
                (m_skills = Ui.Button(T("Skill")).Named("Skills").Badge(false)).Flexible(),
                (m_grades = Ui.Button(T("Grade")).Named("Grades").Badge(false)).Flexible()),
            m_clock.Height(26));

        for (var i = 0; i < m_attacks.Length; i++) { m_attacks[i] = Ui.Body(); m_attacks[i].FontSize = 22; }
        var info = Ui.Panel(8,
            Ui.Row(10, (m_name = Ui.Title()).Flexible(), (m_level = Ui.Body()).Width(200)),
            Ui.Row(12, (m_hp = Ui.Body()).Flexible(), (m_mp = Ui.Body()).Flexible()),
            Ui.Row(10, Ui.Picture(HeroArt.Currency("Power")).Size(34, 34), (m_power = Ui.Bar(Theme.GoldBottom, 1f, "")).Flexible().With(b => b.Owner.GetBehaviour<LayoutElement>()!.FlexibleHeight = 0),
                (m_adPower = Ui.PrimaryButton("+").Named("AdPower")).Width(80)),
            (m_powerCd = Ui.Bar(Theme.Mana, 0f, null, 10)).Height(10),
            m_exp = Ui.Bar(Theme.Experience, 0f, ""),
            Ui.Grid(new Vector2(310, 30), 4, 2, m_attacks[0], m_attacks[1], m_attacks[2], m_attacks[3], m_attacks[4], m_attacks[5]).Height(3 * 34),
            m_time = Ui.Caption());

        // The bag view of the item grid goes here once it exists.
        BagPlace = Ui.Panel(8, Ui.Caption(T("Bag")).Height(30)).Named(BagPlaceName).Flexible();
        var fields = HeroArt.Piece("Fields");
        var page = Ui.Column(14, equipment, info, fields.Height(180), BagPlace);
        page.SetParent(o, keepWorld: false);
        page.Rect.Stretch(18, 122, 18, 14);
        HeroSetPanel.Create(fields).Owner.Fill();

        Click(m_attributes, () => HeroForms.Open(HeroFormKind.Attributes, Heroes.FocusId));
        Click(m_skills, () => HeroForms.Open(HeroFormKind.Skills, Heroes.FocusId));
        Click(m_grades, () => HeroForms.Open(HeroFormKind.Grade, (Heroes.FocusId, HeroComponent.GetStage(Heroes.CurrentHero?.Level ?? 1))));
        Click(m_body, () =>
        {
            if (Heroes.CurrentHero?.FieldIndex is { } field) HeroForms.Open(HeroFormKind.HeroSet, (HeroFieldContainerType.HeroIllustrate, field));
        });
        Click(m_adPower, OnAdPower);
    }

    public void RedrawEquipment()
    {
        if (Heroes.CurrentHero is not { } hero) return;
        foreach (var (part, slot) in m_slots)
        {
            var worn = Heroes[hero.ID, part] is { } id && HeroNeighbours.FindEquipment(id) is { } item ? item : null;
            var row = worn is null ? null : MyGameEntry.MyDataTable!.GetEquipmentDataRow(worn.DataRowId);
            slot.Quality = row is null ? null : (Quality)Math.Clamp((int)row.Quality - 1, 0, 5);
        }
        HeroArt.Show(m_figure, Heroes.GetHeroDataRow(hero.ID), Heroes.GetHeroSkin(hero.ID));
        var g = HeroComponent.GetStage(hero.Level);
        if (g <= 0) m_grade.Value = T("FirstGrade");
        else if (g == Heroes.MaxStageTopLimit && Heroes.EquipAllKillGodProfessionSuit(hero.ID))
        {
            m_grade.Value = T("BlackAngel");
            Hub.Raise(this, FirstTakeOnAllKillGodSuitEquipmentEventArgs.Create(null));
        }
        else m_grade.Value = T("Grade") + T(g.ToString(CultureInfo.InvariantCulture));
        RedrawDots();
    }

    void RedrawDots()
    {
        var id = Heroes.FocusId;
        Badge(m_attributes, Heroes.GetHeroSurplusAttributePointCount(id) > 0);
        Badge(m_skills, Heroes.HasCanUpgradeSkill(id));
        Badge(m_grades, !Heroes.IsClaimedAllHeroGradeReward(id));
    }

    public void RedrawInfo()
    {
        if (Heroes.CurrentHero is not { } hero || Heroes.GetHeroDataRow(hero.ID) is not { } row) return;
        var a = hero.AllAttributeData;
        m_name.Value = $"{T(row.Name)}  <size=22>{T(row.Profession.ToString())}</size>";
        m_level.Value = "· Lv." + hero.Level;
        m_hp.Value = $"{T("Hp")}：{a.GetValueOrDefault(ObjectAttributeType.HpValue):0}";
        m_mp.Value = $"{T("Mp")}：{a.GetValueOrDefault(ObjectAttributeType.MpValue):0}";
        var need = Heroes.GetHeroUpgradeExp(hero.ID);
        m_exp.Value = need > 0 ? (float)hero.Exp / need : 1f;
        SetBarLabel(m_exp, $"{hero.Exp}/{need}");
        (ObjectAttributeType Type, string Format)[] lines =
        [
            (ObjectAttributeType.PhysicsAttack, "0"), (ObjectAttributeType.FireAttack, "0"), (ObjectAttributeType.IceAttack, "0"),
            (ObjectAttributeType.ElementAttack, "0"), (ObjectAttributeType.AttackSpeed, "0.0"), (ObjectAttributeType.MoveSpeed, "0.0"),
        ];
        for (var i = 0; i < lines.Length; i++)
            m_attacks[i].Value = $"{T(lines[i].Type.ToString())}:{a.GetValueOrDefault(lines[i].Type).ToString(lines[i].Format, CultureInfo.CurrentCulture)}";
        RedrawPower();
        RedrawDots();
    }

    void RedrawPower()
    {
        if (Heroes.CurrentHero is not { } hero) return;
        var top = MyGameEntry.MyDataTable!.GetGameConfigDataRow().PowerTopLimit;
        m_powerCd.Value = hero.PowerTimer is { IsRuning: true } t ? t.Percent : 0f;
        m_power.Value = Math.Clamp(hero.HeroPower / (float)top, 0f, 1f);
        SetBarLabel(m_power, $"{hero.HeroPower}/{top}");
        m_time.Value = $"{T("GameTotalTime")}：{TimerComponent.GetTimeFormat(MyGameEntry.MyGameData?.GameTotalTime ?? 0f)}";
        m_adPower.Owner.SetActive(!Heroes.TodayEndleesPower);
    }

    static void SetBarLabel(BarSkin bar, string text)
    {
        if (bar.Owner.Find("Label")?.GetBehaviour<Text>() is { } label) label.Value = text;
    }

    protected override void OnUpdate()
    {
        var dt = Runtime.Current?.Clock.DeltaTime ?? 0f;
        if ((m_clockCountdown -= dt) <= 0)
        {
            m_clockCountdown = 0.3f;
            m_clock.Value = MyGameEntry.MyGameData?.CurrentDateTime is { } now
                ? now.ToString(CultureInfo.CurrentCulture)
                : "<color=red>XXXXXXXXXXXXXXXXXXXX</color>";
        }
        if ((m_infoCountdown -= dt) <= 0)
        {
            m_infoCountdown = 0.5f;
            RedrawPower();
        }
    }

    void OnAdPower()
    {
        if (Heroes.TodayEndleesPower) return;
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        var desc = string.Format(T("Watch ads restore hero strength {0}"), param.WatchAdResumePower) + "\n"
            + string.Format(T("（Remaining times today {0}）"), Heroes.TodaySurplusResumePowerCount);
        HeroForms.Confirm(T("WatchAdResumePower"), desc, true, () =>
            Hub.Raise(this, RequestWatchAdEventArgs.Create(null, "ResumePower", null, label =>
            {
                if (label != "ResumePower" || Heroes.CurrentHero is not { } hero) return;
                hero.HeroPower = Math.Max(0, hero.HeroPower + param.WatchAdResumePower);
                Hub.Raise(this, WatchAdResumePowerSuccessEventArgs.Create(null));
                RedrawPower();
            }, null)));
    }
}
