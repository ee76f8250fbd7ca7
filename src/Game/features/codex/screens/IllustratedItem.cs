/*
 * Draws one codex entry as a square button and turns taps on it into requests. Layout builds the
 * object and fills the fields, SetData shows an entry's state, and the lock event refreshes the
 * lock marks. A tap on an owned entry first claims its waiting reward; once that is claimed, a tap
 * opens the info form on a preview piece. IllustratedUIForm takes these items from a pool, so one
 * item may show many entries over its life.
 */
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>One codex entry: empty until owned; then the row's icon, its waiting reward, and its default lock.</summary>
public partial class IllustratedItem
{
    public Button m_btnClick = null!, m_btnDefaultLock = null!;
    public SceneObject m_tfIconParent = null!, m_goNotHas = null!, m_goWaitClaim = null!, m_goLock = null!, m_goUnlock = null!;
    public Image m_imgMask = null!, m_imgBackGround = null!, m_imgFrame = null!;
    public IllustratedData? Data;
    /// <summary>
    /// Set by Layout and hidden until SetData shows an owned entry.
    /// </summary>
    SlotSkin m_resItem = null!;

    static EventHub? Hub => MyGameEntry.Event;
    static Sprite? Res(string name) => ShopArt.Get("UI/Res", name);

    /// <summary>
    /// Reads the fields that Layout fills, so the behaviour has to be attached after them.
    /// </summary>
    protected override void OnCreate()
    {
        m_imgMask.Sprite = Res("SlotBackGround");
        m_imgBackGround.Sprite = Res("BackGround_1");
        m_imgFrame.Sprite = Res("ResFrame_1");
        m_btnClick.OnClick.AddListener(OnClickedButton);
        m_btnDefaultLock.OnClick.AddListener(OnClickedDefaultLockButton);
    }

    protected override void OnEnable() => Hub?.Subscribe(EquipmentDefaultLockStatusChangeEventArgs.EventId, OnLockChanged);

    /// <summary>
    /// Asks the hub first, so a handler it no longer holds is not removed a second time.
    /// </summary>
    protected override void OnDisable()
    {
        if (Hub is { } hub && hub.Check(EquipmentDefaultLockStatusChangeEventArgs.EventId, OnLockChanged))
            hub.Unsubscribe(EquipmentDefaultLockStatusChangeEventArgs.EventId, OnLockChanged);
    }

    void OnLockChanged(object? sender, EventMessage e)
    {
        // The event names one equipment row; items showing another row, or none, ignore it.
        if (e is EquipmentDefaultLockStatusChangeEventArgs a && Data is { } d && a.DREquipmentID == d.DREquipmentID) UpdateDefaultLockStatus();
    }

    /// <summary>
    /// An entry has three looks. Unowned shows the question mark without icon or lock; owned but
    /// unclaimed shows icon, lock and diamond; claimed shows icon and lock.
    /// </summary>
    public void SetData(IllustratedData? entry)
    {
        Data = entry;
        // Hidden first because a reused item may still show the piece of its previous entry.
        m_resItem.Owner.SetActive(false);
        if (entry is null) return;
        m_goNotHas.SetActive(!entry.Has);
        m_goWaitClaim.SetActive(entry.Has && !entry.ClaimedReward);
        m_btnDefaultLock.Owner.SetActive(entry.Has);
        if (!entry.Has) return;
        m_resItem.Owner.SetActive(true);
        TownArt.ShowRow(m_resItem, MyGameEntry.MyDataTable?.GetEquipmentDataRow(entry.DREquipmentID));
        UpdateDefaultLockStatus();
    }

    /// <summary>
    /// Exactly one of the two marks is on, as the current default-lock setting decides.
    /// </summary>
    public void UpdateDefaultLockStatus()
    {
        if (Data is null) return;
        var locked = ShopNeighbours.IsDefaultLock(Data.DREquipmentID);
        m_goLock.SetActive(locked);
        m_goUnlock.SetActive(!locked);
    }

