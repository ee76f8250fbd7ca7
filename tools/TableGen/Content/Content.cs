namespace TableGen;

/// <summary>The whole game's table content. Each partial file builds the tables of one subject.</summary>
public sealed partial class Content
{
    public List<Table> Tables { get; } = [];
    public Texts Texts { get; } = new();

    Table New(string name, params string[] captions)
    {
        var t = new Table(name, captions);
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
