namespace TableGen;

/// <summary>The whole game's table content. Each partial file builds the tables of one subject.</summary>
/// <param name="tablesFolder">The folder of the table texts being replaced, whose rows keep their ids; null starts ids afresh.</param>
public sealed partial class Content(string? tablesFolder = null)
{
    public List<Table> Tables { get; } = [];
    public Texts Texts { get; } = new();

    Table New(string name, params string[] captions)
    {
        var old = tablesFolder is null ? null : Path.Combine(tablesFolder, name + ".txt");
        var t = new Table(name, Table.IdsIn(old is not null && File.Exists(old) ? File.ReadAllText(old) : null), captions);
        Tables.Add(t);
        return t;
    }

    public void Build()
    {
        BuildAssets();
        BuildConfig();
        BuildEquipment();
        BuildShop();
        BuildHeroes();
        BuildHeroScreenTexts();
        BuildMonsters();
        BuildMaps();
        BuildFeatures();
        BuildNames();
    }
}
