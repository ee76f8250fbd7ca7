/*
 * Parses single hand-written rows and cells to pin down the formats the game tables use and the
 * input they refuse. Parse builds a row from its cells and Fails expects a TableFormatException
 * for the same kind of input, so a good and a bad row often stand side by side. The last test
 * leaves the text form and feeds rows as bytes. Cell order matters everywhere, since a row reads
 * its columns by position.
 */
using GameCore;

namespace Game.Tests.data.tables;

/// <summary>Cell shapes of the game rows that the framework's reader does not know.</summary>
public class RowParseTests
{
    static T Parse<T>(params string[] cells) where T : Framework.TableRowBase, new()
    {
        var row = new T();
        // The leading tab makes the empty first cell that table lines start with, so the first
        // argument lands in the id column.
        row.ParseDataRow("\t" + string.Join('\t', cells), null);
        return row;
    }

    static void Fails<T>(params string[] cells) where T : Framework.TableRowBase, new() =>
        Assert.Throws<Framework.TableFormatException>(() => Parse<T>(cells));

    [Fact]
    public void MapNodesCarryTheBossFlagAndFiveValueEvents()
    {
        // A slash separates nodes and an underscore the events of a node. The first number of a
        // node is the boss flag, and five values follow per event: in the second node,
        // 2,3001,10,0,3 has weight 0, which is allowed.
        var nodes = TableCells.Nodes("1,1,1001,5,100,2_1,1002,5,50,1/0,2,3001,10,0,3");
        Assert.True(nodes[0].NeedEnterBossMap);
        Assert.Equal([1001, 1002], nodes[0].RandomData.Select(e => e.EventValue));
        Assert.Equal(HeroLayoutPositionType.Up, nodes[0].RandomData[0].Layout);
        Assert.False(nodes[1].NeedEnterBossMap);
        Assert.Equal(0, nodes[1].RandomData[0].ProbabilityWeight);
        Assert.Throws<FormatException>(() => TableCells.Nodes("0,"));
        // After the flag only three values are left, and an event needs five.
        Assert.Throws<FormatException>(() => TableCells.Nodes("0,1,1001,5"));
    }

    [Fact]
    public void BehaviourGridsSplitEveryColumnIntoOneRecordPerPiece()
    {
        // Every entry is one column and the slash divides it among the records, so record 0 takes
        // the first pieces and record 1 the second. The last column has a single piece, which
        // leaves record 1 with an empty callback name.
        string[] grid = ["PhysicsAttack/FireAttack", "Percent/Decimal", "1.2~1.5/2", "Active/OnHit", "Target/Self", "Once/Continue",
            "1/0.5", "0/2", "1/3", "0/1", "1/1", "0/0", "Hit"];
        var b = Parse<DRMonsterBehaviour>(["1", "5", "", "attack", "1", "2", "0", "\"hit.mp3\"", "-", "FrostWolf__SnowImp", "0", "1", "", .. grid, "0.1"]);
        Assert.Equal(2, b.SkillInfo.Count);
        // A range such as 1.2~1.5 gives minimum and maximum; the single 2 serves as both.
        Assert.Equal((1.2f, 1.5f), (b.SkillInfo[0].MinAttributeValue, b.SkillInfo[0].MaxAttributeValue));
        Assert.Equal((2f, 2f), (b.SkillInfo[1].MinAttributeValue, b.SkillInfo[1].MaxAttributeValue));
        Assert.Equal(["Hit", ""], b.SkillInfo.Select(s => s.CallBackFunctionName));
        // Two names joined by a double underscore make a set of two monsters.
        Assert.Equal([MonsterType.FrostWolf, MonsterType.SnowImp], b.ApplyMonsterSet);
        Assert.Null(b.AttackSoundPlayTimePoint);
        // Column 6 now has three pieces in a grid of two records, and the row is refused because
        // the counts differ.
        Fails<DRMonsterBehaviour>(["1", "5", "", "attack", "1", "2", "0", "", "-", "", "0", "1", "", .. grid[..6], "1/2/3", .. grid[7..], "0.1"]);
    }

