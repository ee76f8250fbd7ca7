/*
 * Builds the auction house dialog and returns its root with the form attached. The cards go into
 * AllItem in grid order, which is the order in which UpdateUIData deals out the offers. The form
 * is attached last, when the buttons and texts it uses are in place.
 */
using Engine;

namespace GameCore;

public sealed partial class AuctionHouseUIForm
{
    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(AuctionHouseUIForm));
        var form = new AuctionHouseUIForm();
        Ui.Backdrop().SetParent(root, keepWorld: false);
        var panel = new SceneObject(MainPanelName, root).Fill();
        for (var i = 0; i < AuctionHouseComponent.OfferCount; i++) form.AllItem.Add(AuctionHouseProductItem.Create(i));
        form.m_txtTimer = Ui.Body();
        form.m_txtTimer.Alignment = TextAnchor.MiddleRight;
        form.m_txtSurplusRefurbishCount = Ui.Caption();
        // Nine cards in three columns make three rows: 3 x 250 + 2 x 14 = 778, the grid's height.
        // Another OfferCount may need another height.
        var content = Ui.Column(18,
            Ui.Row(10, Ui.Caption("AuctionHouseRefreshIn").Flexible(), form.m_txtTimer.Width(150)),
            Ui.Grid(new System.Numerics.Vector2(200, 250), 14, 3, [.. form.AllItem.Select(i => (Node)i.Owner)]).Height(778),
            Ui.Row(12, form.m_txtSurplusRefurbishCount.Flexible(),
                (form.m_btnRefurbish = Ui.PrimaryButton("Refurbish").Named("Refurbish")).Width(200),
                (form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("Close")).Width(160)));
        Ui.Dialog("AuctionHouse", content, 680).SetParent(panel, keepWorld: false);
        root.AddBehaviour(form);
        return root;
    }
}
