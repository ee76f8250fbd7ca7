using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The material cost line: one entry per gem kind (entry i shows kind i + 1), each shown with "x{count}", white
/// when the player owns that many and red otherwise.
/// </summary>
public sealed class FurnaceGemConsumeItem : Behaviour
{
    public readonly List<SceneObject> GemSet = new();
    public readonly List<Text> GemConsumeCount = new();

    static readonly Color Red = new(1, 0, 0, 1);

    public void ResetData()
    {
        foreach (var g in GemSet) g.SetActive(false);
    }

    public void SetData(GemType gem, int gemcount)
    {
        ResetData();
        Show(gem, gemcount);
    }

    public void SetData(Dictionary<GemType, int> gemConsumeDict)
    {
        ResetData();
        foreach (var (gem, count) in gemConsumeDict) Show(gem, count);
    }

    void Show(GemType gem, int gemcount)
    {
        var i = (int)gem - 1;
        if (gemcount <= 0 || i < 0 || i >= GemSet.Count) return;
        GemSet[i].SetActive(true);
        GemConsumeCount[i].Value = string.Format(CultureInfo.InvariantCulture, "x{0}", gemcount);
        GemConsumeCount[i].Color = (MyGameEntry.MyGem?[gem] ?? 0) >= gemcount ? Color.White : Red;
    }

    /// <summary>One entry per gem kind up to the furnace's last stone, each with its picture.</summary>
    public static FurnaceGemConsumeItem Create()
    {
        var item = new FurnaceGemConsumeItem();
        var row = Ui.Row(18);
        row.Name = nameof(FurnaceGemConsumeItem);
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var gem in Enum.GetValues<GemType>().Where(static g => g != GemType.Null))
        {
            var icon = Ui.Picture(ItemArt.Gem(gem)).Named("GemIcon").Size(44, 44);
            icon.PreserveAspect = true;
            var count = Ui.Label("", 24, Color.White).Width(80).Height(44);
            var entry = Ui.Row(4, icon, count).Named(gem.ToString());
            item.GemSet.Add(entry);
            item.GemConsumeCount.Add(count);
            entry.SetParent(row, keepWorld: false);
            entry.SetActive(false);
        }
        row.Height(48);
        row.AddBehaviour(item);
        return item;
    }
}