    [Fact]
    public void SkillPairsUseTheBackslashAndValueGroupsStayTexts()
    {
        // Each doubled backslash is one character in the cell, so the level cell reads 1\10 and
        // gives minimum 1 and maximum 10. In the value cell the backslash parts the groups and the
        // underscore the entries, which stay strings.
        var s = Parse<DRHeroSkill>("1", "2002", "1", "1\\10", "", "1", "0.1_0.2\\0.5_0.8", "20\\56", "10_12_14_16_18",
            "1.2\\1", "8\\4", "0.3\\0.25", "", "0\\0", "", "0.6", "1", "skill", "n", "d", "", "", "1");
        Assert.Equal((1, 10), (s.MinLevel, s.MaxLevel));
        Assert.Equal(["0.5", "0.8"], s.ResultValueData[1]);
        Assert.Equal([8f, 4f], s.CoolTime);
        Fails<DRHeroSkill>("1", "2002", "1", "1", "", "1", "0.1", "20\\56", "10", "1.2\\1", "8\\4", "0.3\\0.25", "", "0\\0", "", "0.6",
            "1", "skill", "n", "d", "", "", "1");
    }

    [Fact]
    public void GradeCellsAreLenientWhereRewardAndSignInCellsAreStrict()
    {
        // Eleven grade cells: an empty one and the unreadable x both give an empty set, while
        // 1_5000 is read as 5000 gold.
        string[] grades = ["", "1_5000/3_2", "x", "", "", "", "", "", "", "", ""];
        var reward = Parse<DRHeroGradeReward>(["1", "1", "2", .. grades]);
        Assert.Empty(reward.RewardSet[0]);
        Assert.Equal(5000, reward.RewardSet[1][HeroGradeRewardType.Gold]);
        Assert.Empty(reward.RewardSet[2]);
        // When an attribute repeats in a cell the later value wins, so HpValue is 50. A name
        // without a number counts as 0.
        var attr = Parse<DRHeroGradeAttribute>(["1", "1", "HpValue_100/HpValue_50", "HpValue", "", "", "", "", "", "", "", "", ""]);
        Assert.Equal(50, attr.HetoGradeAttribute[0][ObjectAttributeType.HpValue]);
        Assert.Equal(0, attr.HetoGradeAttribute[1][ObjectAttributeType.HpValue]);
        Assert.Equal(2, Parse<DRSignIn>("1", "1_5000/4_2", "1", "0").RewardDict.Count);
        // The strict reader refuses a reward given twice, where the grade cell above took the last
        // one, and it refuses an empty cell too.
        Fails<DRSignIn>("1", "1_5000/1_100", "1", "0");
        Fails<DRSignIn>("1", "", "1", "0");
    }

