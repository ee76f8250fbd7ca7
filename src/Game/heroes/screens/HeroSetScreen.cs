using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The hero choice: a carousel of portrait cards. For an empty field it lists the heroes on no field and places
/// the chosen one; for a placed hero it shows that hero with the switches of its force bullets.
/// </summary>
public sealed class HeroSetScreen : HeroScreen
{
    const float Spacing = 600f;

    HeroFieldContainerType m_container;
    int m_field;
    readonly List<int> m_heroes = new();
    SceneObject m_strip = null!;
    readonly PoolLease<HeroIllustratedItem> m_cards = new();
    bool m_cardsReturned;
    Text m_name = null!, m_profession = null!, m_description = null!, m_count = null!, m_tip = null!;
    Image m_professionIcon = null!;
    Button m_confirm = null!, m_prev = null!, m_next = null!;
    SceneObject m_bullets = null!;
    ForceBulletPanel m_bulletPanel = null!;
    TimedRoutine? m_slide;

    public int CurrentHeroIndex { get; private set; }
    public bool IsMove { get; private set; }
    public IReadOnlyList<int> ListedHeroes => m_heroes;

    public static HeroSetScreen Create(SceneObject root, (HeroFieldContainerType Container, int FieldIndex) data)
    {
        var layer = Ui.Backdrop().Named("HeroSetForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroSetScreen>();
        (s.m_container, s.m_field) = data;
        s.Build(layer);
        s.Init();
        return s;
    }

    void Build(SceneObject layer)
    {
        var window = HeroArt.Piece("Window").Size(420, 400);
        window.AddBehaviour<Mask>();
        m_strip = HeroArt.Piece("Heroes", window);
        m_strip.Rect.AnchorMin = m_strip.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        Button close;
        m_bulletPanel = ForceBulletPanel.Create(() => Current);
        m_bullets = m_bulletPanel.Owner;
        var content = Ui.Column(10,
            Ui.Row(10, (m_name = Ui.Title()).Flexible(), (m_professionIcon = Ui.Picture(null).With(i => (i.RaycastTarget, i.PreserveAspect, i.Color) = (false, true, Color.White))).Size(44, 44), (m_profession = Ui.Body()).Width(160), (close = Ui.Button("✕").Named("CloseHeroSet")).Width(64)),
            Ui.Row(8, (m_prev = Ui.Button("◀").Named("Prev")).Width(64), window.Flexible(), (m_next = Ui.Button("▶").Named("Next")).Width(64)),
            (m_description = Ui.Body()).Height(150),
            m_count = Ui.Caption(),
            m_tip = Ui.Caption(),
            m_bullets.Height(4 * 60 + 50),
            m_confirm = Ui.PrimaryButton(T("Confirm")).Named("ConfirmHero"));
        m_description.Wrap = true;
        m_count.Alignment = m_tip.Alignment = TextAnchor.MiddleCenter;
        Ui.Dialog(T("Hero"), content, 680).SetParent(layer, keepWorld: false);
        Click(close, Close, UISoundId.CloseButton);
        Click(m_prev, () => Slide(-1), UISoundId.Select);
        Click(m_next, () => Slide(+1), UISoundId.Select);
        Press(m_confirm, OnConfirm);
    }

    int? Current => CurrentHeroIndex < m_heroes.Count ? m_heroes[CurrentHeroIndex] : null;

    void Init()
    {
        m_heroes.Clear();
        if (m_container == HeroFieldContainerType.HeroIllustrate && Heroes.GetHeroIdByFieldId(m_field) is { } placed) m_heroes.Add(placed);
        else if (m_container == HeroFieldContainerType.HeroInfo)
            // A row added after the save was made has no record and is left out.
            foreach (var row in Heroes.HeroSet)
                if (Heroes[row.HeroId] is { FieldIndex: null }) m_heroes.Add(row.HeroId);
        FillStrip();
        var choosing = m_container == HeroFieldContainerType.HeroInfo;
        m_confirm.Owner.SetActive(choosing);
        m_prev.Owner.SetActive(choosing);
        m_next.Owner.SetActive(choosing);
        m_count.Owner.SetActive(choosing);
        m_bullets.SetActive(!choosing);
        m_tip.Value = choosing ? T("Please select Hero to add to field") : "";
        CurrentHeroIndex = 0;
        Redraw();
        RedrawBullets();
    }

    /// <summary>One portrait card from the pool for each hero on offer, side by side.</summary>
    void FillStrip()
    {
        m_cards.ReturnAll();
        for (var i = 0; i < m_heroes.Count; i++)
            if (m_cards.Take(m_strip) is { } card)
            {
                card.Rect.AnchoredPosition = new Vector2(Spacing * i, 0);
                card.SetHeroData(m_heroes[i]);
            }
    }

    // The cards go back to the pool before the screen is destroyed, and come again if it is switched on anew.
    protected override void OnDisable() => m_cardsReturned = m_cards.ReturnAll();

    protected override void OnEnable()
    {
        if (m_cardsReturned) FillStrip();
        m_cardsReturned = false;
    }

    void Redraw()
    {
        m_strip.Rect.AnchoredPosition = new Vector2(-Spacing * CurrentHeroIndex, 0);
        var row = Current is { } id ? Heroes.GetHeroDataRow(id) : null;
        var open = row?.IsOpenHero == true;
        m_name.Value = open ? T(row!.Name) : "";
        m_profession.Value = open ? T(row!.Profession.ToString()) : "";
        m_professionIcon.Sprite = open ? HeroArt.Profession(row!.Profession) : null;
        m_professionIcon.Owner.SetActive(open);
        m_description.Value = open ? T(row!.ProfessionDescription) + "\n" + T(row.HeroDescription) : "";
        m_count.Value = m_heroes.Count == 0 ? "0" : $"{CurrentHeroIndex + 1}/{m_heroes.Count}";
        if (m_confirm.Owner.GetBehaviour<ButtonSkin>() is { } skin)
            skin.Color = Current is { } c && Heroes.IsDeblockedHero(c) ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);
    }

