using Engine;

namespace GameCore;

/// <summary>
/// The item information form: the tapped piece's card and, for a piece of the main bag, beside it the card of
/// what the focused hero wears in that part. It closes when a move one of the cards asked for succeeds.
/// </summary>
public sealed class ResInfoUIForm : GuiForm
{
    const float Gap = 12;
    const float Wide = 696, Narrow = (Wide - Gap) / 2;

    ResInfoDisplayItem m_worn = null!;
    ResInfoDisplayItem m_card = null!;
    ResInfoUIFormData? m_data;

    public static void Open(ResContainerType container, int resId)
    {
        var data = new ResInfoUIFormData { Container = container, Res = ResType.Equipment, ResId = resId, equipmentData = MyGameEntry.MyEquip?[resId] };
        if (MyGameEntry.UI is { } ui) ui.OpenUIForm(UIFormId.ResInfoUIForm, data);
    }

    /// <summary>The worn piece's card, shown beside the tapped one when there is one to compare with.</summary>
    public ResInfoDisplayItem WornCard => m_worn;

    public ResInfoDisplayItem Card => m_card;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var hub = MyGameEntry.Event!;
        foreach (var id in CloseOn) hub.Subscribe(id, OnMoved);
        m_data = userData as ResInfoUIFormData;
        m_worn.Owner.SetActive(false);
        if (m_data is null) return;
        if (m_data.Res != ResType.Equipment || MyGameEntry.MyEquip?[m_data.ResId] is null)
        {
            Close(true);
            GameTips.ShowTip(string.Format(System.Globalization.CultureInfo.InvariantCulture, "不存在物品：{0}", m_data.ResId));
            return;
        }
        var part = MyGameEntry.MyEquip.GetEquipmentPart(m_data.ResId);
        var worn = ItemNeighbours.GetHeroEquipment(ItemNeighbours.FocusHeroId(), part);
        var compare = m_data.Container == ResContainerType.MainBagSlot && worn is { } w && w != m_data.ResId;
        if (compare)
        {
            m_worn.Owner.SetActive(true);
            m_worn.SetData(worn!.Value, ResContainerType.ResInfoSlot);
        }
        Width(m_worn, Narrow);
        Width(m_card, compare ? Narrow : Wide);
        m_card.SetData(m_data.ResId, m_data.Container);
    }

    static void Width(ResInfoDisplayItem card, float width) => card.Owner.Width(width);

    public override void OnClose(bool isShutdown, object? userData)
    {
        if (MyGameEntry.Event is { } hub)
            foreach (var id in CloseOn) if (hub.Check(id, OnMoved)) hub.Unsubscribe(id, OnMoved);
        if (!isShutdown)
        {
            m_worn.ResetData();
            m_card.ResetData();
            MyGameEntry.MyEquip?.RemoveAllInvalidEquipment();
        }
        base.OnClose(isShutdown, userData);
    }

    static readonly int[] CloseOn =
    [
        EquipEquipmentSuccessEventArgs.EventId, TakeDownEquipmentSuccessEventArgs.EventId, TakeInToStoreHouseSuccessEventArgs.EventId,
        TakeOutFromStoreHouseSuccessEventArgs.EventId, AddEquipmentToFurnaceSuccessEventArgs.EventId, RemoveEquipmentFromFurnaceSuccessEventArgs.EventId,
    ];

    void OnMoved(object? sender, Framework.EventMessage e) => Close();

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new ResInfoUIForm());
        var form = f.Form;
        form.m_worn = ResInfoDisplayItem.Create(Narrow, "WornCard");
        form.m_card = ResInfoDisplayItem.Create(Narrow, "ResInfoDisplayItem");
        // Back sits in the tapped piece's card under its buttons, so a tall card never pushes it onto the bag behind.
        var close = Ui.Button("ItemBack").AsBack().Named("CloseButton");
        close.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        close.Height(64).Owner.SetParent(form.m_card.Owner, keepWorld: false);
        close.Owner.GetBehaviour<LayoutElement>()!.FlexibleHeight = 0;
        // Cards hang from the top of their row, so two of unequal height stand side by side.
        var cards = Ui.Row(Gap, form.m_worn, form.m_card);
        cards.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperCenter;
        cards.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        cards.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(Wide, 900)).In(f.MainPanel);
        return f.Root;
    }
}
