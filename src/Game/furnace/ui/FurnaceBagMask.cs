using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Shades the furnace bag's pieces that the visible panel cannot take, checked once per frame while that panel
/// is shown and the bag is on screen. The shade only tells: a shaded piece can still be dragged, and the panel's drop rules decide.
/// </summary>
public sealed class FurnaceBagMask : Behaviour
{
    readonly Dictionary<ItemSlotView, Image> m_masks = new();
    BagController m_bag = null!;
    TimedRoutine? m_check;
    Func<EquipmentData, bool>? m_masked;

    // Counts of the bag's pieces by level and quality, asked again at each pass: one bag scan per kind, not per cell.
    readonly Dictionary<(int, EquipmentQualityType), int> m_twins = new();

    public static FurnaceBagMask Attach(BagController bag)
    {
        var mask = bag.Owner.AddBehaviour<FurnaceBagMask>();
        mask.m_bag = bag;
        foreach (var slot in bag.Slots)
        {
            var shade = new SceneObject("FurnaceMask", slot.Owner).Fill(3);
            var image = shade.AddBehaviour(new Image { Color = new Color(0.04f, 0.03f, 0.08f, 0.62f), RaycastTarget = false });
            shade.SetActive(false);
            mask.m_masks[slot] = image;
        }
        return mask;
    }

    public bool IsMasked(int containerId) => m_bag.Slots.FirstOrDefault(s => s.Slot.ContainerId == containerId) is { } s && m_masks[s].Owner.ActiveSelf;

    void Start(Func<EquipmentData, bool>? masked)
    {
        if (m_check is not null) StopRoutine(m_check);
        m_check = null;
        m_masked = masked;
        Apply();
        if (masked is not null && IsActiveAndEnabled) m_check = StartRoutine(Poll());
    }

    IEnumerator Poll()
    {
        while (true)
        {
            // A furnace page beside the shown one in the slider is not looked at; it is shaded as it comes into view.
            if (OnScreen()) Apply();
            yield return null;
        }
    }

    bool OnScreen()
    {
        if (UiRoot.Of(Owner) is not { } root) return true;
        Span<Vector2> c = stackalloc Vector2[4];
        Owner.Rect.GetWorldCorners(c);
        var (min, max) = (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
        return max.X > 0 && max.Y > 0 && min.X < root.ReferenceSize.X && min.Y < root.ReferenceSize.Y;
    }

    /// <summary>Shades every bag piece the current test refuses; an empty cell or a piece without a record is never shaded.</summary>
    public void Apply()
    {
        var equip = MyGameEntry.MyEquip;
        m_twins.Clear();
        foreach (var (slot, image) in m_masks)
        {
            var e = slot.HasItem ? equip?[slot.Item.ResId] : null;
            var on = e is not null && m_masked is { } test && test(e);
            if (image.Owner.ActiveSelf != on) image.Owner.SetActive(on);
        }
    }

    public void StopAllCheck() => Start(null);

    static EquipmentQualityType Quality(EquipmentData e) => MyGameEntry.MyEquip!.GetEquipmentQaulity(e.Id);

    /// <summary>With the first merge piece's level and quality, the pieces that differ; without, the pieces that have no twin in the bag.</summary>
    public void StartCheckFurnaceMergeStatus(bool value, int? level, EquipmentQualityType? quality)
    {
        if (m_bag.Container != ResContainerType.FurnaceBagSlot) return;
        if (!value) { Start(null); return; }
        Start(level is { } l && quality is { } q
            ? e => !(e.Level == l && Quality(e) == q)
            : e => Twins(e.Level, Quality(e)) < 2);
    }

    int Twins(int level, EquipmentQualityType quality)
    {
        if (!m_twins.TryGetValue((level, quality), out var n))
            m_twins[(level, quality)] = n = MyGameEntry.MyBag?.GetCountByLevelAndQuality(level, quality) ?? 0;
        return n;
    }

    /// <summary>Every piece can be reforged: the shades are cleared once.</summary>
    public void StartCheckFurnaceReforgeCondition()
    {
        Start(null);
        Apply();
    }

    public void StartCheckFurnacrForgeCondition(bool value) => Start(value ? static e => e.Star >= e.MaxStar : null);

    public void StartCheckFurnacrStrengthenCondition(bool value) =>
        Start(value ? static e => e.StrengthenLevel >= (MyGameEntry.MyFurnace?.MaxStrengthenLevel ?? 0) : null);

    public void StartCheckFurnacrInheritCondition(bool value) => Start(value
        ? static e => e.Level >= ItemNeighbours.MaxGradeLevel || e.Level < MyGameEntry.MyDataTable!.GetGameConfigDataRow().InheritDeblockLevel
        : null);

    public void StartCheckFurnacrInlayCondition(bool value) =>
        Start(value ? static e => e.Level < MyGameEntry.MyDataTable!.GetParamConfig().DeblockInlayLevel : null);
}
