using Engine;

namespace GameCore;

/// <summary>One gem count: the gem the cell stands for, set where it is laid out, and its count as "x{0}".</summary>
public sealed class GemDataItem : Behaviour
{
    public Text m_txtCount = null!;
    public GemType Gem;

    public void SetData(int count) => m_txtCount.Value = $"x{count}";

    /// <summary>A cell of a gem's picture over its count.</summary>
    public static GemDataItem Make(GemType gem, float size = 56)
    {
        var count = Ui.Label("", 20, Theme.TextLight, TextAnchor.MiddleCenter);
        count.RaycastTarget = false;
        var picture = Ui.Picture(ItemArt.Gem(gem)).Size(size, size);
        picture.RaycastTarget = false;
        var cell = Ui.Column(2, Ui.Row(0, Ui.Space(1).Flexible(), picture, Ui.Space(1).Flexible()), count.Height(24));
        cell.Named($"Gem{gem}");
        var item = cell.AddBehaviour(new GemDataItem { Gem = gem, m_txtCount = count });
        return item;
    }
}
