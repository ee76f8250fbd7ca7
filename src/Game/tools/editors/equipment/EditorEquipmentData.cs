namespace GameCore;

/// <summary>The editable cells of one Equipment table line, as text, each tied to its cell number.</summary>
public sealed class EditorEquipmentData
{
    public const int EquipmentIdCell = 2, FixedAttributeCell = 3, NameCell = 5, DesCell = 7, MainTypeCell = 8,
        MinLevelCell = 9, IconCell = 10, QualityCell = 11, PartCell = 12, SuitCell = 13, MainAttributeCell = 14,
        OutFromBoxCell = 15, OutFromMergeCell = 16;

    /// <summary>A line needs every cell up to <see cref="OutFromMergeCell"/> to be listed.</summary>
    public const int NeededCells = OutFromMergeCell + 1;

    public string EquipmentId = "";
    public string FixedAttribute = "";
    public string Name = "";
    public string Des = "";
    public string MainType = "";
    public string MinLevel = "";
    public string Icon = "";
    public string Quality = "";
    public string Part = "";
    public string Suit = "";
    public string MainAttribute = "";

    // Carried through unchanged; the editor does not offer them. The editor's names for cells 15 and 16: the game
    // reads them as the any-suit flag and the shop flag.
    public string OutFromBox = "";
    public string OutFromMerge = "";

    public static EditorEquipmentData FromCells(IReadOnlyList<string> c) => new()
    {
        EquipmentId = c[EquipmentIdCell],
        FixedAttribute = c[FixedAttributeCell],
        Name = c[NameCell],
        Des = c[DesCell],
        MainType = c[MainTypeCell],
        MinLevel = c[MinLevelCell],
        Icon = c[IconCell],
        Quality = c[QualityCell],
        Part = c[PartCell],
        Suit = c[SuitCell],
        MainAttribute = c[MainAttributeCell],
        OutFromBox = c[OutFromBoxCell],
        OutFromMerge = c[OutFromMergeCell],
    };

    public void WriteTo(IList<string> c)
    {
        c[EquipmentIdCell] = EquipmentId;
        c[FixedAttributeCell] = FixedAttribute;
        c[NameCell] = Name;
        c[DesCell] = Des;
        c[MainTypeCell] = MainType;
        c[MinLevelCell] = MinLevel;
        c[IconCell] = Icon;
        c[QualityCell] = Quality;
        c[PartCell] = Part;
        c[SuitCell] = Suit;
        c[MainAttributeCell] = MainAttribute;
        c[OutFromBoxCell] = OutFromBox;
        c[OutFromMergeCell] = OutFromMerge;
    }

    public EditorEquipmentData Copy() => (EditorEquipmentData)MemberwiseClone();

    /// <summary>Takes every field of <paramref name="other"/>.</summary>
    public void Set(EditorEquipmentData other)
    {
        var c = new string[NeededCells];
        other.WriteTo(c);
        var copy = FromCells(c);
        EquipmentId = copy.EquipmentId; FixedAttribute = copy.FixedAttribute; Name = copy.Name; Des = copy.Des;
        MainType = copy.MainType; MinLevel = copy.MinLevel; Icon = copy.Icon; Quality = copy.Quality; Part = copy.Part;
        Suit = copy.Suit; MainAttribute = copy.MainAttribute; OutFromBox = copy.OutFromBox;
        OutFromMerge = copy.OutFromMerge;
    }
}

/// <summary>How the editor shows enumeration cells.</summary>
public static class EditorCellText
{
    /// <summary>The member name of a cell holding a name or a number; none when it names no member.</summary>
    public static string? MemberName<TEnum>(string cell) where TEnum : struct, Enum =>
        Enum.TryParse<TEnum>(cell.Trim(), ignoreCase: false, out var v) && Enum.IsDefined(v) ? v.ToString() : null;
}