    void RedrawBullets() => m_bulletPanel.Redraw();

    void Slide(int step)
    {
        CurrentHeroIndex = m_heroes.Count == 0 ? 0 : Math.Clamp(CurrentHeroIndex + step, 0, m_heroes.Count - 1);
        if (m_slide is { IsRunning: true } old) StopRoutine(old);
        m_slide = StartRoutine(MoveStrip());
    }

    IEnumerator MoveStrip()
    {
        IsMove = true;
        var clock = Runtime.Current!.Clock;
        var start = clock.Time;
        var from = m_strip.Rect.AnchoredPosition;
        var to = new Vector2(-Spacing * CurrentHeroIndex, 0);
        var duration = Vector2.Distance(from, to) / Spacing * 0.3f;
        var t = 0f;
        while (t < 1f && duration > 0)
        {
            t = (float)(clock.Time - start) / duration;
            var eased = Math.Clamp(t * t * (3 - 2 * t), 0f, 1f);
            m_strip.Rect.AnchoredPosition = from + (to - from) * eased;
            yield return null;
        }
        IsMove = false;
        Redraw();
    }

    int? OnConfirm()
    {
        if (IsMove || Current is not { } hero) return null;
        var row = Heroes.GetHeroDataRow(hero);
        if (Heroes.IsDeblockedHero(hero) && row?.IsOpenHero == true)
        {
            Hub.Raise(this, RequestOperateHeroEventArgs.Create(null, m_container, m_field, hero));
            Close();
            return UISoundId.ConfirmButton;
        }
        GameTips.ShowTip(row?.IsOpenHero == true ? HeroIllustratedItem.UnlockText(row) : T("Please Wait"));
        return UISoundId.Lock;
    }
}
