/*
 * Shows the automatic salvage switch and one toggle per equipment quality, with the bag as the
 * owner of every setting. Layout builds the toggles and wires them to handlers, which raise
 * request events and then call Refresh to copy the bag's state back into the toggles. Refresh also
 * runs when the form opens and after a hero upgrade, so the lock marks follow the hero's level.
 * The subscription to that upgrade event lasts from OnOpen to OnClose.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The automatic salvage settings: the switch and one choice per quality; a quality opens at its hero level and
/// answers a press before that with its unlock level.
/// </summary>
public sealed class SplitSettingUIForm : GuiForm
{
    /// <summary>
    /// The order here is the order of the rows, and an index into this array is also the index of
    /// the toggle in m_qualities.
    /// </summary>
    static readonly EquipmentQualityType[] Qualities =
    [
        EquipmentQualityType.General, EquipmentQualityType.Fine, EquipmentQualityType.Superior,
        EquipmentQualityType.Epic, EquipmentQualityType.Nonsuch, EquipmentQualityType.KillGod,
    ];

    readonly List<Toggle> m_qualities = new();
    Toggle m_auto = null!;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A level-up while the form is open may unlock a quality.
        MyGameEntry.Event?.Subscribe(HeroUpgradeSuccessEventArgs.EventId, OnUpgrade);
        Refresh();
    }

    /// <summary>
    /// The hub may be gone or the handler already removed by now, so both are checked before
    /// unsubscribing.
    /// </summary>
    public override void OnClose(bool isShutdown, object? userData)
    {
        if (MyGameEntry.Event is { } hub && hub.Check(HeroUpgradeSuccessEventArgs.EventId, OnUpgrade))
            hub.Unsubscribe(HeroUpgradeSuccessEventArgs.EventId, OnUpgrade);
        base.OnClose(isShutdown, userData);
    }

    void OnUpgrade(object? sender, Framework.EventMessage e) => Refresh();

    /// <summary>
    /// Sets the toggles without notifying: a notification would run the change handlers, which
    /// raise new requests and call Refresh again.
    /// </summary>
    void Refresh()
    {
        if (MyGameEntry.MyBag is not { } bag) return;
        m_auto.SetIsOnWithoutNotify(bag.AutoSplit);
        for (var i = 0; i < Qualities.Length; i++)
        {
            var q = Qualities[i];
            m_qualities[i].SetIsOnWithoutNotify(bag[q]);
            // Finds the mark by the name Layout gave it; renaming it in one place only would leave
            // the mark unrefreshed.
            if (m_qualities[i].Owner.Find("Locked") is not { } mark) continue;
            mark.SetActive(!bag.IsDeblockAutoSplitEquipQuality(q));
            // Written on each refresh because the level has to be put into the text; a level of 30
            // fills the {0} of the entry.
            if (mark.GetBehaviour<Text>() is { } text)
                text.Value = ItemText.Format("Level {0} Unlockable", MyGameEntry.MyDataTable!.GetParamConfig().AutoSplitDeblockDict.GetValueOrDefault(q));
        }
    }

    /// <summary>
    /// Runs after the toggle has flipped, so value is the new state. For a locked quality no
    /// request goes out and the toggle must be turned back by hand, again without notifying, or
    /// this handler would run a second time.
    /// </summary>
    void OnChangedQuality(int i, bool value)
    {
        if (MyGameEntry.MyBag is not { } bag) return;
        var q = Qualities[i];
        if (!bag.IsDeblockAutoSplitEquipQuality(q))
        {
            PlayUISound(UISoundId.Lock);
            var level = MyGameEntry.MyDataTable!.GetParamConfig().AutoSplitDeblockDict.GetValueOrDefault(q);
            GameTips.ShowTip(ItemText.Format("Level {0} Unlockable", level));
            m_qualities[i].SetIsOnWithoutNotify(!value);
            return;
        }
        MyGameEntry.Event?.Raise(this, RequestSetAutoSplitQualityEventArgs.Create(null, q, value));
        // Reads the bag after the request, so the toggle ends up showing what the bag holds and
        // not merely what was pressed.
        Refresh();
        PlayUISound(UISoundId.ButtonClick);
    }

    /// <summary>The switch is never locked; the bag flips it and the refresh shows the new state.</summary>
    void OnClickedAutoSplitButton()
    {
        MyGameEntry.Event?.Raise(this, SetAutoSplitEventArgs.Create(null));
        Refresh();
        PlayUISound(UISoundId.ButtonClick);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new SplitSettingUIForm());
        var form = f.Form;
        form.m_auto = Ui.Toggle("AutoSalvage").Named("AutoSplitToggle");
        // The toggle's new value is dropped because the request carries none.
        form.m_auto.OnValueChanged.AddListener(_ => form.OnClickedAutoSplitButton());
        var rows = new List<Node> { form.m_auto };
        for (var i = 0; i < Qualities.Length; i++)
        {
            // A copy for the handler below: the lambda would otherwise share the loop variable,
            // which is 6 after the loop and past the end of both lists.
            var index = i;
            var t = Ui.Toggle(Qualities[i].ToString()).Named($"Quality{(int)Qualities[i]}");
            var mark = Ui.Caption("Locked");
            // As a child of its toggle the mark can be found from there by Refresh, which also
            // replaces its first text.
            mark.Owner.Named("Locked").SetParent(t.Owner, keepWorld: false);
            t.OnValueChanged.AddListener(v => form.OnChangedQuality(index, v));
            form.m_qualities.Add(t);
            rows.Add(t);
        }
        var close = Ui.Button("ItemBack").AsBack().Named("CloseButton");
        close.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        rows.Add(close);
        var panel = Ui.Panel(14, [.. rows]);
        panel.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.Place(TextAnchor.MiddleCenter, new Vector2(600, 540)).In(f.MainPanel);
        return f.Root;
    }
}
