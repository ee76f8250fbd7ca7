using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One inlay socket of the item: a select button, its mark while picked, and what it holds or will hold.</summary>
public sealed class InlaySlotItem : Behaviour
{
    Button m_btnSelect = null!;
    SceneObject m_goSelected = null!;
    Text m_txtValue = null!;
    public int Index { get; private set; }
    public Action<int>? DOnSelect;

    protected override void OnCreate() => m_btnSelect.OnClick.AddListener(OnClickedSelectButton);

    public void OnClickedSelectButton() => DOnSelect?.Invoke(Index);

    public void SetData(int index, bool value, string content)
    {
        Index = index;
        m_goSelected.SetActive(value);
        m_txtValue.Value = content;
    }

    public bool IsSelected => m_goSelected.ActiveSelf;
    public string Content => m_txtValue.Value;

    public static InlaySlotItem Create(int index)
    {
        var o = new SceneObject($"InlaySlot{index}").Size(318, 50);
        o.AddBehaviour(new Image { Color = Theme.Well });
        var item = new InlaySlotItem { m_btnSelect = o.AddBehaviour<Button>() };
        item.m_goSelected = new SceneObject("Selected", o).Fill(-3);
        item.m_goSelected.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.35f), RaycastTarget = false });
        item.m_txtValue = Ui.Label("", 20, Theme.TextLight);
        item.m_txtValue.Owner.Fill(10).In(o);
        item.Index = index;
        o.AddBehaviour(item);
        item.m_goSelected.SetActive(false);
        return item;
    }
}
