namespace GameCore;

// The four professions and the rules of the skill protocol that differ between them. Each profession's skills
// are its own partial part: it overrides SkillBody (and may add routines of its own).

/// <summary>The soldier: 2002 needs no target; a press while casting shows the wait tip.</summary>
public partial class SoldierEntity : HeroEntity
{
    static readonly int[] Skills = [2002, 2006, 2007, 2015];
    public override IReadOnlyList<int> ActiveSkillIds => Skills;
    protected override bool NeedsEffectiveTarget(int skillId) => skillId != 2002;
}

/// <summary>The priest: no skill needs a target, and 2010 is cast only while another hero of the scene is dead.</summary>
public partial class PastorEntity : HeroEntity
{
    static readonly int[] Skills = [2004, 2010, 2011, 2016];
    public override IReadOnlyList<int> ActiveSkillIds => Skills;
    protected override bool NeedsEffectiveTarget(int skillId) => false;
    protected override bool MayCast(int skillId) =>
        skillId != 2010 || Controller?.HeroDict.Values.Any(h => h != this && h.IsDeath) == true;
}

/// <summary>The assassin: every skill needs a target.</summary>
public partial class AssassinEntity : HeroEntity
{
    static readonly int[] Skills = [2003, 2008, 2009, 2017];
    public override IReadOnlyList<int> ActiveSkillIds => Skills;
}

/// <summary>The mage: every skill needs a target; a press while casting is refused without a word.</summary>
public partial class MasterEntity : HeroEntity
{
    static readonly int[] Skills = [2005, 2012, 2013, 2014];
    public override IReadOnlyList<int> ActiveSkillIds => Skills;
    protected override bool TipWhileCasting => false;
}
