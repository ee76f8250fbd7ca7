using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The bullet shop: one purchase row per kind of the bullet table, in table order.</summary>
public sealed class CartridgeBagUIForm : GuiForm
{
    public readonly List<ForceBulletItem> AllItem = new();

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        UpdateUIData();
        foreach (var item in AllItem) item.Subscribe();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        foreach (var item in AllItem) item.Unsubscribe();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Row i shows the i-th bullet row; a row without one stays blank.</summary>
    void UpdateUIData()
    {
        var rows = MyGameEntry.MyCartridgeBag?.AllForceBulletDataRow;
        for (var i = 0; i < AllItem.Count; i++) AllItem[i].SetData(rows is not null && i < rows.Count ? rows[i] : null);
    }

    /// <summary>The screen's height less the top bar, the menu and a margin each.</summary>
    const float Height = 1440 - MainUIForm.TopBarHeight - MainUIForm.MenuHeight - 2 * 8;

    public static SceneObject Layout()
    {
        // Darker than other pop-ups, so the screen below does not show between the shop's rows.
        var f = FormLayout.Make(new CartridgeBagUIForm(), dim: 0.85f);
        var form = f.Form;
        var rows = new List<Node> { Ui.Title("CartridgeBag") };
        var table = (MyGameEntry.MyDataTable?.GetAllDataTable<DRForceBullet>() ?? []).ToList();
        var tiers = table.Count == 0 ? 0 : table.Max(static r => r.SellData.Count);
        for (var i = 0; i < table.Count; i++)
        {
            var item = ForceBulletItem.Create(tiers);
            form.AllItem.Add(item);
            rows.Add(item.Owner);
        }
        var close = Ui.Button("ItemBack").AsBack().Named("CloseButton");
        close.OnClick.AddListener(() => { form.Close(); form.PlayUISound(UISoundId.CloseButton); });
        rows.Add(close);
        // One framed sheet: loose rows let the window below show between them. It stands between the top bar and
        // the menu, which stay readable round it.
        Ui.Panel(12, [.. rows]).Place(TextAnchor.MiddleCenter, new Vector2(690, Height)).In(f.MainPanel);
        return f.Root;
    }
}
