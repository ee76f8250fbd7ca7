using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One attribute stone to pick: its picture, its mark while picked, and the stones one inlay takes.</summary>
public sealed class InlayGemItem : Behaviour
{
    Button m_btnSelect = null!;
    SceneObject m_goSelected = null!;
    Text m_txtCount = null!;
    public GemType Gem { get; private set; }
    public Action<GemType>? DOnSelect;

    static readonly Color Red = new(1, 0, 0, 1);

    protected override void OnCreate() => m_btnSelect.OnClick.AddListener(OnClickedSelectButton);

    public void OnClickedSelectButton() => DOnSelect?.Invoke(Gem);

    public void SetData(GemType gem, bool value, int consumeCount)
    {
        Gem = gem;
        m_goSelected.SetActive(value);
        m_txtCount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", consumeCount);
        m_txtCount.Color = (MyGameEntry.MyGem?[gem] ?? 0) >= consumeCount ? Color.White : Red;
    }

    public bool IsSelected => m_goSelected.ActiveSelf;

    public static InlayGemItem Create(GemType gem)
    {
        var o = new SceneObject($"Stone{gem}").Size(104, 120);
        o.AddBehaviour(new Image { Color = Theme.Well });
        var item = new InlayGemItem { m_btnSelect = o.AddBehaviour<Button>(), Gem = gem };
        item.m_goSelected = new SceneObject("Selected", o).Fill(-3);
        item.m_goSelected.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.35f), RaycastTarget = false });
        var icon = Ui.Picture(ItemArt.Gem(gem)).Named("StoneIcon");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Owner.Place(TextAnchor.UpperCenter, new Vector2(64, 64), new Vector2(0, -8)).In(o);
        item.m_txtCount = Ui.Label("", 22, Color.White, TextAnchor.MiddleCenter);
        item.m_txtCount.Owner.Place(TextAnchor.LowerCenter, new Vector2(96, 34), new Vector2(0, 6)).In(o);
        o.AddBehaviour(item);
        item.m_goSelected.SetActive(false);
        return item;
    }
}
