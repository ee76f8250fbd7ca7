using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Every attribute total of one hero, and the free points spread over the five kinds before they are confirmed;
/// pending points show their gain in green. Reset costs an advertisement.
/// </summary>
public sealed class HeroAttributesScreen : HeroScreen
{
    static readonly (ObjectAttributeType Type, int Digits, int GainDigits)[] s_lines =
    [
        (ObjectAttributeType.HpValue, 0, 0), (ObjectAttributeType.MpValue, 0, 0), (ObjectAttributeType.HpRecover, 0, 1),
        (ObjectAttributeType.MpRecover, 0, 1), (ObjectAttributeType.PhysicsAttack, 0, 0), (ObjectAttributeType.FireAttack, 0, 0),
        (ObjectAttributeType.IceAttack, 0, 0), (ObjectAttributeType.ElementAttack, 0, 0), (ObjectAttributeType.AttackSpeed, 2, 2),
        (ObjectAttributeType.MoveSpeed, 1, 3), (ObjectAttributeType.HitRate, 3, 3), (ObjectAttributeType.Puncture, 3, 3),
        (ObjectAttributeType.CritRate, 3, 3), (ObjectAttributeType.Def, 3, 3), (ObjectAttributeType.PhysicsDef, 3, 3),
        (ObjectAttributeType.FireDef, 3, 3), (ObjectAttributeType.IceDef, 3, 3), (ObjectAttributeType.ElementDef, 3, 3),
        (ObjectAttributeType.DodgeRate, 3, 3), (ObjectAttributeType.ToughnessRate, 3, 3), (ObjectAttributeType.Fatal, 3, 3),
        (ObjectAttributeType.Immunity, 3, 3),
    ];

    public int HeroId { get; private set; }
    Dictionary<HeroAttributePointType, int> m_pending = HeroComponent.GetAttributePointEmptyDict();
    Dictionary<ObjectAttributeType, float> m_gain = HeroComponent.GetAttributeEmptyDict();
    int m_surplus;
    Text m_name = null!, m_surplusText = null!;
    readonly Text[] m_lines = new Text[s_lines.Length];
    readonly Text[] m_counts = new Text[5];
    Button m_left = null!, m_right = null!;
    readonly Dictionary<HeroAttributePointType, TimedRoutine> m_holds = new();
    SceneObject m_pointTip = null!, m_guide = null!;

    int Pending => m_pending.Values.Sum();

