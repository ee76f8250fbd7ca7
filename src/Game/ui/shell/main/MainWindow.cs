using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// What the main screen asks of each of its seven windows: keep its own order and size, stand under the sliding
/// row as child number <c>Index</c>, report its opening, and take its place in the row on every report.
/// </summary>
public abstract class MainWindow : GuiForm
{
    /// <summary>
    /// Units between two windows of the row. A window and the gap together span whole pixels at the common window
    /// widths (736 units: 460 pixels at 450, 736 at 720, 920 at 900), so while the row slides by whole pixels every
    /// window in it does too, and their themed pieces and texts keep the pixels they drew.
    /// </summary>
    public const float WindowGap = 16f;

    /// <summary>The seven windows in row order: form, menu picture, dictionary key of the name.</summary>
    public static readonly IReadOnlyList<(UIFormId Form, string Picture, string Key)> Windows =
    [
        (UIFormId.StoreHouseUIForm, "Store", "MainTab_Store"),
        (UIFormId.TownUIForm, "Town", "MainTab_Town"),
        (UIFormId.MyHeroUIForm, "Heroes", "MainTab_Heroes"),
        (UIFormId.BattleUIForm, "Battle", "MainTab_Battle"),
        (UIFormId.WorldMapUIForm, "World", "MainTab_World"),
        (UIFormId.ShopUIForm, "Shop", "MainTab_Shop"),
        (UIFormId.FurnaceUIForm, "Furnace", "MainTab_Furnace"),
    ];

    protected MainWindowFormData? WindowData { get; private set; }

    public int Index => WindowData?.Index ?? 0;

    public override void OnInit(object? userData)
    {
        ResetDepth = false;
        ResetPanelSize = false;
        base.OnInit(userData);
        MyGameEntry.Event?.Subscribe(OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccessEvent);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (MyGameEntry.Event is { } hub && hub.Check(OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccessEvent))
            hub.Unsubscribe(OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccessEvent);
    }

    /// <summary>The row sorts the windows; a window does not re-sort itself when its group refreshes.</summary>
    protected override bool SortsWithGroup => false;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        WindowData = userData as MainWindowFormData;
        if (WindowData?.Parent is { } parent)
        {
            Owner.SetParent(parent, keepWorld: false);
            Owner.SetSiblingIndex(WindowData.Index);
            Rect.Stretch();
        }
        MyGameEntry.Event?.Post(this, OpenChildUIFormSuccessEventArgs.Create(null, Index));
    }

    void OnOpenChildUIFormSuccessEvent(object? sender, EventMessage e)
    {
        if (WindowData is null) return;
        var r = Rect;
        r.Stretch();
        r.Pivot = new Vector2(0, 1);
        var width = r.Size.X;
        r.AnchoredPosition = new Vector2(Index * (width + WindowGap), 0);
        r.LocalScale = Vector2.One;
    }
}
