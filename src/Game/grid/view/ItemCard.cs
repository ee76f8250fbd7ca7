/*
 * Builds an equipment card once and refills it for each piece given to it. Create lays out the
 * cell and text widgets in a panel, and Show then rewrites them all from the piece's data and its
 * table row, so nothing refreshes until Show is called again. Show ends by asking Comparison for
 * the differences from the focused hero's worn piece, which go in their own text block.
 */
using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// The card of one piece: name in its quality's colour, quality and part, level, strengthen and stars, its
/// attributes with the change against the piece the focused hero wears in that part, and the suit's progress.
/// </summary>
public sealed class ItemCard : Behaviour
{
    Text m_name = null!;
    Text m_kind = null!;
    Text m_level = null!;
    Text m_lines = null!;
    Text m_compare = null!;
    ItemSlotView m_slot = null!;

    public static ItemCard Create()
    {
        var card = new ItemCard();
        // The ResInfoSlot container makes the cell leave out its star row, since the level line
        // carries the stars.
        card.m_slot = ItemSlotView.Create(ResContainerType.ResInfoSlot, 0, 120);
        card.m_name = Ui.Title("");
        card.m_kind = Ui.Caption("");
        card.m_level = Ui.Body("");
        card.m_lines = Ui.Body("");
        card.m_lines.Wrap = true;
        card.m_lines.Alignment = TextAnchor.UpperLeft;
        card.m_compare = Ui.Body("");
        card.m_compare.Wrap = true;
        card.m_compare.Alignment = TextAnchor.UpperLeft;
        var panel = Ui.Panel(12,
            Ui.Row(16, card.m_slot, Ui.Column(6, card.m_name, card.m_kind, card.m_level).Flexible()),
            card.m_lines.Height(280),
            card.m_compare.Height(160));
        panel.Name = "ItemCard";
        panel.AddBehaviour(card);
        return card;
    }

    /// <summary>
    /// Non-zero values strictly between -1 and 1 are printed as percentages, the others as whole
    /// numbers with the fraction cut off: 0.125 gives "12.5%", 37.9 gives "37".
    /// </summary>
    static string Number(float v) => MathF.Abs(v) < 1f && v != 0f ? (v * 100f).ToString("0.#", CultureInfo.InvariantCulture) + "%" : ((long)v).ToString(CultureInfo.InvariantCulture);

    static string Attribute(ObjectAttributeType type) => ItemText.Get(type.ToString());

    public void Show(EquipmentData? e)
    {
        var tables = MyGameEntry.MyDataTable!;
        var row = e is null ? null : tables.GetEquipmentDataRow(e.DataRowId);
        // A piece whose table row is missing is treated like no piece, because name, quality and
        // part come from the row.
        if (e is null || row is null)
        {
            m_slot.Show(null, null);
            m_name.Value = ItemText.Get("Empty");
            m_kind.Value = m_level.Value = m_lines.Value = m_compare.Value = "";
            return;
        }
        m_slot.Show(ResType.Equipment, e.Id);
        m_name.Value = ItemText.Get(row.LabelName);
        var q = ItemArt.FrameOf(row.Quality);
        m_name.Color = q is { } quality ? Theme.QualityColor(quality) : Theme.TextGold;
        m_kind.Value = ItemText.Get(row.Quality.ToString()) + ItemText.Get(row.Part.ToString());
        // Star 2 of MaxStar 5 gives two filled and three empty marks; the Max keeps the count from
        // going negative, which the string constructor rejects.
        var stars = new string('\u2605', e.Star) + new string('\u2606', Math.Max(0, e.MaxStar - e.Star));
        m_level.Value = $"{ItemText.Get("EquipmentLevel")} {e.Level}   {ItemText.Get("EquipmentStrength")} +{e.StrengthenLevel}   {stars}";
        var lines = new List<string>();
        foreach (var (t, v) in e.MainAttribute) lines.Add($"\u25C6 {Attribute(t)}  {Number(v)}");
        foreach (var (t, v) in e.RandomAttribute) lines.Add($"\u25C7 {Attribute(t)}  {Number(v)}");
        foreach (var (t, v) in e.FixedAttribute) lines.Add($"   {Attribute(t)}  {Number(v)}");
        // The suit line needs a positive suit id, a successful progress lookup and a suit row;
        // failing any of them, it is left out.
        if (row.SuitId > 0 && MyGameEntry.MyEquip?.GetSuitEquipmentInfo(row.SuitId, out var have, out var total) == true
            && tables.GetSuitDataRow(row.SuitId) is { } suit)
            lines.Add($"{ItemText.Get(suit.SuitNameLabel)} ({have}/{total})");
        lines.Add(e.IsLock ? ItemText.Get("Locked") : "");
        m_lines.Value = string.Join("\n", lines);
        m_compare.Value = Comparison(e, row);
    }

    /// <summary>What wearing this piece changes against the focused hero's piece of that part.</summary>
    static string Comparison(EquipmentData e, DREquipment row)
    {
        var equip = MyGameEntry.MyEquip;
        if (equip is null) return "";
        var worn = ItemNeighbours.GetHeroEquipment(ItemNeighbours.FocusHeroId(), row.Part);
        // Nothing to compare when the part is bare or the hero already wears this very piece.
        if (worn is not { } wornId || wornId == e.Id) return "";
        var mine = equip.GetEquipmentAttributeData(e.Id);
        var theirs = equip.GetEquipmentAttributeData(wornId);
        var lines = new List<string> { ItemText.Get("CompareWithWorn") };
        // The union keeps attributes found on only one piece; the missing side counts as 0, so a
        // lost 12 shows as -12.
        foreach (var t in mine.Keys.Union(theirs.Keys))
        {
            var d = mine.GetValueOrDefault(t) - theirs.GetValueOrDefault(t);
            if (MathF.Abs(d) < 1e-4f) continue;
            // Only a gain adds a "+", as Number already writes the minus of a loss.
            lines.Add($"{Attribute(t)}  {(d > 0 ? "\u25B2 +" : "\u25BC ")}{Number(d)}");
        }
        return string.Join("\n", lines);
    }
}
