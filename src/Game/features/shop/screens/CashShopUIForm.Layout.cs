/*
 * Builds the cash shop's scene in code and wires it into a new CashShopUIForm. Layout makes a
 * backdrop and a panel, then two shelves of packs, and Pack adds each button, text and box picture
 * to the form's lists as it builds them. Slot i therefore sits at index i of each list, which the
 * form counts on when it pairs products with slots.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class CashShopUIForm
{
    /// <summary>
    /// Also caps the products on show, because the form's loops stop at the length of the lists
    /// filled here.
    /// </summary>
    const int Slots = 3;

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(CashShopUIForm));
        var form = new CashShopUIForm();
        Ui.Backdrop().SetParent(root, keepWorld: false);
        var panel = new SceneObject(MainPanelName, root).Fill();
        Node Pack(string name, Sprite? icon, List<Button> buttons, List<Text> counts, List<Text> prices, List<Image>? images)
        {
            var b = Ui.Button("").Named(name);
            b.Owner.Size(180, 230);
            var picture = ShopArt.Icon(icon, 110);
            // Diamond packs pass null here: the form sets only the box pictures again on a
            // refresh.
            images?.Add(picture);
            var count = ShopArt.Line("", 24, Theme.TextLight);
            var price = ShopArt.Line("", 26, Theme.TextGold);
            var column = Ui.Column(8, Ui.Row(0, Ui.Space(1).Flexible(), picture, Ui.Space(1).Flexible()), count.Height(34), price.Height(36));
            column.SetParent(b.Owner, keepWorld: false);
            column.Fill(12);
            buttons.Add(b);
            counts.Add(count);
            prices.Add(price);
            return b.Owner;
        }
        // Runs make for 0, 1 and 2 in turn, which is what keeps the lists in slot order.
        Node Shelf(Func<int, Node> make) => Ui.Grid(new Vector2(180, 230), 16, Slots, [.. Enumerable.Range(0, Slots).Select(make)]).Height(230);
        var content = Ui.Column(16,
            Ui.Caption("DiamondPacks"),
            Shelf(i => Pack($"Diamond{i}", ShopArt.Currency("Diamond"), form.m_btnDiamondSet, form.m_txtDiamondCount, form.m_txtDiamondPrice, null)),
            Ui.Caption("BoxPacks"),
            Shelf(i => Pack($"Box{i}", ShopArt.Box("6"), form.m_btnBoxSet, form.m_txtBoxCount, form.m_txtBoxPrice, form.m_imgBoxSet)),
            Ui.Caption("CashShopNote"),
            Ui.Row(0, Ui.Space(1).Flexible(), (form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("Close")).Width(200), Ui.Space(1).Flexible()));
        Ui.Dialog("CashShop", content, 640).SetParent(panel, keepWorld: false);
        root.AddBehaviour(form);
        return root;
    }
}
