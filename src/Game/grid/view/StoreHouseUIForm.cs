using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The store-house window: the bag above, a page of the store house below; the card's take-in and take-out land here.</summary>
public sealed class StoreHouseUIForm : MainWindow
{
    public BagController Bag { get; private set; } = null!;
    public StoreHouseController Store { get; private set; } = null!;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var hub = MyGameEntry.Event!;
        hub.Subscribe(RequestTakeInToStoreHouseEventArgs.EventId, OnTakeIn);
        hub.Subscribe(RequestTakeOutFromStoreHouseEventArgs.EventId, OnTakeOut);
        // The form's own lookup of every text ran after the views wrote their captions.
        Bag.UpdateAllResSlotItem();
        Store.UpdateAllResSlotItem();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        if (MyGameEntry.Event is { } hub)
        {
            if (hub.Check(RequestTakeInToStoreHouseEventArgs.EventId, OnTakeIn)) hub.Unsubscribe(RequestTakeInToStoreHouseEventArgs.EventId, OnTakeIn);
            if (hub.Check(RequestTakeOutFromStoreHouseEventArgs.EventId, OnTakeOut)) hub.Unsubscribe(RequestTakeOutFromStoreHouseEventArgs.EventId, OnTakeOut);
        }
        Bag.SplitMode = false;
        base.OnClose(isShutdown, userData);
    }

    static void OnTakeIn(object? sender, EventMessage e)
    {
        if (e is RequestTakeInToStoreHouseEventArgs a) ItemActions.TakeIn(a.ResId);
    }

    static void OnTakeOut(object? sender, EventMessage e)
    {
        if (e is RequestTakeOutFromStoreHouseEventArgs a) ItemActions.TakeOut(a.ResId);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new StoreHouseUIForm(), dim: 0);
        var form = f.Form;
        var back = new SceneObject("BackGround", f.MainPanel).Fill();
        back.AddBehaviour(new Image { Color = Theme.Backdrop });
        form.Bag = BagController.Create(ResContainerType.StoreHouseBagSlot, 64, salvageIsMain: false);
        // The store house has the room the bag lacks: larger cells are easier to drop on.
        form.Store = StoreHouseController.Create(84);
        var body = Ui.Column(10, form.Bag, form.Store, Ui.Row(0).Flexible());
        body.Place(TextAnchor.UpperCenter, new Vector2(700, 1150), new Vector2(0, -90)).In(f.MainPanel);
        return f.Root;
    }
}
