/*
 * Reads the settings of one equipment quality: frame and background names, colours, star limits,
 * merge data and repeat checks. Simple cells are read directly, while the nested lists are built
 * with small inline parsers. Colours and picture names stay as text and are not resolved here.
 */
using Framework;

namespace GameCore;

/// <summary>The look and the rules of one equipment quality.</summary>
public sealed partial class DREquipQuality : TableRowBase
{
    public string QualityFrameIcon { get; set; } = "";
    public string SuitBackGround { get; set; } = "";
    public string NotSuitBackGround { get; set; } = "";
    public float QualityRate { get; set; }
    /// <summary>
    /// One float array per '/' group; nothing in this row fixes the length of an array, so readers
    /// should check it before indexing.
    /// </summary>
    public List<float[]> RandomMainAttributeData { get; set; } = [];
    public string LightLine { get; set; } = "";
    public string LightPoint { get; set; } = "";
    public string RewardUIFormBackGround { get; set; } = "";
    public string QualityColor { get; set; } = "";
    public string OutLineColor { get; set; } = "";
    public int MaxStarLevel { get; set; }
    public List<float> StarRatio { get; set; } = [];
    public float QualityStrength { get; set; }
    public Dictionary<int, int> MergeRandomData { get; set; } = [];
    public float CheckRepeat { get; set; }
    public int MaxCheckRepeatCount { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        QualityFrameIcon = r.Text();
        SuitBackGround = r.Text();
        NotSuitBackGround = r.Text();
        QualityRate = r.Float();
        // The outer list splits on '/' and the inner one on '_': '1_2/3_4.5' becomes the arrays 1,
        // 2 and 3, 4.5.
        RandomMainAttributeData = r.Read(c => Cells.List(c, '/', g => Cells.List(g, '_', Cells.Float).ToArray()));
        LightLine = r.Text();
        LightPoint = r.Text();
        RewardUIFormBackGround = r.Text();
        QualityColor = r.Text();
        OutLineColor = r.Text();
        MaxStarLevel = r.Int();
        // A flat list split only on '_', unlike the nested cell above; its length is not compared
        // with MaxStarLevel.
        StarRatio = r.Read(c => Cells.List(c, '_', Cells.Float));
        QualityStrength = r.Float();
        MergeRandomData = r.Read(TableCells.IntMap);
        CheckRepeat = r.Float();
        MaxCheckRepeatCount = r.Int();
        return true;
    }
}
