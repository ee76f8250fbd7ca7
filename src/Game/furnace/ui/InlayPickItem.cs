using Engine;

namespace GameCore;

/// <summary>A tile of the inlay panel that a press picks: a well with a button, and a gold mark while it is picked.</summary>
public abstract class InlayPickItem<TKey> : Behaviour
{
    Button m_btnSelect = null!;
    SceneObject m_goSelected = null!;
    public Action<TKey>? DOnSelect;

    /// <summary>What a press on the tile hands on.</summary>
    protected abstract TKey Key { get; }

    protected override void OnCreate() => m_btnSelect.OnClick.AddListener(OnClickedSelectButton);

    public void OnClickedSelectButton() => DOnSelect?.Invoke(Key);

    protected void ShowSelected(bool value) => m_goSelected.SetActive(value);

    /// <summary>The tile's well with its button and mark; the caller adds its content, then <see cref="Finish"/>.</summary>
    protected static SceneObject Tile(InlayPickItem<TKey> item, string name, float width, float height)
    {
        var o = new SceneObject(name).Size(width, height);
        o.AddBehaviour(new Image { Color = Theme.Well });
        item.m_btnSelect = o.AddBehaviour<Button>();
        item.m_goSelected = new SceneObject("Selected", o).Fill(-3);
        item.m_goSelected.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.35f), RaycastTarget = false });
        return o;
    }

    /// <summary>Puts the item on its tile, not picked.</summary>
    protected static T Finish<T>(SceneObject tile, T item) where T : InlayPickItem<TKey>
    {
        tile.AddBehaviour(item);
        item.m_goSelected.SetActive(false);
        return item;
    }
}
