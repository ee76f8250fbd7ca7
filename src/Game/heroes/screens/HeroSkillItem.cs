/*
 * Builds one skill cell and fills it again for each skill it is handed. Layout makes the object
 * tree and stores its changing parts in the item's fields, then attaches the item to the root.
 * SetData later rewrites everything that varies, so a reused cell keeps nothing of its former
 * skill. The press only runs the callback given to SetData; opening or refusing a skill is decided
 * there.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// One skill on a hero's skill screen: its icon, framed once it can be learnt, the level or the level that
/// unlocks it, its name, the auto-cast mark and the lock. A press asks the screen what to do with it.
/// </summary>
public partial class HeroSkillItem
{
    SlotSkin m_slot = null!;
    Image m_imgSkillIcon = null!, m_goLockMask = null!;
    Text m_txtSkillLevel = null!, m_txtName = null!, m_goAutoFire = null!;
    Button m_btnSkill = null!;

    public int SkillId { get; private set; }
    public Action? DOnClicked;

    /// <summary>
    /// The listener reads DOnClicked at the moment of the press, so SetData can swap the callback
    /// without adding a second listener.
    /// </summary>
    protected override void OnCreate() => m_btnSkill.OnClick.AddListener(() => DOnClicked?.Invoke());

    public static SceneObject Layout()
    {
        var item = new HeroSkillItem();
        item.m_slot = Ui.Slot(Quality.Rare, null, "", 110);
        // Found by position, so it is read before the auto-cast label joins the same slot and
        // could disturb index 0.
        item.m_txtSkillLevel = item.m_slot.Owner.GetBehavioursInChildren<Text>()[0];
        item.m_imgSkillIcon = Picture(item.m_slot.Owner);
        item.m_imgSkillIcon.Rect.Stretch(14, 16, 14, 10);
        // The icon joined the slot after the level text; moving the text to the end puts it behind
        // the icon in sibling order again.
        item.m_txtSkillLevel.Owner.SetAsLastSibling();
        item.m_txtName = Ui.Caption("");
        item.m_txtName.Alignment = TextAnchor.MiddleCenter;
        item.m_txtName.BestFit = true;
        item.m_txtName.MinSize = Theme.SmallSize;
        var root = Ui.Column(6, item.m_slot, item.m_txtName.Height(30)).Named(nameof(HeroSkillItem));
        item.m_goAutoFire = Ui.Label("", 18, Theme.TextGold);
        item.m_goAutoFire.Owner.SetParent(item.m_slot.Owner, keepWorld: false);
        item.m_goAutoFire.Dock(Edge.Top, 24, 4);
        item.m_goAutoFire.Alignment = TextAnchor.MiddleCenter;
        item.m_goLockMask = Picture(item.m_slot.Owner);
        // Equal minimum and maximum anchors make a single point, so the size delta below is the
        // lock's real size, 44 by 44.
        item.m_goLockMask.Rect.AnchorMin = item.m_goLockMask.Rect.AnchorMax = new Vector2(0.5f, 0.55f);
        item.m_goLockMask.Rect.SizeDelta = new Vector2(44, 44);
        item.m_btnSkill = item.m_slot.Owner.AddBehaviour<Button>();
        root.AddBehaviour(item);
        return root;
    }

    static Image Picture(SceneObject parent)
    {
        var picture = Ui.Picture(null);
        picture.Owner.SetParent(parent, keepWorld: false);
        // Pictures lie over the slot's button and must let the press through to it.
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>Shows a skill at its level, locked below the hero level that unlocks it.</summary>
    public void SetData(int skillId, DRHeroSkill row, int level, bool locked, bool autoFire, Action onClick)
    {
        SkillId = skillId;
        Owner.Name = "Skill_" + skillId;
        m_slot.Quality = locked ? null : Quality.Rare;
        Show(m_imgSkillIcon, HeroArt.SkillIcon(skillId));
        // The two forms mean different levels: a locked skill with unlock level 20 shows the hero
        // level "Lv.20", an open one at 3 of 10 shows its own "Lv.3/10".
        m_txtSkillLevel.Value = locked ? $"<color=#FF7A6A>Lv.{row.DeblockLevel}</color>" : $"Lv.{level}/{row.MaxLevel}";
        m_txtName.Value = HeroScreen.T(row.SkillNameLanguageKey);
        m_goAutoFire.Value = autoFire ? HeroScreen.T("SkillAutoMark") : "";
        m_goAutoFire.Owner.SetActive(autoFire);
        Show(m_goLockMask, locked ? HeroArt.Currency("Lock") : null);
        DOnClicked = onClick;
    }

    /// <summary>
    /// Both outcomes set sprite, colour and activity, so a picture hidden for one skill returns for
    /// the next.
    /// </summary>
    static void Show(Image picture, Sprite? sprite)
    {
        picture.Sprite = sprite;
        picture.Color = sprite is null ? Color.Clear : Color.White;
        picture.Owner.SetActive(sprite is not null);
    }
}
