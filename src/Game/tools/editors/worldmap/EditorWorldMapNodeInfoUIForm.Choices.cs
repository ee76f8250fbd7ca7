/*
 * Fills and closes the panel in which an event of a node gets a new kind. Select clones the choice
 * template for each candidate and gives every clone the node number and event index it was opened
 * for. OnSelect uses that pair to find the event, changes it in place, closes the panel and
 * redraws the nodes. AllSelect holds the clones on show, which are destroyed and not reused.
 */
using System.Globalization;
using Engine;

namespace GameCore;

// The choice panel: every monster row by its position in the monster list, then the four map events.
public sealed partial class EditorWorldMapNodeInfoUIForm
{
    static readonly MapRandomEventType[] s_mapEvents =
    [
        MapRandomEventType.MapBox, MapRandomEventType.MapCampsite, MapRandomEventType.MapSpringWater, MapRandomEventType.MapPitfall,
    ];

    public void Select(int number, int index)
    {
        m_goSelectPanel!.SetActive(true);
        // Choices left from an earlier opening carry another event's node number and index, so
        // they go first.
        ClearChoices();
        var monsters = MyGameEntry.MyDataTable?.AllMonsterSet ?? [];
        for (var p = 0; p < monsters.Count; p++)
            GetItem().SetData(number, index, monsters[p].MapEvent, monsters[p].MonsterId, p);
        // A map event has no row in the monster list, so its position is null and its value is 1.
        foreach (var kind in s_mapEvents) GetItem().SetData(number, index, kind, 1, null);
    }

    WorldMapNodeSelectItem GetItem()
    {
        var item = m_select!.Owner.Clone(m_tfSelectParent).GetBehaviour<WorldMapNodeSelectItem>()!;
        item.Owner.Name = "Choice " + AllSelect.Count.ToString(CultureInfo.InvariantCulture);
        item.Owner.SetActive(true);
        AllSelect.Add(item);
        return item;
    }

    /// <summary>The event takes the choice's kind and value; its level, weight and layout stay.</summary>
    public void OnSelect(int number, int index, MapRandomEventType eventType, int value)
    {
        var e = TextData!.Nodes(Map)[number].RandomData[index];
        (e.MapEvent, e.EventValue) = (eventType, value);
        CloseChoices();
        ShowWorldMapNodeInfo();
    }

    void ClearChoices()
    {
        foreach (var c in AllSelect) c.Owner.Destroy();
        AllSelect.Clear();
    }

    void CloseChoices()
    {
        ClearChoices();
        m_goSelectPanel!.SetActive(false);
    }
}