    public static HeroAttributesScreen Create(SceneObject root, int heroId)
    {
        var layer = Ui.Backdrop().Named("HeroAttributesForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroAttributesScreen>();
        s.HeroId = heroId;
        s.Build(layer);
        s.Load();
        // A young party with free points is shown where they go.
        if (Heroes.CurrentMaxHeroLevel <= 10 && Heroes.GetHeroSurplusAttributePointCount(Heroes.FocusId) > 0) s.m_guide.SetActive(true);
        return s;
    }

    void Build(SceneObject layer)
    {
        var grid = Ui.Grid(new System.Numerics.Vector2(300, 34), 6, 2);
        for (var i = 0; i < s_lines.Length; i++)
        {
            m_lines[i] = Ui.Body();
            m_lines[i].FontSize = 22;
            // One line that shrinks: a pending gain with its regeneration period must not run into the next row.
            m_lines[i].Wrap = false;
            (m_lines[i].BestFit, m_lines[i].MinSize, m_lines[i].MaxSize) = (true, 14, 22);
            m_lines[i].Owner.SetParent(grid, keepWorld: false);
        }
        var points = Ui.Column(8);
        for (var i = 0; i < 5; i++)
        {
            var type = (HeroAttributePointType)(i + 1);
            Button minus, plus;
            Ui.Row(10, Ui.Body(T(type + "Point")).Flexible(), (minus = Ui.Button("−").Named("Minus_" + type)).Width(64),
                (m_counts[i] = Ui.Title("0")).Width(70), (plus = Ui.Button("+").Named("Plus_" + type)).Width(64)).SetParent(points, keepWorld: false);
            m_counts[i].Alignment = TextAnchor.MiddleCenter;
            Click(minus, () => Step(type, -1));
            Click(plus, () => Step(type, +1));
            Hold(minus, type, -1);
            Hold(plus, type, +1);
            if (i == 0) m_guide = Bubble(plus.Owner, T("AttributePointGuide"), new Vector2(-150, 70));
        }
        var pointTip = Ui.Button("?").Named("AttributePointTip");
        Button reset, confirm, skills, close;
        var content = Ui.Column(14,
            Ui.Row(12, (m_left = Ui.Button("◀").Named("Left")).Width(64), (m_name = Ui.Title()).Flexible(),
                (m_right = Ui.Button("▶").Named("Right")).Width(64), (close = Ui.Button("✕").Named("CloseAttributes")).Width(64)),
            grid.Height(11 * 40),
            Ui.Row(10, (m_surplusText = Ui.Body()).Flexible(), pointTip.Width(56)).Height(52),
            points,
            Ui.Row(12, (reset = Ui.Button(T("Reset")).Named("Reset")).Flexible(), (skills = Ui.Button(T("Skill")).Named("Skills")).Flexible(),
                (confirm = Ui.PrimaryButton(T("Confirm")).Named("ConfirmPoints")).Flexible()));
        m_name.Alignment = TextAnchor.MiddleCenter;
        Ui.Dialog(T("Attribute"), content, 660).SetParent(layer, keepWorld: false);
        m_pointTip = Bubble(pointTip.Owner, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            T("Each upgrade rewards {0} attribute points, after the full level can still obtain experience values and transform into attribute points."),
            MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroUpgradeRewardAttributePointCount), new Vector2(-250, 90));
        pointTip.OnClick.AddListener(() =>
        {
            // Switching it off and on starts its fade again.
            m_pointTip.SetActive(false);
            m_pointTip.SetActive(true);
            m_guide.SetActive(false);
        });
        Click(close, Close, UISoundId.CloseButton);
        // A tap on the shade beside the dialog closes it too; the dialog itself catches the taps over it.
        Click(layer.AddBehaviour<Button>(), Close, UISoundId.CloseButton);
        Press(confirm, OnConfirm);
        Click(reset, OnReset, UISoundId.CancelButton);
        Click(skills, () => HeroForms.Open(HeroFormKind.Skills, HeroId));
        Click(m_left, () => Switch(-1));
        Click(m_right, () => Switch(+1));
    }

    /// <summary>A hint bubble above a control that fades away by itself; it starts hidden.</summary>
    static SceneObject Bubble(SceneObject anchor, string text, Vector2 offset)
    {
        var o = new SceneObject("HintBubble", anchor);
        o.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        o.Rect.AnchorMin = o.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        o.Rect.SizeDelta = new Vector2(420, 110);
        o.Rect.AnchoredPosition = offset;
        o.AddBehaviour<Canvas>().OverrideSorting = true;
        o.GetBehaviour<Canvas>()!.SortingOrder = 30000;
        o.AddBehaviour<PanelSkin>().Style = PanelStyle.Header;
        var t = Ui.Label(text, Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleCenter);
        t.Wrap = true;
        t.Fill(14).In(o);
        t.RaycastTarget = false;
        var fade = o.AddBehaviour<DelayFadeHide>();
        fade.m_cgp = o.AddBehaviour<CanvasGroup>();
        fade.m_cgp.BlocksRaycasts = false;
        fade.m_txtMessage = t;
        fade.m_delayTime = 3f;
        o.SetActive(false);
        return o;
    }

    /// <summary>Holding a point button steps about twenty times a second after the first second.</summary>
    void Hold(Button button, HeroAttributePointType type, int delta)
    {
        var relay = UIEventListener.Get(button.Owner);
        relay.DOnPointerDown = (_, _, _) =>
        {
            if (m_holds.TryGetValue(type, out var old) && old.IsRunning) StopRoutine(old);
            m_holds[type] = StartRoutine(Repeat(type, delta));
        };
        relay.DOnPointerUp = (_, _, _) =>
        {
            if (m_holds.TryGetValue(type, out var running) && running.IsRunning) StopRoutine(running);
        };
    }

