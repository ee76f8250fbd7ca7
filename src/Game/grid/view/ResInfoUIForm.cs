using Engine;

namespace GameCore;

/// <summary>
/// The item information form: the card, the lock switch and the action the container allows (equip or take off
/// on the hero window, take in or take out in the store house). It closes when the move succeeds.
/// </summary>
public sealed class ResInfoUIForm : GuiForm
{
    ItemCard m_card = null!;
    Button m_action = null!;
    Text m_actionText = null!;
    Button m_lock = null!;
    Text m_lockText = null!;
    ResInfoUIFormData? m_data;

    public static void Open(ResContainerType container, int resId)
    {
        var data = new ResInfoUIFormData { Container = container, Res = ResType.Equipment, ResId = resId, equipmentData = MyGameEntry.MyEquip?[resId] };
        if (MyGameEntry.UI is { } ui) ui.OpenUIForm(UIFormId.ResInfoUIForm, data);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as ResInfoUIFormData;
        Refresh();
        var hub = MyGameEntry.Event!;
        hub.Subscribe(EquipmentLockStatusChangedEventArgs.EventId, OnChanged);
        foreach (var id in CloseOn) hub.Subscribe(id, OnMoved);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        if (MyGameEntry.Event is { } hub)
        {
            if (hub.Check(EquipmentLockStatusChangedEventArgs.EventId, OnChanged)) hub.Unsubscribe(EquipmentLockStatusChangedEventArgs.EventId, OnChanged);
            foreach (var id in CloseOn) if (hub.Check(id, OnMoved)) hub.Unsubscribe(id, OnMoved);
        }
        MyGameEntry.MyEquip?.RemoveAllInvalidEquipment();
        base.OnClose(isShutdown, userData);
    }

    static readonly int[] CloseOn =
    [
        EquipEquipmentSuccessEventArgs.EventId, TakeDownEquipmentSuccessEventArgs.EventId, TakeInToStoreHouseSuccessEventArgs.EventId,
        TakeOutFromStoreHouseSuccessEventArgs.EventId, AddEquipmentToFurnaceSuccessEventArgs.EventId, RemoveEquipmentFromFurnaceSuccessEventArgs.EventId,
    ];

    void OnChanged(object? sender, Framework.EventMessage e) => Refresh();

    void OnMoved(object? sender, Framework.EventMessage e) => Close();

    void Refresh()
    {
        var e = m_data is null ? null : MyGameEntry.MyEquip?[m_data.ResId] ?? m_data.equipmentData;
        m_card.Show(e);
        m_lockText.Value = ItemText.Get(e?.IsLock == true ? "Locked" : "UnLock");
        var action = ActionKey(m_data?.Container ?? ResContainerType.Null);
        m_action.Owner.SetActive(action is not null && e is not null);
        if (action is not null) m_actionText.Value = ItemText.Get(action);
    }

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

    void OnAction()
    {
        if (m_data is null) return;
        PlayUISound(UISoundId.ButtonClick);
        var hub = MyGameEntry.Event!;
        switch (m_data.Container)
        {
            case ResContainerType.StoreHouseBagSlot:
                hub.Raise(this, RequestTakeInToStoreHouseEventArgs.Create(null, m_data.Res, m_data.ResId));
                break;
            case ResContainerType.StoreHouseSlot:
                hub.Raise(this, RequestTakeOutFromStoreHouseEventArgs.Create(null, m_data.Res, m_data.ResId));
                break;
            case ResContainerType.FurnaceBagSlot:
                hub.Raise(this, RequestAddEquipmentToFurnaceEventArgs.Create(null, m_data.Res, m_data.ResId));
                break;
            case var c when GridCells.IsFurnace(c):
                hub.Raise(this, RequestRemoveEquipmentFromFurnaceEventArgs.Create(null, m_data.Res, m_data.ResId));
                break;
            default:
                ItemActions.Request(m_data.Container, m_data.ResId);
                break;
        }
    }

    void OnLock()
    {
        if (m_data is null) return;
        PlayUISound(UISoundId.Lock);
        MyGameEntry.Event?.Raise(this, RequestLockEquipmentEventArgs.Create(null, m_data.ResId, null));
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new ResInfoUIForm());
        var form = f.Form;
        var panel = f.MainPanel;
        form.m_card = ItemCard.Create();
        form.m_lock = Ui.Button("UnLock").Named("LockButton");
        form.m_lockText = form.m_lock.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First();
        form.m_lock.OnClick.AddListener(form.OnLock);
        form.m_action = Ui.PrimaryButton("Equip").Named("ActionButton");
        form.m_actionText = form.m_action.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First();
        form.m_action.OnClick.AddListener(form.OnAction);
        var close = Ui.Button("ItemBack").Named("CloseButton");
        close.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        var body = Ui.Column(14, form.m_card, Ui.Row(12, form.m_lock.Flexible(), form.m_action.Flexible(), close.Flexible()));
        body.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(640, 760)).In(panel);
        return f.Root;
    }
}
