using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// One hero field's card in the field strip: locked, empty with a "+", or its hero's figure, the focused hero's
/// card marked. A press asks the strip what to do with the field.
/// </summary>
public partial class BattleObjectPreViewItem
{
    public SkeletonGraphic SKGObject = null!;
    Image m_imgLock = null!, m_imgCursor = null!;
    Text m_goAdd = null!;
    Button m_btnSelect = null!;

    public int? m_fieldId;
    /// <summary>The red dot; its owner gives the check.</summary>
    public CheckTip m_checkField = null!;
    public Action? DOnClicked;

    protected override void OnCreate() => m_btnSelect.OnClick.AddListener(() => DOnClicked?.Invoke());

    /// <summary>A card's size; the strip that holds the cards is as tall, and the hero window has no more room for it.</summary>
    public static readonly Vector2 CardSize = new(140, 130);

    public static SceneObject Layout()
    {
        var item = new BattleObjectPreViewItem();
        var card = HeroArt.Piece(nameof(BattleObjectPreViewItem)).Size(CardSize.X, CardSize.Y);
        card.AddBehaviour<PanelSkin>();
        // Small enough that a tall hat stays on the card, clear of the hero's figures above it.
        item.SKGObject = HeroArt.Stand(card, 0.1f, new Vector2(100, 140), 0.68f);
        item.m_goAdd = Ui.Title();
        item.m_goAdd.Alignment = TextAnchor.MiddleCenter;
        item.m_goAdd.Owner.SetParent(card, keepWorld: false);
        item.m_goAdd.Fill();
        item.m_imgLock = Ui.Picture(HeroArt.Currency("Lock")).Named("Lock");
        item.m_imgLock.Owner.SetParent(card, keepWorld: false);
        item.m_imgLock.Rect.AnchorMin = item.m_imgLock.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        item.m_imgLock.Rect.SizeDelta = new Vector2(64, 64);
        item.m_imgLock.RaycastTarget = false;
        var cursor = HeroArt.Piece("Cursor", card).Fill(-4);
        item.m_imgCursor = cursor.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.25f), CornerRadius = 14 });
        item.m_imgCursor.RaycastTarget = false;
        card.Badge(false);
        item.m_checkField = card.AddBehaviour<CheckTip>();
        item.m_checkField.m_goTip = card.Find("Badge");
        item.m_btnSelect = card.AddBehaviour<Button>();
        card.AddBehaviour(item);
        return card;
    }

    /// <summary>Gives the card its field and what a press does.</summary>
    public void SetField(int field, Action onClick)
    {
        m_fieldId = field;
        Owner.Name = "Field_" + field;
        DOnClicked = onClick;
    }

    /// <summary>Whether the card last showed its field open rather than locked.</summary>
    public bool ShownOpen { get; private set; }

    /// <summary>Shows the field: locked, empty or held by a hero, the focused one marked.</summary>
    public void Show(bool open, int? hero, bool focused)
    {
        ShownOpen = open;
        var heroes = MyGameEntry.MyHero!;
        SKGObject.Owner.SetActive(open && hero is not null);
        m_imgCursor.Owner.SetActive(focused);
        m_goAdd.Value = open && hero is null ? "+" : "";
        m_imgLock.Owner.SetActive(!open);
        if (open && hero is { } h) HeroArt.Show(SKGObject, heroes.GetHeroDataRow(h), heroes.GetHeroSkin(h));
        m_checkField.Refresh();
    }
}