    IEnumerator Repeat(HeroAttributePointType type, int delta)
    {
        yield return Wait.Seconds(1f);
        while (m_surplus > 0)
        {
            if (delta > 0 ? Pending < m_surplus : m_pending[type] > 0)
            {
                m_pending[type] += delta;
                m_gain = Heroes.GetHeroAttributeEffectResult(m_pending, HeroId);
                Redraw();
                HeroForms.PlayClick();
            }
            yield return Wait.Seconds(0.05f);
        }
    }

    void Load()
    {
        m_surplus = Heroes.GetHeroSurplusAttributePointCount(HeroId);
        m_pending = HeroComponent.GetAttributePointEmptyDict();
        m_gain = HeroComponent.GetAttributeEmptyDict();
        Redraw();
    }

    public void Redraw()
    {
        if (Heroes[HeroId] is not { } hero) return;
        m_name.Value = T(Heroes.GetHeroDataRow(HeroId)?.Name ?? "");
        var recover = 1f / Math.Max(1e-6f, MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroBattleRecoverRate);
        for (var i = 0; i < s_lines.Length; i++)
        {
            var (type, digits, gainDigits) = s_lines[i];
            var value = ExtendTool.GetKeepFloat(hero.AllAttributeData.GetValueOrDefault(type), digits);
            var line = $"{T(type.ToString())}：<color=#FFFFFF>{value}</color>";
            var gain = m_gain.GetValueOrDefault(type);
            if (gain > 0) line += $" +<color=#00FF00>{ExtendTool.GetKeepFloat(gain, gainDigits)}</color>";
            if (type is ObjectAttributeType.HpRecover or ObjectAttributeType.MpRecover)
                line += $"<color=#FFFFFF> / {ExtendTool.GetKeepFloat(recover, 1)}s</color>";
            m_lines[i].Value = line;
        }
        for (var i = 0; i < 5; i++)
        {
            var t = (HeroAttributePointType)(i + 1);
            m_counts[i].Value = (hero.EquipInlayAttributeData.GetValueOrDefault(t) + hero[t] + m_pending[t]).ToString();
            m_counts[i].Color = m_pending[t] >= 1 ? new Color(0, 1, 0, 1) : Color.White;
        }
        m_surplusText.Value = $"{T("CurrentSurplusAttribute")}：{m_surplus - Pending}";
        var many = Heroes.GetAllEnabledHeroIdSet().Count >= 2;
        m_left.Owner.SetActive(many);
        m_right.Owner.SetActive(many);
    }

    void Step(HeroAttributePointType type, int delta)
    {
        if (delta > 0 && Pending >= m_surplus)
        {
            GameTips.TipKey("HeroAttributePointNotEnough");
            return;
        }
        if (delta < 0 && m_pending[type] <= 0) return;
        m_pending[type] += delta;
        m_gain = Heroes.GetHeroAttributeEffectResult(m_pending, HeroId);
        Redraw();
    }

    int? OnConfirm()
    {
        if (Pending <= 0) return null;
        Hub.Raise(this, RequestAddHeroAttributePointDataEventArgs.Create(null, HeroId, new(m_pending)));
        Load();
        return UISoundId.ConfirmButton;
    }

    void OnReset() => HeroForms.Confirm(T("ResetAttributePoint"), T("ResetAttributePointDescription"), true, () =>
        Hub.Raise(this, RequestWatchAdEventArgs.Create(null, "ResetHeroAttributePointData", null, label =>
        {
            if (label != "ResetHeroAttributePointData") return;
            Hub.Raise(this, RequestResetHeroAttributePointDataEventArgs.Create(null, HeroId));
            Load();
        }, null)));

    void Switch(int step)
    {
        var placed = Heroes.GetAllEnabledHeroIdSet();
        if (placed.Count < 2) return;
        var i = placed.IndexOf(HeroId);
        HeroId = placed[((i < 0 ? 0 : i) + step + placed.Count) % placed.Count];
        Hub.Raise(this, RequestSwitchHeroFocusIdEventArgs.Create(null, HeroId));
        Load();
    }
}
