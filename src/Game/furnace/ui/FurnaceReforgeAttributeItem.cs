/*
 * Builds and drives one attribute row whose lock the player can toggle. Create assembles the
 * widgets and attaches the behaviour, OnCreate hooks the lock button, and SetData fills the row
 * and stores the callback. A click then flips the lock and reports the attribute with its new
 * state through that callback.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// A reforge row: the attribute, its value, the range it can take, a fill bar of value over maximum and a lock
/// switch whose children "On" and "Off" hold its state.
/// </summary>
public sealed class FurnaceReforgeAttributeItem : Behaviour
{
    Text m_key = null!, m_value = null!, m_range = null!;
    Slider m_fill = null!;
    Button m_lock = null!;
    SceneObject m_on = null!, m_off = null!;
    ObjectAttributeType m_attribute;
    public Action<ObjectAttributeType, bool>? DOnLockChanged;

    protected override void OnCreate() => m_lock.OnClick.AddListener(OnClickedLockButton);

    /// <summary>
    /// The lock has no field of its own: the active flag of "On" is the state, and the setter keeps
    /// "Off" opposite to it. Setting it does not invoke DOnLockChanged; only a click does.
    /// </summary>
    public bool IsLock
    {
        get => m_on.ActiveSelf;
        set
        {
            m_on.SetActive(value);
            m_off.SetActive(!value);
        }
    }

    /// <summary>
    /// A fraction rather than a number out of 100, measured from zero and not from minValue: value
    /// 30 in a range of 20~40 gives 0.75, and value 20 gives 0.5.
    /// </summary>
    public float CurrentPercent => m_fill.Value;

    public void SetData(ObjectAttributeType attribute, string key, int value, int minValue, int maxValue, bool isLock, Action<ObjectAttributeType, bool>? onLockChanged)
    {
        m_attribute = attribute;
        m_key.Value = key;
        m_value.Value = value.ToString(CultureInfo.InvariantCulture);
        m_range.Value = string.Format(CultureInfo.InvariantCulture, "{0}~{1}", minValue, maxValue);
        // A range without a positive top shows an empty bar.
        m_fill.Value = maxValue > 0 ? (float)value / maxValue : 0f;
        IsLock = isLock;
        DOnLockChanged = onLockChanged;
    }

    public void OnClickedLockButton()
    {
        IsLock = !IsLock;
        // The state is flipped first, so the callback receives the new state, not the one before
        // the click.
        DOnLockChanged?.Invoke(m_attribute, IsLock);
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    /// <summary>
    /// Clears the texts only; the bar, lock state, attribute and callback keep their values until
    /// the next SetData.
    /// </summary>
    public void ResetData() => m_key.Value = m_value.Value = m_range.Value = "";

    public static FurnaceReforgeAttributeItem Create(int index)
    {
        var item = new FurnaceReforgeAttributeItem
        {
            m_key = Ui.Label("", 22, Theme.TextMuted, outline: false).Width(200),
            m_value = Ui.Label("", 22, Theme.TextLight, TextAnchor.MiddleRight).Width(76),
            m_range = Ui.Label("", 20, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).Width(124),
        };
        item.m_fill = Ui.Slider(0).Named("Fill");
        item.m_fill.Owner.Width(140).Height(40);
        item.m_fill.Interactable = false;
        foreach (var g in item.m_fill.Owner.GetBehavioursInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        if (item.m_fill.Owner.Find("Handle Slide Area") is { } handle) handle.SetActive(false);
        var lockButton = new SceneObject("LockButton").Size(56, 44);
        // The switch pictures ignore raycasts, so this transparent image gives the button its area
        // to hit.
        lockButton.AddBehaviour(new Image { Color = Color.Clear });
        item.m_lock = lockButton.AddBehaviour<Button>();
        item.m_on = Switch(lockButton, "On", "SwitchOn");
        item.m_off = Switch(lockButton, "Off", "SwitchOff");
        // Needs both switch objects to exist, as the setter touches each; it leaves just "Off"
        // showing.
        item.IsLock = false;
        var row = Ui.Row(8, item.m_key, item.m_value, item.m_fill, item.m_range, lockButton).Named($"Attribute{index}").Height(44);
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        // Attached last because OnCreate uses m_lock, which must be assigned by then.
        row.AddBehaviour(item);
        return item;
    }

    static SceneObject Switch(SceneObject parent, string name, string picture)
    {
        var o = new SceneObject(name, parent).Fill();
        // The furnace picture is chosen by name, with the given UI picture used when that lookup
        // returns null.
        o.AddBehaviour(new Image { Sprite = ItemArt.Get("Furnace", name == "On" ? "LockOn" : "LockOff") ?? ItemArt.Get("UI", picture), PreserveAspect = true, RaycastTarget = false });
        return o;
    }
}
