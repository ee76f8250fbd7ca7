/*
 * Pins down how Cells turns the text of a table cell into enums, booleans, numbers, lists, maps,
 * attribute pairs and colours. The tests call its static readers directly, without a store or
 * host. Text a reader refuses raises FormatException, while Colour answers with white instead.
 */
using Framework;

namespace Framework.Tests.Tables;

public class CellsTests
{
    [Flags]
    enum Kind { None = 0, A = 2, B = 4 }

    [Fact]
    public void EnumCellsTakeNamesOrNumbersAndIntEnumCellsOnlyNumbers()
    {
        Assert.Equal(Kind.B, Cells.Enum<Kind>("B"));
        Assert.Equal(Kind.B, Cells.Enum<Kind>("4"));
        Assert.Equal(Kind.A | Kind.B, Cells.Enum<Kind>("A,B"));
        // Names must match in case, unlike the words that Bool takes.
        Assert.Throws<FormatException>(() => Cells.Enum<Kind>("b"));
        Assert.Equal(Kind.A, Cells.IntEnum<Kind>("2"));
        Assert.Throws<FormatException>(() => Cells.IntEnum<Kind>("A"));
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    public void BoolCellsTakeWordsInAnyCase(string cell, bool value) => Assert.Equal(value, Cells.Bool(cell));

    [Fact]
    public void BoolCellsRefuseNumbersAndFlagCellsRefuseWords()
    {
        Assert.Throws<FormatException>(() => Cells.Bool("1"));
        Assert.Throws<FormatException>(() => Cells.Flag("True"));
        Assert.True(Cells.Flag("2"));
        Assert.False(Cells.FlagOne("2"));
    }

    [Fact]
    public void NestedCellsKeepEmptyPiecesAndTheirOrder()
    {
        // An empty cell is one empty piece, not an empty list.
        Assert.Equal([""], Cells.Split("", '_'));
        Assert.Equal(["a", "", "b"], Cells.List("a__b", '_', s => s));
        // The first separator parts the entries and the second parts key from value, so this reads
        // 3 to 1, 1 to 2 and 2 to 3, with the keys in cell order.
        var map = Cells.Map("3_1/1_2/2_3", '/', '_', Cells.Int, Cells.Int);
        Assert.Equal([3, 1, 2], map.Keys);
        var reversed = Cells.Map("0/0_1/0.05", '_', '/', Cells.Int, Cells.Float);
        Assert.Equal(0.05f, reversed[1]);
        // Splitting at '_' first leaves the entries "1" and "0.05", and neither has a '/' to part
        // key from value.
        Assert.Throws<FormatException>(() => Cells.Map("1_0.05", '_', '/', Cells.Int, Cells.Float).Count);
    }

    [Fact]
    public void AttributePairsIgnoreAnUnpairedNameAndRefuseARepeat()
    {
        // B has no number after it and is dropped, while the complete pair before it is kept.
        Assert.Equal([Kind.A], Cells.Pairs<Kind>("A,1,B").Keys);
        Assert.Empty(Cells.Pairs<Kind>(""));
        Assert.Throws<FormatException>(() => Cells.Pairs<Kind>("A,1,A,2"));
    }

    [Theory]
    [InlineData("#FF0000", 1f, 0f)]
    [InlineData("FF0000", 1f, 0f)]
    [InlineData("12345", 1f, 1f)]
    [InlineData("", 1f, 1f)]
    public void ColoursReadSixDigitsAndOtherwiseGiveWhite(string cell, float red, float green)
    {
        var c = Cells.Colour(cell);
        Assert.Equal((red, green), (c.R, c.G));
    }

    [Fact]
    public void WholeFloatsRefuseFractions()
    {
        Assert.Equal(3f, Cells.WholeFloat("3"));
        Assert.Throws<FormatException>(() => Cells.WholeFloat("2.5"));
    }
}
