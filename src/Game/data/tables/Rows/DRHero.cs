/*
 * Loads one hero from a row of text. ParseDataRow walks the cells with one RowReader and passes
 * that same reader to ReadPointRates, which takes five cells before the walk goes on. The order of
 * the reads is therefore the column layout.
 */
using Framework;

namespace GameCore;

/// <summary>One hero: profession, point factors, skills, look, attack timing and suits.</summary>
public sealed partial class DRHero : TableRowBase
{
    /// <summary>
    /// Comes from its own cell after the row id, so the two numbers may differ; look heroes up by
    /// the one you mean.
    /// </summary>
    public int HeroId { get; set; }
    public string Name { get; set; } = "";
    public ProfessionType Profession { get; set; }
    public Dictionary<HeroAttributePointType, float> AttributePointRate { get; set; } = [];
    public float OriginWalkingAnimationPlaySpeed { get; set; }
    public List<int> SkillSet { get; set; } = [];
    public string AssetPath { get; set; } = "";
    public WorldMapType NeedDeblockMap { get; set; }
    public string ProfessionDescription { get; set; } = "";
    public string HeroDescription { get; set; } = "";
    public string BaseAttackAnimationName { get; set; } = "";
    public float BaseAttackAnimationTime { get; set; }
    public float BaseAttackDamageTimePoint { get; set; }
    public string BaseAttackSoundKey { get; set; } = "";
    public float BaseAttackSoundTimePoint { get; set; }
    public string OnHitSound { get; set; } = "";
    public List<int> KillGodSuitSet { get; set; } = [];
    public bool IsOpenHero { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        HeroId = r.Int();
        Name = r.Text();
        Profession = r.Enum<ProfessionType>();
        // Moves the reader five cells ahead, so the walking speed below is the sixth cell after
        // Profession.
        AttributePointRate = ReadPointRates(r);
        OriginWalkingAnimationPlaySpeed = r.Float();
        // '_' parts the ids: '101_102' gives the list 101, 102 in that order.
        SkillSet = r.Read(c => Cells.List(c, '_', Cells.Int));
        AssetPath = r.Text();
        NeedDeblockMap = r.IntEnum<WorldMapType>();
        ProfessionDescription = r.Text();
        HeroDescription = r.Text();
        BaseAttackAnimationName = r.Text();
        BaseAttackAnimationTime = r.Float();
        BaseAttackDamageTimePoint = r.Float();
        BaseAttackSoundKey = r.Text();
        BaseAttackSoundTimePoint = r.Float();
        OnHitSound = r.Text();
        KillGodSuitSet = r.Read(c => Cells.List(c, '_', Cells.Int));
        // Read with FlagOne, not Flag.
        IsOpenHero = r.FlagOne();
        return true;
    }
}
