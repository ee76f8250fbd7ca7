using Engine;

namespace GameCore;

/// <summary>One inlay socket of the item: a select button, its mark while picked, and what it holds or will hold.</summary>
public sealed class InlaySlotItem : InlayPickItem<int>
{
    Text m_txtValue = null!;
    public int Index { get; private set; }

    protected override int Key => Index;

    public void SetData(int index, bool value, string content)
    {
        Index = index;
        ShowSelected(value);
        m_txtValue.Value = content;
    }

    public string Content => m_txtValue.Value;

    public static InlaySlotItem Create(int index)
    {
        var item = new InlaySlotItem { Index = index };
        var o = Tile(item, $"InlaySlot{index}", 318, 50);
        item.m_txtValue = Ui.Label("", 20, Theme.TextLight);
        // One line that shrinks: the socket, the stone and the replace note are written without spaces to break at.
        item.m_txtValue.Wrap = false;
        (item.m_txtValue.BestFit, item.m_txtValue.MinSize, item.m_txtValue.MaxSize) = (true, 14, 20);
        item.m_txtValue.Owner.Fill(10).In(o);
        return Finish(o, item);
    }
}
