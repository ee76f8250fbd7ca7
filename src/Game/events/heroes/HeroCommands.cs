/*
 * Defines the requests that change hero data: attribute points, skills, auto fire, grade rewards,
 * force bullets, skin and offline experience. A sender calls Create, which takes an instance,
 * copies the arguments into it and returns it; the change itself is left to whoever handles the
 * event. No argument is validated here, so ids, grades and amounts arrive exactly as sent.
 */
using Framework;

namespace GameCore;

public sealed class RequestAddHeroAttributePointDataEventArgs : GameEvent<RequestAddHeroAttributePointDataEventArgs>
{
    public int HeroId { get; set; }
    /// <summary>
    /// Maps each point type to an amount to add. The caller's dictionary is kept by reference, so
    /// editing or reusing it after Create alters this request too. Null is allowed and is not
    /// turned into an empty dictionary.
    /// </summary>
    public Dictionary<HeroAttributePointType, int>? AddData { get; set; }

    public static RequestAddHeroAttributePointDataEventArgs Create(object? userData, int heroId, Dictionary<HeroAttributePointType, int>? addData)
    { var e = Take(userData); e.HeroId = heroId; e.AddData = addData; return e; }
}

public sealed class RequestAddOffLineEarningExpEventArgs : GameEvent<RequestAddOffLineEarningExpEventArgs>
{
    /// <summary>
    /// Names no hero, unlike RequestAddHeroExpEventArgs, so the handler decides who receives the
    /// amount.
    /// </summary>
    public long Exp { get; set; }

    public static RequestAddOffLineEarningExpEventArgs Create(object? userData, long exp)
    { var e = Take(userData); e.Exp = exp; return e; }
}

public sealed class RequestChangedHeroAutoFireSkillEventArgs : GameEvent<RequestChangedHeroAutoFireSkillEventArgs>
{
    /// <summary>
    /// Spelled HeroID and SkillID here but HeroId and SkillId in the neighbouring events; C# is
    /// case sensitive, so named arguments and initialisers must match this form.
    /// </summary>
    public int HeroID { get; set; }
    public int SkillID { get; set; }
    public bool AutoFire { get; set; }

    public static RequestChangedHeroAutoFireSkillEventArgs Create(object? userData, int heroID, int skillID, bool autoFire)
    { var e = Take(userData); e.HeroID = heroID; e.SkillID = skillID; e.AutoFire = autoFire; return e; }
}

public sealed class RequestCheckHeroDataEventArgs : GameEvent<RequestCheckHeroDataEventArgs>
{
    public static RequestCheckHeroDataEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestClaimHeroGradeRewardEventArgs : GameEvent<RequestClaimHeroGradeRewardEventArgs>
{
    public int HeroId { get; set; }
    public int Grade { get; set; }
    /// <summary>
    /// Tells a claim made through an ad apart from a plain one. It is only the sender's statement,
    /// and nothing here confirms that an ad was watched.
    /// </summary>
    public bool AdClaim { get; set; }

    public static RequestClaimHeroGradeRewardEventArgs Create(object? userData, int heroId, int grade, bool adClaim)
    { var e = Take(userData); e.HeroId = heroId; e.Grade = grade; e.AdClaim = adClaim; return e; }
}

public sealed class RequestEnableHeroSkillEventArgs : GameEvent<RequestEnableHeroSkillEventArgs>
{
    public int HeroId { get; set; }
    public int SkillId { get; set; }
    public int BattleSceneIndex { get; set; }

    /// <summary>
    /// Has the same payload and argument order as AllowEnableHeroSkillEventArgs.Create, so a
    /// handler can pass the three values straight on when it answers.
    /// </summary>
    public static RequestEnableHeroSkillEventArgs Create(object? userData, int heroId, int skillId, int battleSceneIndex)
    { var e = Take(userData); e.HeroId = heroId; e.SkillId = skillId; e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class RequestResetHeroAttributePointDataEventArgs : GameEvent<RequestResetHeroAttributePointDataEventArgs>
{
    public int HeroId { get; set; }

    public static RequestResetHeroAttributePointDataEventArgs Create(object? userData, int heroId)
    { var e = Take(userData); e.HeroId = heroId; return e; }
}

/// <summary>
/// The spelling of the type name is part of its identity: subscribers and senders must use it as
/// written.
/// </summary>
public sealed class RequestResetHeroSkilltDataEventArgs : GameEvent<RequestResetHeroSkilltDataEventArgs>
{
    public int HeroId { get; set; }

    public static RequestResetHeroSkilltDataEventArgs Create(object? userData, int heroId)
    { var e = Take(userData); e.HeroId = heroId; return e; }
}

public sealed class RequestSetHeroForceBulletStatusEventArgs : GameEvent<RequestSetHeroForceBulletStatusEventArgs>
{
    public int HeroId { get; set; }
    public ForceBulletType Bullet { get; set; }
    /// <summary>
    /// A plain int with no range check, so sender and handler must share the same meaning for each
    /// number.
    /// </summary>
    public int Status { get; set; }

    public static RequestSetHeroForceBulletStatusEventArgs Create(object? userData, int heroId, ForceBulletType bullet, int status)
    { var e = Take(userData); e.HeroId = heroId; e.Bullet = bullet; e.Status = status; return e; }
}

public sealed class RequestUpdateHeroSkinEventArgs : GameEvent<RequestUpdateHeroSkinEventArgs>
{
    public static RequestUpdateHeroSkinEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestUpgradeHeroSkillEventArgs : GameEvent<RequestUpgradeHeroSkillEventArgs>
{
    public int HeroId { get; set; }
    public int SkillId { get; set; }

    /// <summary>
    /// Carries no target level, so how far the skill rises is up to the handler.
    /// </summary>
    public static RequestUpgradeHeroSkillEventArgs Create(object? userData, int heroId, int skillId)
    { var e = Take(userData); e.HeroId = heroId; e.SkillId = skillId; return e; }
}
