/*
 * Builds one equipment card as a tree of layout objects and fills it from the equipment records
 * and data tables. Create makes every section once with empty texts, and the card is then reused:
 * SetData clears it through ResetData and switches on only the sections the piece has. The piece
 * id and container kept by SetData decide what the two buttons ask for. A press changes no record
 * here; it raises a request event on the hub. While the card is enabled it listens for lock
 * changes, so the lock text follows the record without another SetData.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The card of one piece: its grid item, the name in its quality's colour, stars, quality and part, the main,
/// random and fixed attributes, the suit with the player's progress and its bonus, the description, the inlay
/// slots, the strength score with an arrow against what the focused hero wears, the level, the lock button and
/// the one action the container allows. Sections a piece lacks are left out; the card is as tall as it needs.
/// </summary>
public sealed class ResInfoDisplayItem : Behaviour
{
    /// <summary>
    /// Star pairs built per card. SetData walks the built pairs and not the piece's own count, so a
    /// piece with a higher MaxStar shows ten.
    /// </summary>
    const int MaxStars = 10;

    ItemSlotView m_slot = null!;
    Text m_name = null!, m_kind = null!, m_main = null!, m_random = null!, m_fixed = null!;
    Text m_suitName = null!, m_suitParts = null!, m_suitAttribute = null!, m_description = null!, m_inlay = null!;
    Text m_strength = null!, m_level = null!, m_lockText = null!, m_actionText = null!;
    SceneObject m_stars = null!, m_suit = null!, m_up = null!, m_down = null!, m_buttons = null!;
    /// <summary>
    /// One pair per star position, in display order: the hollow mark and the filled mark lying over
    /// it as its child.
    /// </summary>
    readonly List<(Text Star, Text Filled)> m_starSet = new();
    Button m_lock = null!, m_action = null!;
    /// <summary>
    /// Kept in a field so that Subscribe, Check and Unsubscribe all receive the same delegate.
    /// </summary>
    readonly EventHandler<Framework.EventMessage> m_onLockChanged;
    /// <summary>
    /// True between a successful subscribe and the next disable; it stops a second subscription of
    /// the same handler.
    /// </summary>
    bool m_listening;

    /// <summary>
    /// Lock events arrive for any piece, so the handler compares ids and ignores those of pieces
    /// this card does not show.
    /// </summary>
    ResInfoDisplayItem() => m_onLockChanged = (_, e) =>
    {
        if (e is EquipmentLockStatusChangedEventArgs changed && changed.EquipmentID == ResId) UpdateLockStatus();
    };

    public ResContainerType Container { get; private set; }
    /// <summary>
    /// Null while the card is empty. SetData sets it only after both the record and its table row
    /// are found, and both button handlers do nothing without it.
    /// </summary>
    public int? ResId { get; private set; }

    /// <summary>A card <paramref name="width"/> units wide; <paramref name="name"/> tells two cards of one form apart.</summary>
    public static ResInfoDisplayItem Create(float width = 460, string name = "ResInfoDisplayItem")
    {
        // The card joins its panel in the last step, when every field is filled, so its callbacks
        // as a behaviour never meet a half-built card.
        var card = new ResInfoDisplayItem();
        card.m_slot = ItemSlotView.Create(ResContainerType.ResInfoSlot, 0, 104);
        // The icon only illustrates the card, so dragging and clicking are turned off for it.
        card.m_slot.Dragable = false;
        card.m_slot.Slot.Clickable = false;
        // Long names take a second line at full size rather than shrinking.
        card.m_name = Wrapped(Ui.Title(""));
        card.m_kind = Wrapped(Ui.Caption(""));
        card.m_stars = Ui.Row(2).Named("Stars");
        card.m_stars.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        for (var i = 0; i < MaxStars; i++)
        {
            // The marks are written when a piece is shown: the form looks every text of its layout up as a key.
            var star = Ui.Label("", 20, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).Size(22, 26).Named("Star");
            var filled = Ui.Label("", 20, Theme.TextGold, TextAnchor.MiddleCenter).Named("StarIcon");
            // As a child of the hollow star the filled one goes away with it, and Fill lays it
            // over the same area.
            filled.Owner.SetParent(star.Owner, keepWorld: false);
            filled.Fill();
            star.Owner.SetParent(card.m_stars, keepWorld: false);
            card.m_starSet.Add((star, filled));
        }
        // The name spans the card above the icon, its quality and part and the stars beside the icon.
        var icon = Ui.Row(14, card.m_slot, Ui.Column(4, card.m_kind, card.m_stars.Height(26)).Flexible());
        icon.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;
        var head = Ui.Column(6, card.m_name, icon);
        card.m_main = Wrapped(Ui.Body(""));
        card.m_random = Wrapped(Ui.Label("", Theme.SmallSize, new Color(0.45f, 0.85f, 1f, 1f)));
        card.m_fixed = Wrapped(Ui.Label("", Theme.SmallSize, Theme.TextLight));
        card.m_suitName = Wrapped(Ui.Body(""));
        card.m_suitParts = Wrapped(Ui.Label("", Theme.SmallSize, Theme.TextLight));
        card.m_suitAttribute = Wrapped(Ui.Label("", Theme.SmallSize, Theme.TextLight));
        card.m_suit = Ui.Column(4, card.m_suitName, card.m_suitParts, card.m_suitAttribute).Named("Suit");
        card.m_description = Wrapped(Ui.Caption(""));
        card.m_inlay = Wrapped(Ui.Label("", Theme.SmallSize, Theme.TextLight));
        card.m_strength = Ui.Body("");
        card.m_up = Ui.Picture(ItemArt.Get("Res", "Up")).Size(26, 26).Named("Up").Owner;
        card.m_down = Ui.Picture(ItemArt.Get("Res", "Down")).Size(26, 26).Named("Down").Owner;
        card.m_level = Ui.Body("");
        card.m_lock = Ui.Button("").Named("LockButton");
        // The caption is the first text under the button. First throws when there is none, so a
        // button built without a text fails here and not at the first SetData.
        card.m_lockText = card.m_lock.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First();
        card.m_lock.OnClick.AddListener(card.OnLock);
        card.m_action = Ui.PrimaryButton("").Named("ActionButton");
        card.m_actionText = card.m_action.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First();
        card.m_action.OnClick.AddListener(card.OnAction);
        card.m_buttons = Ui.Row(10, card.m_lock.Flexible(), card.m_action.Flexible()).Height(64).Named("CardButtons");
        // The buttons share the width only: a card beside a taller one keeps its own height.
        foreach (var b in new[] { card.m_lock, card.m_action }) b.Owner.GetBehaviour<LayoutElement>()!.FlexibleHeight = 0;
        var strength = Ui.Row(8, card.m_strength, card.m_up, card.m_down).Height(36);
        strength.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        var panel = Ui.Panel(10, head, Divider(), card.m_main, card.m_random, card.m_fixed, card.m_suit, card.m_description, card.m_inlay,
            Divider(), strength, card.m_level.Height(34), card.m_buttons);
        panel.Name = name;
        // The holder's layout gives the card its preferred height.
        panel.Width(width);
        // Without flexible height the panel takes no spare height from the row that holds it, so a
        // short card beside a tall one is not stretched.
        panel.GetBehaviour<LayoutElement>()!.FlexibleHeight = 0;
        panel.AddBehaviour(card);
        return card;
    }

    /// <summary>
    /// Lets a text run over several lines from the top left; returns the same object so that calls
    /// can be nested while the card is built.
    /// </summary>
    static Text Wrapped(Text t)
    {
        t.Wrap = true;
        t.Alignment = TextAnchor.UpperLeft;
        return t;
    }

    static SceneObject Divider()
    {
        var o = new SceneObject("Divider").Height(2);
        o.AddBehaviour(new Image { Color = Theme.TextMuted.WithAlpha(0.35f), RaycastTarget = false });
        return o;
    }

    static string T(string key) => ItemText.Get(key);

    static string Whole(float v) => NumberText.Format(v, "0");

    /// <summary>
    /// Writes a section and hides its object when the text is empty, so an absent section takes no
    /// room in the column. Callers can pass the result of a join unchecked: no entries give an
    /// empty string.
    /// </summary>
    static void Section(Text text, string value)
    {
        text.Value = value;
        text.Owner.SetActive(value.Length > 0);
    }

    /// <summary>
    /// Without an event hub nothing is subscribed and m_listening stays false, so a later enable
    /// tries again.
    /// </summary>
    protected override void OnEnable()
    {
        if (m_listening || MyGameEntry.Event is not { } hub) return;
        hub.Subscribe(EquipmentLockStatusChangedEventArgs.EventId, m_onLockChanged);
        m_listening = true;
    }

    /// <summary>
    /// Asks the hub whether the handler is still registered before removing it. The flag is cleared
    /// even when the hub is gone, so the next enable subscribes afresh.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_listening && MyGameEntry.Event is { } hub && hub.Check(EquipmentLockStatusChangedEventArgs.EventId, m_onLockChanged))
            hub.Unsubscribe(EquipmentLockStatusChangedEventArgs.EventId, m_onLockChanged);
        m_listening = false;
    }

    /// <summary>Empties every section; the card shows nothing until it is given a piece.</summary>
    public void ResetData()
    {
        ResId = null;
        Container = ResContainerType.Null;
        m_slot.Show(null, null);
        m_name.Value = m_kind.Value = "";
        foreach (var t in new[] { m_main, m_random, m_fixed, m_description, m_inlay }) Section(t, "");
        m_suit.SetActive(false);
        m_stars.SetActive(false);
        m_strength.Value = m_level.Value = "";
        // Undoes the up or down colour that Compare may have left from the piece shown before.
        m_strength.Color = ColorTool.GetColor(Config?.EquipmentStrengthColor);
        m_up.SetActive(false);
        m_down.SetActive(false);
        // The lock button is on by default because ActionButton only ever hides it; without this
        // line a card once used for the illustrated container would stay without it.
        m_lock.Owner.SetActive(true);
        m_action.Owner.SetActive(false);
        m_buttons.SetActive(true);
    }

    /// <summary>
    /// Read again at each use and null while the tables are absent, so callers give a fallback or
    /// pass the null on.
    /// </summary>
    static DRGameConfig? Config => MyGameEntry.MyDataTable?.GetGameConfigDataRow();

    /// <summary>Shows a piece as seen from <paramref name="container"/>, which chooses the action and the comparison.</summary>
    public void SetData(int resId, ResContainerType container)
    {
        // Must come first: the steps below mostly switch parts on and leave the rest as they are,
        // so the suit, inlay, arrows or action of the previous piece would otherwise remain.
        ResetData();
        var tables = MyGameEntry.MyDataTable!;
        // An unknown id or a missing table row leaves the card in its emptied state, with ResId
        // null and both buttons without effect.
        if (MyGameEntry.MyEquip?[resId] is not { } e || tables.GetEquipmentDataRow(e.DataRowId) is not { } row) return;
        ResId = resId;
        Container = container;
        m_slot.Show(ResType.Equipment, e.Id);
        var quality = tables.GetEquipQualityDataRow(row.Quality);
        m_name.Value = T(row.LabelName);
        // A quality without a table row falls back to gold, and the outline then keeps the colour
        // it had.
        m_name.Color = quality is null ? Theme.TextGold : ColorTool.GetColor(quality.QualityColor);
        if (m_name.Owner.GetBehaviour<Outline>() is { } outline && quality is not null)
            outline.EffectColor = ColorTool.GetColor(quality.OutLineColor).WithAlpha(0.5f);
        m_stars.SetActive(e.MaxStar > 0);
        // With MaxStar 5 and Star 3, positions 0 to 4 show the hollow mark, 0 to 2 also the filled
        // one, and 5 to 9 are hidden.
        for (var i = 0; i < m_starSet.Count; i++)
        {
            var (star, filled) = m_starSet[i];
            star.Value = "\u2606";
            filled.Value = "\u2605";
            star.Owner.SetActive(i < e.MaxStar);
            filled.Owner.SetActive(i < e.Star);
        }
        m_kind.Value = T(row.Quality.ToString()) + T(row.Part.ToString());
        // Attributes at zero or below are dropped; if none is left the join is empty and Section
        // hides the text. The same holds for the random and fixed attributes below.
        Section(m_main, string.Join("\n", e.MainAttribute.Where(kv => kv.Value > 0)
            .Select(kv => $"<size=35>{Whole(kv.Value)}</size>\n{T(kv.Key.ToString())}")));
        Section(m_random, string.Join("\n", e.RandomAttribute.Where(kv => kv.Value > 0).Select(kv => $"{T(kv.Key.ToString())}+{Whole(kv.Value)}")));
        // Fixed attributes can be fractions, so they do not go through Whole; the invariant
        // culture keeps the decimal sign a point on every system.
        Section(m_fixed, string.Join("\n", e.FixedAttribute.Where(kv => kv.Value > 0)
            .Select(kv => $"{T(kv.Key.ToString())}+{ExtendTool.GetKeepFloat(kv.Value, 3).ToString(CultureInfo.InvariantCulture)}")));
        SuitSection(row);
        Section(m_description, row.LabelDescription.Length > 0 ? T(row.LabelDescription) : "");
        InlaySection(e);
        m_strength.Value = $"{T("EquipmentStrength")}：{e.Strength}";
        m_level.Value = $"{T("EquipmentLevel")}：{e.Level}";
        // Has to run before UpdateLockStatus, which reads the active flags of both buttons to
        // decide whether their row stays.
        ActionButton(container);
        // Only a piece lying in the main bag is compared; elsewhere both arrows stay hidden and
        // the strength keeps its plain colour.
        if (container == ResContainerType.MainBagSlot) Compare(e, row);
        UpdateLockStatus();
    }

    /// <summary>
    /// Relies on ResetData having hidden the suit block: a SuitId of zero or less, or one without a
    /// table row, simply returns.
    /// </summary>
    void SuitSection(DREquipment row)
    {
        var equip = MyGameEntry.MyEquip!;
        if (row.SuitId <= 0 || MyGameEntry.MyDataTable!.GetSuitDataRow(row.SuitId) is not { } suit) return;
        m_suit.SetActive(true);
        equip.GetSuitEquipmentInfo(suit.SuitID, out var have, out var total);
        m_suitName.Value = $"<color={suit.Color}>{T(suit.SuitNameLabel)}（{have}/{total}）</color>";
        var unactive = Config?.SuitEquipmentAttributeUnactiveColor ?? "#808080";
        var focus = ItemNeighbours.FocusHeroId();
        // Table row ids of what the focused hero wears, one lookup per part. OfType drops the
        // nulls of empty parts and missing records. Row ids are needed because SuitPartSet lists
        // table rows, not single pieces.
        var worn = Enum.GetValues<EquipmentPartType>().Where(p => p != EquipmentPartType.Null)
            .Select(p => ItemNeighbours.GetHeroEquipment(focus, p)).OfType<int>()
            .Select(id => equip[id]?.DataRowId).OfType<int>().ToHashSet();
        var tables = MyGameEntry.MyDataTable!;
        m_suitParts.Value = string.Join("\n", suit.SuitPartSet.Select(id =>
        {
            var name = T(tables.GetEquipmentDataRow(id)?.LabelName ?? "");
            // The order of the tests matters: a part the player lacks is greyed first, then a worn
            // one turns blue, and one owned but not worn takes the suit's colour.
            var color = !equip.HasEquipment(id) ? unactive : worn.Contains(id) ? "#0080FF" : suit.Color;
            return $"<color={color}>{name}</color>";
        }));
        m_suitAttribute.Value = string.Join("\n", HeroComponent.GetHeroAttributeDescription(suit.SuitEffect).Select(kv => $"{kv.Key}+{kv.Value}"));
        m_suitAttribute.Color = ColorTool.GetColor(equip.CollectFinishedSuitEquipment(suit.SuitID) ? Config?.SuitEquipmentAttributeActiveColor : unactive);
    }

    void InlaySection(EquipmentData e)
    {
        // Without tables the threshold is int.MaxValue, which keeps the section hidden. With a
        // threshold of 20, a piece at level 19 returns below and one at level 20 shows its slots.
        var from = MyGameEntry.MyDataTable?.GetParamConfig().DeblockInlayLevel ?? int.MaxValue;
        if (e.Level < from) return;
        var lines = new List<string>();
        var sockets = e.AttributeInlayDict ?? [];
        // Slots are read by key from 0 to Count - 1, so the lines come in slot order and not in
        // the dictionary's own order.
        for (var k = 0; k < sockets.Count; k++) lines.Add(InlayText.Socket(k, sockets.GetValueOrDefault(k)));
        // At the inlay level the section shows even with no slot.
        m_inlay.Value = string.Join("\n", lines);
        m_inlay.Owner.SetActive(true);
    }

    /// <summary>Up when the piece is stronger than what the focused hero wears there, or the part is empty.</summary>
    void Compare(EquipmentData e, DREquipment row)
    {
        // Null when the part is empty or when the worn id has no record; both count as nothing
        // worn.
        var worn = ItemNeighbours.GetHeroEquipment(ItemNeighbours.FocusHeroId(), row.Part) is { } id ? MyGameEntry.MyEquip?[id] : null;
        // Exactly one arrow shows. Against a worn strength of 120, a piece of 121 gets the up
        // arrow and one of 120 the down arrow.
        var up = worn is null || e.Strength > worn.Strength;
        m_up.SetActive(up);
        m_down.SetActive(!up);
        m_strength.Color = ColorTool.GetColor(up ? Config?.EquipmentStrengthUpColor : Config?.EquipmentStrengthDownColor);
    }

    /// <summary>
    /// Text key of the action for a container, or null where the card offers none. Its containers
    /// must match the cases in OnAction, or a button would show that does nothing when pressed.
    /// </summary>
    static string? ActionKey(ResContainerType c) => c switch
    {
        ResContainerType.MainBagSlot => "Equip",
        ResContainerType.HeroEquipmentSlot => "TakeDown",
        ResContainerType.StoreHouseBagSlot => "TakeIn",
        ResContainerType.StoreHouseSlot => "TakeOut",
        ResContainerType.FurnaceBagSlot => "AddToFurnace",
        _ when GridCells.IsFurnace(c) => "RemoveFromFurnace",
        _ => null,
    };

    void ActionButton(ResContainerType container)
    {
        // Here neither button shows, as the action is still off from ResetData, and
        // UpdateLockStatus then removes the whole row.
        if (container == ResContainerType.IllustratedSlot)
        {
            m_lock.Owner.SetActive(false);
            return;
        }
        // A container without an action, such as ResInfoSlot on the worn piece's card, keeps the
        // lock button alone.
        if (ActionKey(container) is not { } key) return;
        m_action.Owner.SetActive(true);
        m_actionText.Value = T(key);
    }

    /// <summary>The lock button's text follows the record; the button row goes when nothing in it shows.</summary>
    public void UpdateLockStatus()
    {
        if (ResId is { } id && MyGameEntry.MyEquip?[id] is { } e) m_lockText.Value = T(e.IsLock ? "Locked" : "UnLock");
        m_buttons.SetActive(m_lock.Owner.ActiveSelf || m_action.Owner.ActiveSelf);
    }

    /// <summary>
    /// Asks for a lock change without saying which way. The button text stays as it is until the
    /// lock event comes back and UpdateLockStatus reads the record.
    /// </summary>
    void OnLock()
    {
        if (ResId is not { } id) return;
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        MyGameEntry.Event?.Raise(this, RequestLockEquipmentEventArgs.Create(null, id, null));
    }

    /// <summary>
    /// Container is the one given to the last SetData, so the request fits the button text written
    /// then. A container without a case raises nothing.
    /// </summary>
    void OnAction()
    {
        if (ResId is not { } id || MyGameEntry.Event is not { } hub) return;
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        switch (Container)
        {
            case ResContainerType.MainBagSlot: hub.Raise(this, RequestEquipEquipmentEventArgs.Create(null, ResType.Equipment, id)); break;
            case ResContainerType.HeroEquipmentSlot: hub.Raise(this, RequestTakeDownEquipmentEventArgs.Create(null, ResType.Equipment, id)); break;
            case ResContainerType.StoreHouseBagSlot: hub.Raise(this, RequestTakeInToStoreHouseEventArgs.Create(null, ResType.Equipment, id)); break;
            case ResContainerType.StoreHouseSlot: hub.Raise(this, RequestTakeOutFromStoreHouseEventArgs.Create(null, ResType.Equipment, id)); break;
            case ResContainerType.FurnaceBagSlot: hub.Raise(this, RequestAddEquipmentToFurnaceEventArgs.Create(null, ResType.Equipment, id)); break;
            // Furnace slots are recognised by a test and not by one enum value, hence the guarded
            // case.
            case var c when GridCells.IsFurnace(c): hub.Raise(this, RequestRemoveEquipmentFromFurnaceEventArgs.Create(null, ResType.Equipment, id)); break;
        }
    }
}