    public void OnClickedButton()
    {
        // Unowned entries do not react to a tap.
        if (Data is not { Has: true } entry) return;
        if (!entry.ClaimedReward)
        {
            // The entry is not changed here. The codex component marks it claimed and raises a
            // success event, on which the form redraws its items.
            Hub?.Raise(this, RequestCliamIllustratedRewardEventArgs.Create(null, entry.DREquipmentID));
            return;
        }
        if (MyGameEntry.MyEquip is not { } equip || equip.CreateMaxEquipmentData(entry.DREquipmentID) is not { } preview) return;
        // The preview gets its own serial id before use, because the info form below is told
        // through ResId which piece to show.
        preview.Id = equip.GenericEquipmentSerialId();
        preview.Container = ResContainerType.IllustratedSlot;
        // The card reads the piece's power, as it does of any piece; a made-up piece has none until it is summed.
        equip.UpdateEquipmentStrength(preview);
        equip.AddEquipment(preview);
        MyGameEntry.UI?.OpenUIForm(UIFormId.ResInfoUIForm, new ResInfoUIFormData
        {
            Res = ResType.Equipment,
            Container = ResContainerType.IllustratedSlot,
            ResId = preview.Id,
            equipmentData = preview,
        });
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    public void OnClickedDefaultLockButton()
    {
        if (Data is null) return;
        // Asks for the opposite of the present setting. The marks do not change here but in
        // OnLockChanged, when the status event comes back.
        Hub?.Raise(this, RequestSetDefaultEquipmentLockSettingEventArgs.Create(null, Data.DREquipmentID, !ShopNeighbours.IsDefaultLock(Data.DREquipmentID)));
        SoundExtension.PlayUISoundSafe(UISoundId.Lock);
    }

    public static SceneObject Layout()
    {
        var item = new IllustratedItem();
        var b = Ui.Button("").Named(nameof(IllustratedItem));
        var o = b.Owner.Size(104, 104);
        // The entry is drawn by its own pictures, not by the button's plate.
        foreach (var g in o.GetBehaviours<Graphic>()) g.Color = Color.Clear;
        item.m_btnClick = b;
        // Fill fits each picture to the 104 button less its inset on both sides: 100 for the mask
        // and frame at 2, 92 for the background at 6.
        Image Layer(string name, float inset)
        {
            var i = ShopArt.Icon(null, 92).Named(name);
            i.Owner.In(o).Fill(inset);
            return i;
        }
        item.m_imgMask = Layer("Mask", 2);
        item.m_imgBackGround = Layer("BackGround", 6);
        item.m_imgFrame = Layer("Frame", 2);
        item.m_tfIconParent = new SceneObject("IconParent", o).Fill(4);
        item.m_resItem = TownArt.Slot(96);
        item.m_resItem.Owner.In(item.m_tfIconParent).Fill();
        item.m_goNotHas = new SceneObject("NotHas", o).Fill(6);
        // Takes no pointer hits, so the veil does not catch taps meant for the button beneath it.
        item.m_goNotHas.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.5f), CornerRadius = 12, RaycastTarget = false });
        ShopArt.Line("?", 44, Theme.TextMuted).Owner.In(item.m_goNotHas).Fill();
        item.m_goWaitClaim = ShopArt.Icon(ShopArt.Currency("Diamond"), 40).Owner.Named("WaitClaim");
        item.m_goWaitClaim.In(o).Place(TextAnchor.UpperRight, new Vector2(40, 40), new Vector2(6, 6));
        var lockButton = Ui.Button("").Named("DefaultLock");
        // The plate is made transparent so that only the lock marks added below are seen.
        foreach (var g in lockButton.Owner.GetBehaviours<Graphic>()) g.Color = Color.Clear;
        lockButton.Owner.In(o).Place(TextAnchor.LowerRight, new Vector2(44, 44), new Vector2(4, -4));
        item.m_btnDefaultLock = lockButton;
        item.m_goLock = ShopArt.Icon(ShopArt.Currency("Lock"), 36).Owner.Named("Lock");
        item.m_goLock.In(lockButton.Owner).Fill(4);
        var unlock = ShopArt.Icon(ShopArt.Currency("Lock"), 36).Named("Unlock");
        // Unlocked uses the same lock picture at 30 percent opacity.
        unlock.Color = Color.White.WithAlpha(0.3f);
        item.m_goUnlock = unlock.Owner;
        item.m_goUnlock.In(lockButton.Owner).Fill(4);
        // Attached when all the fields are filled, as OnCreate uses the pictures and both buttons.
        o.AddBehaviour(item);
        return o;
    }
}
