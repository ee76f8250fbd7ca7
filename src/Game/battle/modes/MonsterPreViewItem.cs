using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// One enemy of a world map in the scene's head-up row: its figure in colour once the player has beaten it, a black
/// silhouette before. A tap on a beaten one opens its card.
/// </summary>
public partial class MonsterPreViewItem : IPooledItem
{
    public static readonly Vector2 BossSize = new(150, 120), MonsterSize = new(110, 80);

    /// <summary>
    /// A monster's figure is drawn this much over the scale tuned for the battle: the head line shows the row at
    /// half size, where it would stand some 25 of the strip's 44 high. A boss already fills the strip.
    /// </summary>
    public const float MonsterFigureScale = 1.3f;

    public SkeletonGraphic? m_skg;
    public Button? m_btnInfo;
    DRMonster? m_drMonster;
    public WorldMapType Map { get; private set; }
    public int? MonsterId { get; private set; }
    public int Level { get; private set; }

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(MonsterPreViewItem)).Size(MonsterSize.X, MonsterSize.Y);
        var item = new MonsterPreViewItem();
        var figure = new SceneObject("Skeleton", root).Place(TextAnchor.LowerCenter, new Vector2(80, 80));
        // The feet stand on the bottom centre; the row's position and scale fit the figure into the item.
        figure.Rect.Pivot = new Vector2(0.5f, 0);
        item.m_skg = figure.AddBehaviour<SkeletonGraphic>();
        item.m_skg.RaycastTarget = false;
        root.AddBehaviour(new Image { Color = Color.Clear });
        item.m_btnInfo = root.AddBehaviour<Button>();
        root.AddBehaviour(item);
        return root;
    }

    protected override void OnCreate() => m_btnInfo?.OnClick.AddListener(OnClickedInfoButton);

    public void OnSpawn() => MonsterId = null;

    public void OnUnspawn() => MonsterId = null;

    public void Release(bool isShutdown) => MonsterId = null;

    public void SetData(int monsterId, int level, bool beaten, WorldMapType map)
    {
        (Level, Map, MonsterId) = (level, map, monsterId);
        m_drMonster = MyGameEntry.MyBattle?.GetMonsterDataRow(monsterId);
        var size = m_drMonster?.IsBoss == true ? BossSize : MonsterSize;
        Owner.Rect.SizeDelta = size;
        if (m_skg is null || m_drMonster is not { } row) return;
        m_skg.Rect.SizeDelta = size;
        m_skg.Color = beaten ? Color.White : Color.Black;
        m_skg.InitialSkinName = "";
        m_skg.Owner.SetActive(true);
        if (MyGameEntry.MyAssets?.GetMonsterSkeletonAsset(row.AssetPath) is not { } data) return;
        m_skg.SkeletonData = data;
        m_skg.Initialize(overwrite: true);
        m_skg.SetSkin(row.NeedCustomLoad ? row.SkinName.Replace("{0}", "1") : row.SkinName);
        if (m_skg.HasAnimation(row.IdleAnimationName)) m_skg.SetAnimation(0, row.IdleAnimationName, true);
        m_skg.Rect.AnchoredPosition = new Vector2(row.LocalPosition.X, row.LocalPosition.Y);
        var grow = row.IsBoss ? 1f : MonsterFigureScale;
        m_skg.Rect.LocalScale = new Vector2(row.LocalScale.X * grow, row.LocalScale.Y * grow);
    }

    /// <summary>Asks the map's progress afresh: a monster beaten since the row was filled opens its card too.</summary>
    public void OnClickedInfoButton()
    {
        if (MonsterId is not { } id) return;
        if (MyGameEntry.MyMap?.IsDeblockMonsterByProgress(Map, id) == true)
        {
            MyGameEntry.UI?.OpenUIForm(UIFormId.MonsterInfoUIForm, new MonsterInfoUIFormData { MonsterId = id, MonsterLevel = Level });
            SoundExtension.PlayUISoundSafe(UISoundId.ClickMonster);
        }
        else GameTips.TipKey("You didn't beat him");
    }
}
