/*
 * Checks the text model behind the equipment editor: parsing a table, listing rows by part,
 * writing edited rows back and saving. Most tests use a small fixture that mixes good rows with a
 * comment, a blank line and rows that are too short; one uses the shipped table. The usual path is
 * Parse, List, a change to the returned row, WriteBack with its line number, then Compose or Save.
 */
using Engine;
using GameCore;

namespace Game.Tests.Tools;

public sealed class EquipmentTableTextTests : IDisposable
{
    readonly string m_dir = Directory.CreateTempSubdirectory("qm-equip").FullName;

    public void Dispose() => Directory.Delete(m_dir, recursive: true);

    /// <summary>
    /// Builds a row of 19 cells with an empty first cell, the default tail supplying the last four.
    /// Id 3 gives equipment id 10101003, and the tail "\t0" cuts the row to 16 cells.
    /// </summary>
    static string Line(int id, string part, string mainType = "Sword", string tail = "\t0\t1\t1\t1") =>
        $"\t{id}\t{10101000 + id}\tCritRate,0.025\tEquip_{id}\tName {id}\t\tDes\t{mainType}\t1\tmain_1_1\t1\t{part}\t0\tPhysicsAttack{tail}";

    static readonly string Fixture = string.Join('\n',
        "#\tId\tDREquipId\tFixedAttributeData\tLabelName\tName\tLabelDescription\tDescription\tMainType\tMiniLevel\tIconName\tQuality\tPart\tSuitId\tMainAttribute\tCompatibleAnySuit\tOutFromShop\tOutFromMerge\tWeightValue",
        Line(1, "MainWeapon", "1"),
        "# rings below",
        Line(2, "Ring") + "\r",
        "short\tline",
        "",
        Line(3, "Ring", tail: "\t0"),
        Line(4, "MainWeapon"),
        Line(5, "Ring")) + "\n";

    [Fact]
    public void Lists_every_long_enough_line_of_the_parts_in_line_order()
    {
        var t = EquipmentTableText.Parse(Fixture);
        Assert.Equal([3, 8], t.List(["Ring"]).Select(r => r.Line));
        Assert.Equal([1, 7], t.List(["MainWeapon"]).Select(r => r.Line));
        Assert.Equal([1, 3, 7, 8], t.List(Enum.GetNames<EquipmentPartType>()).Select(r => r.Line));
        // A 16-cell line is held but cannot be listed, since it lacks cell 16.
        Assert.True(t.TextData.ContainsKey(6));
        // The first weapon's type cell holds "1", not a name, and still resolves to Sword; an
        // unknown name gives null.
        Assert.Equal("Sword", EditorCellText.MemberName<EquipmentType>(t.List(["MainWeapon"])[0].Row.MainType));
        Assert.Null(EditorCellText.MemberName<EquipmentType>("NoSuchType"));
    }

    [Fact]
    public void Saving_rewrites_the_applied_cells_only_and_keeps_other_lines_in_their_places()
    {
        var t = EquipmentTableText.Parse(Fixture);
        var (line, row) = t.List(["Ring"])[0];
        row.Name = "Bright Ring";
        row.Quality = "3";
        row.Icon = "ring_2";
        // The edits are on the row object and go into the table's text through this call, under
        // the line number List gave.
        t.WriteBack(line, row);
        var lines = t.Compose().Split(Environment.NewLine);
        var source = Fixture.Split('\n');
        Assert.Equal(source.Length, lines.Length);
        for (var n = 0; n < source.Length; n++)
        {
            if (n == line) continue;
            Assert.Equal(source[n].TrimEnd('\r'), lines[n]);
        }
        var cells = lines[line].Split('\t');
        var before = source[line].TrimEnd('\r').Split('\t');
        Assert.Equal(before.Length, cells.Length);
        for (var c = 0; c < cells.Length; c++)
        {
            var expected = c switch { 5 => "Bright Ring", 10 => "ring_2", 11 => "3", _ => before[c] };
            Assert.Equal(expected, cells[c]);
        }
    }

    [Fact]
    public void The_shipped_table_saves_back_to_the_same_rows()
    {
        var path = Path.Combine(Engine.ContentRoot.Find(), "Assets", "GameMain", "DataTables", "Equipment.txt");
        var text = File.ReadAllText(path);
        var t = EquipmentTableText.Parse(text);
        // Writing back unedited rows must reproduce their cells exactly, or opening and saving the
        // editor would alter the table.
        foreach (var (line, row) in t.List(Enum.GetNames<EquipmentPartType>())) t.WriteBack(line, row);
        var saved = t.Compose();
        Assert.Equal(Framework.TableText.Lines(text), Framework.TableText.Lines(saved));
        Assert.Empty(EquipmentTableText.Unreadable(saved));
    }

    [Fact]
    public void A_save_that_the_game_could_not_read_or_a_missing_file_writes_nothing()
    {
        var path = Path.Combine(m_dir, "Equipment.txt");
        var good = string.Join('\n', Fixture.Split('\n').Where((_, n) => n != 6));
        // Save needs an existing file: with none at the path it returns false and creates nothing.
        Assert.False(EquipmentTableText.Parse(good).Save(path));
        Assert.False(File.Exists(path));

        File.WriteAllText(path, good);
        var model = EquipmentTableText.Parse(good);
        var (line, row) = model.List(["Ring"])[0];
        // Quality must read as a number, so "many" makes Save refuse and leave the file as it was,
        // while "4" goes through.
        row.Quality = "many";
        model.WriteBack(line, row);
        Assert.False(model.Save(path));
        Assert.Equal(good, File.ReadAllText(path));

        row.Quality = "4";
        model.WriteBack(line, row);
        Assert.True(model.Save(path));
        Assert.Equal(4, ReadRow(File.ReadAllText(path), 2).Quality is var q ? (int)q : 0);
        Assert.Empty(Directory.GetFiles(m_dir, "*.writing"));
    }

    /// <summary>
    /// Skips blank lines, comments and rows under 19 cells, then returns the first row with the id;
    /// it throws if there is none.
    /// </summary>
    static DREquipment ReadRow(string text, int id)
    {
        foreach (var line in Framework.TableText.Lines(text))
        {
            if (line.Length == 0 || line[0] == '#' || line.Split('\t').Length < 19) continue;
            var r = new DREquipment();
            r.ParseDataRow(line, null);
            if (r.Id == id) return r;
        }
        throw new InvalidOperationException($"no row {id}");
    }
}
