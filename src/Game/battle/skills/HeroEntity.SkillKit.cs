using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

// What the professions' skills are made of: the skill's timings at the hero's level, attribute maps for strikes,
// the strike itself, moves along the motion curves and sounds in the scene's group.
public partial class HeroEntity
{
    // Every effect of a skill, a revival or a heal lands on a scene that holds heroes, so their looks are wired with the first.
    static HeroEntity() => SupportEffects.Wire();

    /// <summary>The motion curves: 0 leap and wind-up, 1 dash and fade-in, 2 leap height, 3 dash tint, 4 fade-out.</summary>
    protected const int LeapCurve = 0, DashCurve = 1, HeightCurve = 2, TintCurve = 3, FadeOutCurve = 4;

    protected float CastTime(int skillId) => Heroes.GetHeroSkillLauncherTime(skillId, SkillLevel(skillId));

    protected float DamageTime(int skillId) => Heroes.GetHeroSkillDamageTimePoint(skillId, SkillLevel(skillId));

    protected float EffectTime(int skillId) => Heroes.GetHeroSkillEffectTime(skillId, SkillLevel(skillId));

    protected float SkillSpeed(int skillId) => Heroes.GetHeroSkillSpeed(skillId, SkillLevel(skillId));

    protected static DRHeroSkill? SkillRow(int skillId) => Heroes.GetHeroSkillDataRow(skillId);

    /// <summary>A copy of the runtime attributes (fixed plus Common buffs), which later changes do not reach.</summary>
    protected Dictionary<ObjectAttributeType, float> RuntimeCopy() => new(RuntimeAttributeData);

    protected Dictionary<ObjectAttributeType, float> FixedCopy() => new(FixedAttribute);

    protected float FixedOf(ObjectAttributeType a) => FixedAttribute.GetValueOrDefault(a);

    protected float RuntimeOf(ObjectAttributeType a) => RuntimeAttributeData.GetValueOrDefault(a);

    /// <summary>A uniform draw in [min, max], both ends included.</summary>
    protected static float Draw(float min, float max) => GameRandom.Range(min, max);

    /// <summary>Told of every skill strike that was resolved: the attacker's map, the target and whether it hit.</summary>
    public Action<Dictionary<ObjectAttributeType, float>, BattleObjectEntity, bool>? DOnSkillStrike { get; set; }

    /// <summary>One strike of a skill on the hero's enemy at this moment; false when it was not resolved at all.</summary>
    protected bool Strike(Dictionary<ObjectAttributeType, float> attributes, out bool isHit)
    {
        isHit = false;
        if (Controller is not { } run || Enemy is not { } target) return false;
        if (!run.HeroAttackMonster(this, attributes, target, out isHit, out _, out _)) return false;
        DOnSkillStrike?.Invoke(attributes, target, isHit);
        return true;
    }

    /// <summary>The enemy is set, still shown and alive.</summary>
    protected bool EnemyAlive => Enemy is { IsDeath: false } e && IsPresent(e);

    protected bool SelfAlive => !IsDeath && IsPresent(this);

    /// <summary>A world point in the coordinates of the hero's parent, where its local position lives.</summary>
    protected Vector2 ToParentLocal(Vector2 world) => Owner.Parent?.Rect.InverseTransformPoint(world) ?? world;

    /// <summary>The enemy's place in the hero's parent, moved by an offset in those units.</summary>
    protected Vector2 EnemyPoint(Vector2 offset) => Enemy is { } e ? ToParentLocal(e.Owner.Rect.Position) + offset : LocalPosition + offset;

    protected Vector2 LocalPosition
    {
        get => Owner.Rect.LocalPosition;
        set => Owner.Rect.LocalPosition = value;
    }

    protected static float CurveAt(int index, float p) => MyGameEntry.MyGameData?.CurveSet is { } set && index < set.Count ? set[index].Evaluate(p) : Math.Clamp(p, 0f, 1f);

    /// <summary>
    /// Moves the hero from a to b over the given seconds along a curve; each step may add to the point and set a
    /// look. The first step runs at once, the last with progress at or past 1; <paramref name="stop"/> ends the move early.
    /// </summary>
    protected IEnumerator Move(Vector2 a, Vector2 b, float seconds, int curve, Func<float, Vector2>? lift = null,
        Action<float>? look = null, Func<bool>? stop = null) =>
        Timed.Over(seconds, p =>
        {
            LocalPosition = a + (b - a) * Math.Clamp(CurveAt(curve, p), 0f, 1f) + (lift?.Invoke(p) ?? Vector2.Zero);
            look?.Invoke(p);
        }, stop);

    /// <summary>The figure's tint alpha; its colour stays white.</summary>
    protected void TintAlpha(float alpha)
    {
        if (SKG is not null) SKG.Color = new Color(1f, 1f, 1f, alpha);
    }

    protected void TintWhite() => TintAlpha(1f);

    /// <summary>The alpha of the figure's canvas group (<see cref="BattleObjectEntity.Alpha"/>); bars and shadow are not under it.</summary>
    protected void FigureAlpha(float alpha) => Alpha = alpha;

    protected void Face(float x) => Owner.Rect.LocalScale = new Vector2(x, 1f);

    /// <summary>Plays a sound in the scene's group from a point into the clip.</summary>
    protected void PlaySkillSound(string path, float start = 0f) => BattleSounds.Play(BattleSceneIndex, path, start);

    protected void PlayBaseAttackSound() => PlaySkillSound(HeroDataRow?.BaseAttackSoundKey ?? "");

    /// <summary>
    /// In a development run, Space stops this hero's base attack and auto fire, to watch one skill at a time;
    /// not while a text field has the keyboard, where Space is typing.
    /// </summary>
    protected void DevelopmentPause()
    {
        if (Runtime.Current is not { Platform.IsDevelopment: true } runtime || !runtime.Input.WasPressed(Key.Space)) return;
        if (UiRoot.Of(Owner)?.Pointer.Focused is not null) return;
        StartBattle(false);
    }

    /// <summary>The sprites of an atlas named 0 to n − 1, in that order; the list stops at the first missing number.</summary>
    public static List<Sprite> SpriteFrames(string atlas)
    {
        var list = new List<Sprite>();
        if (MyGameEntry.MyAssets is not { } assets || string.IsNullOrEmpty(atlas)) return list;
        for (var i = 0; assets.GetIcon(atlas, i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } s; i++) list.Add(s);
        return list;
    }
}
