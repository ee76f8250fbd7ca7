/*
 * Offers heroes as cards on a strip that slides behind a masked window, with one index deciding
 * whose texts, icon and confirm state are shown. Create stores the container and field before
 * anything is built, because InitUIData reads them to fill the list and to pick the controls for
 * choosing or for viewing. An arrow press changes the index at once and starts a routine that
 * moves the strip; texts and count follow when it ends. Confirming only raises a request carrying
 * container, field and hero, which HeroSetPanel turns into the request to fill the field.
 */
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
    /// <summary>
    /// Distance between neighbouring cards on the strip, more than the window's width of 420; it
    /// also scales the slide's duration.
    /// </summary>
    const float Spacing = 600f;

    HeroFieldContainerType m_container;
    int m_field;
    /// <summary>
    /// Entry i has its card at Spacing * i, so list order is strip order.
    /// </summary>
    readonly List<int> m_heroes = new();
    SceneObject m_tfHeroParent = null!;
    readonly PoolLease<HeroIllustratedItem> AllHeroItem = new();
    /// <summary>
    /// Stays false until OnDisable has returned cards, so an OnEnable that comes before Build does
    /// not fill a strip that is still null.
    /// </summary>
    bool m_heroItemsReturned;
    Text m_txtHeroName = null!, m_txtHeroProfession = null!, m_txtHeroAttributeDescription = null!, m_txtHeroDescription = null!, m_txtCharacterCount = null!, m_txtTip = null!;
    /// <summary>Easing of the carousel's slide over 0..1.</summary>
    static readonly Curve m_acvMoveCharacter = Curve.EaseInOut(0, 0, 1, 1);
    Image m_imhProfessionIcon = null!;
    Button m_btnConfirm = null!, m_btnLeft = null!, m_btnRight = null!;
    SceneObject m_goForceBulletStatusPanel = null!;
    ForceBulletPanel m_bulletPanel = null!;
    TimedRoutine? m_corExcuteMoveCharacter;

    public int CurrentHeroIndex { get; private set; }
    /// <summary>
    /// True while a slide runs, when the index already names the next hero but the texts still show
    /// the last one; confirming is refused meanwhile.
    /// </summary>
    public bool IsMove { get; private set; }
    public IReadOnlyList<int> ListedHeroes => m_heroes;

    public static HeroSetScreen Create(SceneObject root, (HeroFieldContainerType Container, int FieldIndex) data)
    {
        var layer = Ui.Backdrop().Named("HeroSetForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroSetScreen>();
        (s.m_container, s.m_field) = data;
        s.Build(layer);
        s.InitUIData();
        return s;
    }

    void Build(SceneObject layer)
    {
        var window = HeroArt.Piece("Window").Size(420, 400);
        window.AddBehaviour<Mask>();
        m_tfHeroParent = HeroArt.Piece("Heroes", window);
        m_tfHeroParent.Rect.AnchorMin = m_tfHeroParent.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        Button close;
        // Passed as a function because the list is still empty here; the panel can ask for the
        // hero once it is known.
        m_bulletPanel = ForceBulletPanel.Create(() => CurrentHeroId);
        m_goForceBulletStatusPanel = m_bulletPanel.Owner;
        var content = Ui.Column(10,
            Ui.Row(10, (m_txtHeroName = Ui.Title()).Flexible(), (m_imhProfessionIcon = Ui.Picture(null).With(i => (i.RaycastTarget, i.PreserveAspect, i.Color) = (false, true, Color.White))).Size(44, 44), (m_txtHeroProfession = Ui.Body()).Width(160), (close = Ui.Button("✕").AsBack().Named("CloseHeroSet")).Width(64)),
            Ui.Row(8, (m_btnLeft = Ui.Button("◀").Named("Prev")).Width(64), window.Flexible(), (m_btnRight = Ui.Button("▶").Named("Next")).Width(64)),
            Ui.Column(6, m_txtHeroAttributeDescription = Ui.Body(), m_txtHeroDescription = Ui.Body()).Height(150),
            m_txtCharacterCount = Ui.Caption(),
            m_txtTip = Ui.Caption(),
            m_goForceBulletStatusPanel.Height(4 * 60 + 50),
            m_btnConfirm = Ui.PrimaryButton(T("Confirm")).Named("ConfirmHero"));
        m_txtHeroAttributeDescription.Wrap = m_txtHeroDescription.Wrap = true;
        m_txtCharacterCount.Alignment = m_txtTip.Alignment = TextAnchor.MiddleCenter;
        Ui.Dialog(T("Hero"), content, 680).SetParent(layer, keepWorld: false);
        Click(close, Close, UISoundId.CloseButton);
        Click(m_btnLeft, OnClickedLeftButton, UISoundId.Select);
        Click(m_btnRight, OnClickedRightButton, UISoundId.Select);
        // Press instead of Click, since the sound depends on whether the choice was accepted,
        // refused or ignored.
        Press(m_btnConfirm, OnClickedConfirmButton);
    }

    /// <summary>
    /// Null when the list is empty, as index 0 is then not below the count of 0.
    /// </summary>
    int? CurrentHeroId => CurrentHeroIndex < m_heroes.Count ? m_heroes[CurrentHeroIndex] : null;

    void InitUIData()
    {
        m_heroes.Clear();
        // With no hero on the field the list stays empty, since the other branch demands the
        // HeroInfo container.
        if (m_container == HeroFieldContainerType.HeroIllustrate && Heroes.GetHeroIdByFieldId(m_field) is { } placed) m_heroes.Add(placed);
        else if (m_container == HeroFieldContainerType.HeroInfo)
            // A row added after the save was made has no record and is left out.
            foreach (var row in Heroes.HeroSet)
                if (Heroes[row.HeroId] is { FieldIndex: null }) m_heroes.Add(row.HeroId);
        FillStrip();
        var choosing = m_container == HeroFieldContainerType.HeroInfo;
        m_btnConfirm.Owner.SetActive(choosing);
        m_btnLeft.Owner.SetActive(choosing);
        m_btnRight.Owner.SetActive(choosing);
        m_txtCharacterCount.Owner.SetActive(choosing);
        m_goForceBulletStatusPanel.SetActive(!choosing);
        m_txtTip.Value = choosing ? T("Please select Hero to add to field") : "";
        CurrentHeroIndex = 0;
        UpdateUIData();
        RedrawBullets();
        CheckConfirmButtonStatus();
    }

    /// <summary>One portrait card from the pool for each hero on offer, side by side.</summary>
    void FillStrip()
    {
        AllHeroItem.ReturnAll();
        for (var i = 0; i < m_heroes.Count; i++)
            if (AllHeroItem.Take(m_tfHeroParent) is { } card)
            {
                // Placed by list index: card 2 stands at 1200, and the strip moved to -1200 brings
                // it to the middle.
                card.Rect.AnchoredPosition = new Vector2(Spacing * i, 0);
                card.SetHeroData(m_heroes[i]);
            }
    }

    // The cards go back to the pool before the screen is destroyed, and come again if it is switched on anew.
    protected override void OnDisable() => m_heroItemsReturned = AllHeroItem.ReturnAll();

    protected override void OnEnable()
    {
        // Refilling leaves the index and the strip's position alone, so the same hero is in view
        // again.
        if (m_heroItemsReturned) FillStrip();
        m_heroItemsReturned = false;
    }

    void UpdateUIData()
    {
        m_tfHeroParent.Rect.AnchoredPosition = new Vector2(-Spacing * CurrentHeroIndex, 0);
        var row = CurrentHeroId is { } id ? Heroes.GetHeroDataRow(id) : null;
        var open = row?.IsOpenHero == true;
        m_txtHeroName.Value = open ? T(row!.Name) : "";
        m_txtHeroProfession.Value = open ? T(row!.Profession.ToString()) : "";
        m_imhProfessionIcon.Sprite = open ? HeroArt.Profession(row!.Profession) : null;
        m_imhProfessionIcon.Owner.SetActive(open);
        m_txtHeroAttributeDescription.Value = open ? T(row!.ProfessionDescription) : "";
        m_txtHeroDescription.Value = open ? T(row!.HeroDescription) : "";
        m_txtCharacterCount.Value = m_heroes.Count == 0 ? "0" : $"{CurrentHeroIndex + 1}/{m_heroes.Count}";
    }

    /// <summary>The confirm button is grey while the shown hero is locked.</summary>
    void CheckConfirmButtonStatus()
    {
        // Only the tint changes; a grey button still takes the press, which then explains the
        // refusal in a tip.
        if (m_btnConfirm.Owner.GetBehaviour<ButtonSkin>() is { } skin)
            skin.Color = CurrentHeroId is { } c && Heroes.IsDeblockedHero(c) ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);
    }

    void RedrawBullets() => m_bulletPanel.Redraw();

    void OnClickedLeftButton() => Slide(-1);

    void OnClickedRightButton() => Slide(+1);

    void Slide(int step)
    {
        // The empty list is handled apart because Math.Clamp throws when its upper bound, here -1,
        // is below the lower.
        CurrentHeroIndex = m_heroes.Count == 0 ? 0 : Math.Clamp(CurrentHeroIndex + step, 0, m_heroes.Count - 1);
        // Two running slides would both write the strip's position each frame.
        if (m_corExcuteMoveCharacter is { IsRunning: true } old) StopRoutine(old);
        m_corExcuteMoveCharacter = StartRoutine(ExcuteMoveCharacter());
    }

    IEnumerator ExcuteMoveCharacter()
    {
        IsMove = true;
        var clock = Runtime.Current!.Clock;
        var start = clock.Time;
        // Starts from where the strip is now, so a slide cut short by another press goes on
        // without a jump.
        var from = m_tfHeroParent.Rect.AnchoredPosition;
        var to = new Vector2(-Spacing * CurrentHeroIndex, 0);
        // 0.3 seconds per card of distance: from -300 to -1200 is 900 / 600 * 0.3 = 0.45.
        var duration = Vector2.Distance(from, to) / Spacing * 0.3f;
        var t = 0f;
        // At either end of the list the target can equal the start; the duration is then 0 and the
        // division below must be skipped.
        while (t < 1f && duration > 0)
        {
            t = (float)(clock.Time - start) / duration;
            var eased = Math.Clamp(m_acvMoveCharacter.Evaluate(t), 0f, 1f);
            m_tfHeroParent.Rect.AnchoredPosition = from + (to - from) * eased;
            yield return null;
        }
        CheckConfirmButtonStatus();
        IsMove = false;
        // Also sets the strip to its exact resting place.
        UpdateUIData();
    }

    int? OnClickedConfirmButton()
    {
        if (IsMove || CurrentHeroId is not { } hero) return null;
        var row = Heroes.GetHeroDataRow(hero);
        if (Heroes.IsDeblockedHero(hero) && row?.IsOpenHero == true)
        {
            // Raised before Close, which may destroy this screen, the event's sender.
            Hub.Raise(this, RequestOperateHeroEventArgs.Create(null, m_container, m_field, hero));
            Close();
            return UISoundId.ConfirmButton;
        }
        // A hero that is open but locked gets its unlock condition, one not yet open a request to
        // wait; the screen stays up for another choice.
        GameTips.ShowTip(row?.IsOpenHero == true ? HeroIllustratedItem.UnlockText(row) : T("Please Wait"));
        return UISoundId.Lock;
    }
}