    [Fact]
    public void OddCellsOfSingleTables()
    {
        // This row writes the profession as a name and has 2.5 in its fourth cell. The accepted
        // row below has 4, which is read as Master, and a whole 3.
        Fails<DRRoulette>("1", "Master", "10101001", "2.5", "1", "0", "6");
        Assert.Equal(ProfessionType.Master, Parse<DRRoulette>("1", "4", "10101001", "3", "1", "0", "6").Profession);
        Assert.False(Parse<DRHero>("1", "1", "n", "Soldier", "1", "1", "1", "1", "1", "1", "2001_2002", "a", "1", "p", "d", "attack",
            "0.8", "0.4", "s", "0.3", "", "5", "2").IsOpenHero);
        var bullet = Parse<DRForceBullet>("1", "1", "PhysicsAttack", "0/0_1/0.05_2/0.1", "1", "10_1000/50_4500", "n", "d");
        // In the effect cell the underscore parts the entries and the slash parts key from value,
        // so 1/0.05 puts 0.05 under key 1. The sell cell uses the same two signs the other way
        // round.
        Assert.Equal(0.05f, bullet.EffectValue[1]);
        Assert.Equal([50L, 4500L], bullet.SellData[1]);
        Fails<DRForceBullet>("1", "1", "PhysicsAttack", "1_0.05", "1", "10_1000", "n", "d");
        // The counts keep their written order, and equal values are not merged.
        Assert.Equal([5, 4, 3, 2, 1, 1], Parse<DREquipmentType>("1", "1", "1", "1", "5,4,3,2,1,1").EquipentCount.Values);
        Fails<DREquipment>("1", "10102003", "", "n", "", "", "", "Sword", "1", "main_1", "Epic", "MainWeapon", "0", "FireAttack", "0", "1", "1", "1");
        // The scale cell is wrapped in apostrophes, which must be stripped before its three
        // numbers are read.
        Assert.Equal(new System.Numerics.Vector3(1, 1, 1), Parse<DRMonster>("1", "1", "1", "", "FrostWolf", "n", "1", "1", "0", "a", "0_0_0",
            "'1_1_1'", "0_0_0", "0", "0", "1", "attack", "-", "-", "", "default", "idle", "default", "0", "death", "0", "0", "0", "",
            "0", "#FFFFFF", "HpValue,1200,PhysicsAttack").LocalScale);
        // Two numbers are too few for the last cell; the same row with three is accepted.
        Fails<DRWorldMapConfig>("1", "Snow", "0,1.5");
        Assert.Equal(WorldMapType.Snow, Parse<DRWorldMapConfig>("1", "Snow", "0,1.5,0").Map);
        Fails<DRWorldMap>("1", "Snow", "n", "s", "1", "1", "1", "1_1/2_0", "0", "1", "1", "0", "0", "1", "", "0,1,1,1,0,1");
    }

    [Fact]
    public void AssetRowsReadTheByteFormAfterTheNameAndTheTextFormAfterTheRemark()
    {
        static byte[] Bytes(Action<BinaryWriter> columns)
        {
            using var stream = new MemoryStream();
            // The inner using closes the writer, so everything is flushed before the bytes are
            // taken. ToArray still works on the closed stream.
            using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8))
            {
                // An id of 200 does not fit in 7 bits and takes two bytes, so reading just one
                // would shift all the columns after it.
                w.Write7BitEncodedInt(200);
                w.Write("Sounds/hit");
                columns(w);
            }
            // The extra 0xFF in front moves the row to offset 1, which is why callers pass start 1
            // and a length one shorter. A parser that ignored the start would read a wrong id.
            return [0xFF, .. stream.ToArray()];
        }
        var sound = new DRSound();
        // Between the volume 0.5 and the distance 100 stands one more float, and the reader has to
        // consume it to reach the distance.
        var bytes = Bytes(w => { w.Write7BitEncodedInt(3); w.Write(true); w.Write(0.5f); w.Write(0f); w.Write(100f); });
        Assert.True(sound.ParseDataRow(bytes, 1, bytes.Length - 1, null));
        Assert.Equal((200, "Sounds/hit", 3, true, 0.5f, 100f), (sound.Id, sound.AssetName, sound.Priority, sound.Loop, sound.Volume, sound.MaxDistance));
        var form = new DRUIForm();
        bytes = Bytes(w => { w.Write("Popup"); w.Write(false); w.Write(true); });
        form.ParseDataRow(bytes, 1, bytes.Length - 1, null);
        Assert.Equal(("Popup", false, true), (form.UIGroupName, form.AllowMultiInstance, form.PauseCoveredUIForm));
        var entity = new DREntity();
        // An entity row has no columns after its name, so the callback writes nothing.
        bytes = Bytes(_ => { });
        entity.ParseDataRow(bytes, 1, bytes.Length - 1, null);
        Assert.Equal((200, "Sounds/hit"), (entity.Id, entity.AssetName));

        // The text form has a remark between id and asset name that the byte form lacks, and it
        // must be skipped.
        var ui = Parse<DRUISound>("7", "a remark", "Sounds/click", "2", "0.8");
        Assert.Equal((7, "Sounds/click", 2, 0.8f), (ui.Id, ui.AssetName, ui.Priority, ui.Volume));
    }
}
