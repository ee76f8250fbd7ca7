/*
 * Reads one piece of equipment: identity, fixed attributes, texts, kind, quality, slot, suit and
 * the flags for where it can come from. The table cache later indexes these rows by DREquipId and
 * collects those of KillGod quality.
 */
using Framework;

namespace GameCore;

/// <summary>One piece of equipment.</summary>
public sealed partial class DREquipment : TableRowBase
{
    /// <summary>
    /// Held apart from the row id and used as the key of AllEquipmentDict; a repeated value makes
    /// CacheAll throw.
    /// </summary>
    public int DREquipId { get; set; }
    public Dictionary<ObjectAttributeType, float> FixedAttributeData { get; set; } = [];
    public string LabelName { get; set; } = "";
    public string Name { get; set; } = "";
    public string LabelDescription { get; set; } = "";
    public string Description { get; set; } = "";
    public EquipmentType MainType { get; set; }
    public int MiniLevel { get; set; }
    public string IconName { get; set; } = "";
    public EquipmentQualityType Quality { get; set; }
    public EquipmentPartType Part { get; set; }
    public int SuitId { get; set; }
    public List<ObjectAttributeType> MainAttribute { get; set; } = [];
    public bool CompatibleAnySuit { get; set; }
    public bool OutFromShop { get; set; }
    public bool OutFromMerge { get; set; }
    public float WeightValue { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // The reader is created with inner quote removal on, an option the other rows here leave
        // at its default.
        var r = new RowReader(dataRowString, removeInnerQuotes: true);
        m_Id = r.Int();
        DREquipId = r.Int();
        FixedAttributeData = r.Read(Cells.Pairs<ObjectAttributeType>);
        LabelName = r.Text();
        Name = r.Text();
        LabelDescription = r.Text();
        Description = r.Text();
        // Kind and slot are read with Enum but quality with IntEnum, so the calls must keep
        // matching their own columns.
        MainType = r.Enum<EquipmentType>();
        MiniLevel = r.Int();
        IconName = r.Text();
        Quality = r.IntEnum<EquipmentQualityType>();
        Part = r.Enum<EquipmentPartType>();
        SuitId = r.Int();
        // This list splits on ',', not on the '/' or '_' used by list cells in other rows.
        MainAttribute = r.Read(c => Cells.List(c, ',', Cells.Enum<ObjectAttributeType>));
        CompatibleAnySuit = r.Flag();
        OutFromShop = r.Flag();
        OutFromMerge = r.Flag();
        WeightValue = r.Float();
        return true;
    }
}
