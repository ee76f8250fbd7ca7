/*
 * Shows the diamond and box products in the slots that the layout built. OnInit ties each button
 * to its product's id, and OnOpen writes the amounts and prices anew each time the form opens.
 * Both pair product i with slot i and stop at the shorter list, so spare products get no slot and
 * spare slots keep blank texts. A tap on a diamond pack raises a request event that carries the
 * product's id.
 */
using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>The product lists: diamond and box packs with their amounts and prices. Nothing is sold.</summary>
public sealed partial class CashShopUIForm : GuiForm
{
    public List<Button> m_btnDiamondSet = new(), m_btnBoxSet = new();
    public List<Text> m_txtDiamondCount = new(), m_txtDiamondPrice = new(), m_txtBoxCount = new(), m_txtBoxPrice = new();
    public List<Image> m_imgBoxSet = new();
    public Button m_btnClose = null!;

    /// <summary>
    /// The product component must exist before the form is initialised or opened, as there is no
    /// fallback for null.
    /// </summary>
    static IAPComponent Products => MyGameEntry.MyIAP!;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var diamonds = Products.CurrentDiamondProductDatas;
        for (var i = 0; i < diamonds.Count && i < m_btnDiamondSet.Count; i++)
        {
            // A local of the loop body gives each handler its own id; a handler that read
            // diamonds[i] would see i as it stands after the loop.
            var id = diamonds[i].ID;
            ShopArt.Click(m_btnDiamondSet[i], () => OnClickedDiamondButton(id));
        }
        var boxes = Products.CurrentBoxProductDatas;
        for (var i = 0; i < boxes.Count && i < m_btnBoxSet.Count; i++)
        {
            var id = boxes[i].ID;
            ShopArt.Click(m_btnBoxSet[i], () => OnClickedBoxButton(id));
        }
        ShopArt.Click(m_btnClose, OnClickedCloseButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        UpdateUIData();
    }

    /// <summary>
    /// The invariant culture keeps the dot as decimal sign in any locale. No decimals are padded:
    /// 4.99 gives $4.99 and 5 gives $5.
    /// </summary>
    static string Price(float usd) => "$" + usd.ToString(CultureInfo.InvariantCulture);

    void UpdateUIData()
    {
        var diamonds = Products.CurrentDiamondProductDatas;
        for (var i = 0; i < diamonds.Count && i < m_txtDiamondCount.Count; i++)
        {
            m_txtDiamondCount[i].Value = "x" + diamonds[i].Count.ToString(CultureInfo.InvariantCulture);
            m_txtDiamondPrice[i].Value = Price(diamonds[i].USDPrice);
        }
        var boxes = Products.CurrentBoxProductDatas;
        // The count list bounds the price and picture lists too, since the layout adds to all
        // three for each box pack.
        for (var i = 0; i < boxes.Count && i < m_txtBoxCount.Count; i++)
        {
            m_txtBoxCount[i].Value = "x" + boxes[i].Count.ToString(CultureInfo.InvariantCulture);
            m_txtBoxPrice[i].Value = Price(boxes[i].USDPrice);
            m_imgBoxSet[i].Sprite = ShopArt.Box("6");
        }
    }

    /// <summary>Only announces the product; no purchase is made.</summary>
    public void OnClickedDiamondButton(string id)
    {
        MyGameEntry.Event!.Raise(this, RequestBuyProductEventArgs.Create(null, id));
        PlayUISound(UISoundId.ButtonClick);
    }

    public void OnClickedBoxButton(string id) { }

    void OnClickedCloseButton()
    {
        Close();
        PlayUISound(UISoundId.CloseButton);
    }
}
