using System.Runtime.CompilerServices;
using GameCore;

namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// A monster beyond its map's three families and boss; the entry is the whole monster.
    /// <list type="bullet">
    /// <item><paramref name="Id"/>: 1000000 + map × 1000 + 4 to 99 (1 to 3 are the map's families, 100 its boss).</item>
    /// <item><paramref name="Name"/>: its figure, <c>Skeletons/Monsters/Name.skel</c>, and its text key <c>MonsterName_Name</c>.</item>
    /// <item><paramref name="Weight"/>: its share of the draw on each of <paramref name="Nodes"/> of its map (0-based,
    /// all but the boss's when null). A node places every event of weight 0 and one of the others, chosen by weight:
    /// an ordinary node's two other families and its map event weigh 50, 35 and 15, so a weight of 25 meets it on one
    /// node in five.</item>
    /// <item><paramref name="Like"/>: the family it fights as: that family's base attack, skills and element.</item>
    /// <item><paramref name="Rig"/> and <paramref name="Colour"/>: its figure is that monster family's body of
    /// <c>tools/artgen/monsters.py</c> (<c>FAMILIES</c>) in this colour, unless <c>tools/artgen/creatures.py</c>
    /// gives <paramref name="Name"/> a body of its own.</item>
    /// </list>
    /// </summary>
    public sealed record ExtraMonster(int Id, string Name, string Hans, string Hant, string En, WorldMapType Map,
        float Weight, MonsterType Like, string Rig, string Colour, int[]? Nodes = null, double Power = 1,
        [CallerFilePath] string File = "", [CallerLineNumber] int Line = 0);

    static readonly ExtraMonster[] ExtraMonsters =
    [
    ];
}
