/*
 * Builds one page of paid boxes and fills it from the item pool. Layout makes two rows of
 * ShopUIForm.SlotsPerPage empty slots, and SetData later puts a pooled item in each slot and tells
 * it its kind, page and slot number. PageIndex goes back to null on enabling and on disabling, so
 * SetData must follow enabling.
 */
using Engine;

namespace GameCore;

/// <summary>One page of the paid boxes: a row of gold boxes over a row of diamond boxes.</summary>
public partial class CurrencyBoxPageItem
{
    public List<SceneObject> GoldBoxParents = new(), DiamondBoxParents = new();

    public int? PageIndex { get; private set; }

    protected override void OnEnable() => PageIndex = null;
    protected override void OnDisable() => PageIndex = null;

    public void SetData(int page)
    {
        PageIndex = page;
        Owner.Name = $"Page{page}";
        var tables = MyGameEntry.MyDataTable!;
        var gold = tables.GetAllDataTable<DRGoldBox>() ?? [];
        var diamond = tables.GetAllDataTable<DRDiamondBox>() ?? [];
        // The page number picks the table row that names the box kind, and past the last row the
        // plain kind is used. With 3 rows, page 2 reads gold[2] and page 3 falls back to GoldBox.
        Fill(GoldBoxParents, page < gold.Length ? gold[page].Box : BoxType.GoldBox, page);
        Fill(DiamondBoxParents, page < diamond.Length ? diamond[page].Box : BoxType.DiamondBox, page);
    }

    static void Fill(List<SceneObject> slots, BoxType kind, int page)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            // When the pool gives no item, the remaining slots of this row stay empty.
            if (MyGameEntry.MyItemObjectPool?.CreateCurrencyBoxItem() is not { } item) return;
            item.Owner.SetParent(slots[i], keepWorld: false);
            item.Owner.Fill();
            // Comes after parenting: were the item enabled by that step, its OnEnable would wipe a
            // place stored earlier.
            item.SetData(kind, page, i);
        }
    }

    public static SceneObject Layout()
    {
        var item = new CurrencyBoxPageItem();
        Node Row(List<SceneObject> slots)
        {
            var row = Ui.Row(14);
            for (var i = 0; i < ShopUIForm.SlotsPerPage; i++)
            {
                var slot = new SceneObject($"Slot{i}", row).Size(190, 230);
                slots.Add(slot);
            }
            row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
            return row;
        }
        var o = Ui.Column(14, Row(item.GoldBoxParents), Row(item.DiamondBoxParents)).Named(nameof(CurrencyBoxPageItem));
        o.AddBehaviour(item);
        return o;
    }
}
