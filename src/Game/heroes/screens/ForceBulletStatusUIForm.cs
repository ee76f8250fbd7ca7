/*
 * Shows one hero's name and force bullets in a dialog that can be opened again for another hero.
 * Layout builds the fixed controls and wires the two buttons. OnOpen stores the passed data,
 * writes the name, makes the bullet panel the first time and redraws it each time. The panel asks
 * for the hero's id through a callback on m_data, so m_data has to be set before Redraw runs.
 */
using Engine;

namespace GameCore;

/// <summary>One hero's force bullets, opened from the battle screen's hero bar with the hero's id.</summary>
public sealed class ForceBulletStatusUIForm : GuiForm
{
    ForceBulletStatusUIFormData? m_data;
    ForceBulletPanel? m_panel;
    SceneObject m_panelPlace = null!;
    Text m_name = null!;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as ForceBulletStatusUIFormData;
        // Without data or a table row the name is left empty; without a translation the row's own
        // name is shown.
        var row = m_data is null ? null : MyGameEntry.MyHero?.GetHeroDataRow(m_data.HeroID);
        m_name.Value = row is null ? "" : MyGameEntry.Localization?.GetRawString(row.Name) ?? row.Name;
        // The panel writes translated texts, so it is made after the layout's own lookup.
        if (m_panel is null)
        {
            m_panel = ForceBulletPanel.Create(() => m_data?.HeroID);
            m_panel.Owner.SetParent(m_panelPlace, keepWorld: false);
            m_panel.Owner.Fill();
        }
        m_panel.Redraw();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // The panel is kept after closing, and its callback yields no id until the next open.
        m_data = null;
        base.OnClose(isShutdown, userData);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new ForceBulletStatusUIForm());
        var form = f.Form;
        form.m_name = Ui.Title();
        form.m_panelPlace = new SceneObject("ForceBulletPlace");
        var close = Ui.Button("ItemBack").AsBack().Named("CloseForceBulletStatus");
        close.OnClick.AddListener(() =>
        {
            form.Close();
            form.PlayUISound(UISoundId.CloseButton);
        });
        var shop = Ui.PrimaryButton("CartridgeBag").Named("CartridgeBagButton");
        shop.OnClick.AddListener(() =>
        {
            MyGameEntry.UI?.OpenUIForm(UIFormId.CartridgeBagUIForm, null);
            form.PlayUISound(UISoundId.ButtonClick);
        });
        var content = Ui.Column(12,
            form.m_name.Height(44),
            form.m_panelPlace.Height(4 * 60 + 50),
            Ui.Row(12, close.Width(240), shop.Width(280)).Height(64));
        Ui.Dialog("ForceBulletStatus", content, 680).Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(680, 560)).In(f.MainPanel);
        return f.Root;
    }
}
