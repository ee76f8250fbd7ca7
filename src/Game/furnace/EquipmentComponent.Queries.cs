/*
 * Joins stored pieces with their table rows to answer lookups without changing a piece. Two kinds
 * of id run through it: an equipmentId names one stored piece and goes through the indexer, while
 * a dr_equipmentId names a table row that several pieces may share. An unknown id gives a Null
 * value, null, false or an empty map.
 */
namespace GameCore;

// Rows, parts, qualities, attribute sums and suit progress of stored pieces.
public sealed partial class EquipmentComponent
{
    IEnumerable<EquipmentData> All => MyEquip?.EquipmengDict.Values ?? Enumerable.Empty<EquipmentData>();

    public bool HasEquipment(int dr_equipmentId) => All.Any(e => e.DataRowId == dr_equipmentId);

    public List<int> GetAllDREquipmentIDSet() => [.. All.Select(static e => e.DataRowId).Distinct()];

    /// <summary>
    /// One stored piece per part row is enough. A suit with an empty part set counts as collected,
    /// because All is true on an empty sequence.
    /// </summary>
    public bool CollectFinishedSuitEquipment(int suitId) =>
        Tables.GetSuitDataRow(suitId) is { } suit && suit.SuitPartSet.All(HasEquipment);

    public bool GetSuitEquipmentInfo(int suitId, out int currentCount, out int totalCount)
    {
        currentCount = 0;
        totalCount = 0;
        if (Tables.GetSuitDataRow(suitId) is not { } suit) return false;
        totalCount = suit.SuitPartSet.Count;
        // Counts part rows, not pieces: owning three of five parts, one of them twice, gives 3.
        currentCount = suit.SuitPartSet.Count(HasEquipment);
        return true;
    }

    public DREquipment? GetEquipmentDataRow(int equipmentId) => this[equipmentId] is { } e ? Tables.GetEquipmentDataRow(e.DataRowId) : null;

    public EquipmentQualityType GetEquipmentQaulity(int equipmentId) => GetEquipmentDataRow(equipmentId)?.Quality ?? EquipmentQualityType.Null;

    public EquipmentPartType GetEquipmentPart(int equipmentId) => GetEquipmentDataRow(equipmentId)?.Part ?? EquipmentPartType.Null;

    public EquipmentPartType GetEquipmenyPartByEquipmentDataRow(int dr_equipmentId) =>
        Tables.GetEquipmentDataRow(dr_equipmentId)?.Part ?? EquipmentPartType.Null;

    public List<ObjectAttributeType>? GetMainAttributeSet(int dr_equipmentId) => Tables.GetEquipmentDataRow(dr_equipmentId)?.MainAttribute;

    public Dictionary<ObjectAttributeType, float> GetEquipmentAttributeData(int equipmentId)
    {
        var sum = new Dictionary<ObjectAttributeType, float>();
        if (this[equipmentId] is not { } e) return sum;
        ExtendTool.Sum(sum, e.MainAttribute);
        ExtendTool.Sum(sum, e.RandomAttribute);
        ExtendTool.Sum(sum, e.FixedAttribute);
        return sum;
    }

    /// <summary>
    /// Copied, so a caller that edits the result does not change the stored piece.
    /// </summary>
    public Dictionary<ObjectAttributeType, float> GetEquipmentBuffAttributeData(int equipmentId) =>
        this[equipmentId] is { } e ? new(e.FixedAttribute) : new();
}
