using System.Numerics;
using Engine;

namespace GameCore;

// The idle lane: the hero picture and the preview of the map's monsters.
public partial class MapInfoPanel
{
    public void UpdateHeroViewData(Dictionary<HeroLayoutPositionType, int?>? layout)
    {
        m_skgHero?.Owner.SetActive(false);
        m_goAddCharacterIcon?.SetActive(true);
        m_goChangedCharacterIcon?.SetActive(false);
        if (m_btnGoTo is not null) m_btnGoTo.Interactable = false;
        if (layout is null) return;
        foreach (var slot in layout.Keys.Order())
        {
            if (layout[slot] is not { } heroId) continue;
            m_skgHero?.Owner.SetActive(true);
            m_goAddCharacterIcon?.SetActive(false);
            m_goChangedCharacterIcon?.SetActive(true);
            foreach (var skg in new[] { m_skgHero, m_skgRewardPanelHero }) ShowHero(skg, heroId);
            if (m_btnGoTo is not null) m_btnGoTo.Interactable = true;
            return;
        }
    }

    static void ShowHero(SkeletonGraphic? skg, int heroId)
    {
        if (skg is null || MyGameEntry.MyHero?.GetHeroDataRow(heroId) is not { } row) return;
        if (MyGameEntry.MyAssets?.GetHeroSkeletonAsset(row.AssetPath) is not { } data) return;
        skg.InitialSkinName = "";
        skg.SkeletonData = data;
        skg.Initialize(true);
        skg.SetSkin(MyGameEntry.MyHero.GetHeroSkin(heroId));
        if (skg.HasAnimation("idle")) skg.SetAnimation(0, "idle", true);
    }

    /// <summary>The cards of the map's monsters; their widget belongs to the monster information screens.</summary>
    public void UpdateWorldMapEnemyViewData(WorldMapType map)
    {
        foreach (var card in AllEnemyViewItem)
        {
            MyGameEntry.MyItemObjectPool?.SetItemParent(card.Owner);
            MyGameEntry.MyItemObjectPool?.Unspawn(card);
        }
        AllEnemyViewItem.Clear();
        var maps = MyGameEntry.MyMap;
        if (maps?.GetWorldMapDataRow(map) is { ShowEnemyView: true } && m_tfEnemyViewParent is not null)
            foreach (var (monsterId, level) in maps.GetWorldMapMonsterIdSet(map))
            {
                if (MyGameEntry.MyDataTable?.GetMonsterDataRow(monsterId) is not { IsShowMonsterViewWindow: true }) continue;
                if (MyGameEntry.MyItemObjectPool?.CreateMonsterPreViewItem() is not { } card) continue;
                card.Owner.SetParent(m_tfEnemyViewParent, false);
                card.Rect.LocalPosition = System.Numerics.Vector2.Zero;
                card.Rect.LocalRotation = 0;
                card.Rect.LocalScale = System.Numerics.Vector2.One;
                card.SetData(monsterId, level, maps.IsDeblockMonsterByProgress(map, monsterId), map);
                AllEnemyViewItem.Add(card);
            }
        m_txtMonster?.Owner.SetActive(AllEnemyViewItem.Count > 0);
        FitEnemyRow();
    }

    /// <summary>A long list of a map's monsters shrinks so that it all stands in the row, none of it over the edge.</summary>
    void FitEnemyRow()
    {
        if (m_tfEnemyViewParent is not { } row) return;
        var spacing = row.GetBehaviour<HorizontalLayoutGroup>()?.Spacing ?? 0;
        var width = 0f;
        foreach (var card in AllEnemyViewItem) width += card.Owner.Rect.SizeDelta.X + spacing;
        width -= spacing;
        var scale = width > 0 ? MathF.Min(EnemyRowScale, EnemyRowWidth / width) : EnemyRowScale;
        row.Rect.LocalScale = new System.Numerics.Vector2(scale, scale);
    }

    public void ShowOrHideMonster(bool value) => m_goMonsterInfo?.SetActive(value);

    /// <summary>Where the monster strip stands: in the run line's row while that is hidden, else on the band.</summary>
    public SceneObject? m_tfIdleMonsterHome, m_tfRunMonsterHome;

    void PlaceMonsterStrip()
    {
        if (m_goMonsterInfo is not { } strip || (m_goTopPanel is { ActiveSelf: false } ? m_tfIdleMonsterHome : m_tfRunMonsterHome) is not { } home
            || strip.Parent == home) return;
        strip.SetParent(home, keepWorld: false);
        // On the band it lies under the other overlays, so the reward card covers it.
        if (home == m_tfRunMonsterHome) strip.SetAsFirstSibling();
    }
}
