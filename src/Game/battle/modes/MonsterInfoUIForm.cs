/*
 * Fills an enemy's card from a monster id and level, and keeps its figure moving. OnOpen takes the
 * data and InitUIData looks up the rows, writes the texts and loads the skeleton; OnResume starts
 * the showcase and OnClose stops it. The showcase routine plays each move once, and the Complete
 * handler returns the figure to its idle loop, so the two together make the pauses. Both rely on
 * the row and skills that InitUIData stored, so ShowAnimation starts nothing before that.
 */
using System.Collections;
using Engine;

namespace GameCore;

/// <summary>
/// The card of a beaten enemy: its name, level, home map, attacks and defences, what its skill does, and its
/// figure going through its moves with idle pauses between them.
/// </summary>
public sealed partial class MonsterInfoUIForm : GuiForm
{
    public Button? m_btnClose;
    public SkeletonGraphic? m_skg;
    public Text? m_txtName, m_txtLevel, m_txtArea, m_txtPhysicAttack, m_txtFireAttack, m_txtIceAttack, m_txtElementAttack;
    public Text? m_txtPhysicDef, m_txtFireDef, m_txtIceDef, m_txtElementDef, m_txtSkillDescription, m_txtEnemyDescription;
    public SceneObject? m_goSkillPanel;

    MonsterInfoUIFormData? m_data;
    /// <summary>
    /// The running showcase, or null when none runs; kept so that ShowAnimation can stop it.
    /// </summary>
    TimedRoutine? m_corAnimation;
    DRMonster? m_drMonster;
    public List<DRMonsterBehaviour> MonsterSkillSet { get; private set; } = new();

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose?.OnClick.AddListener(OnClickedCloseButton);
    }

    /// <summary>
    /// User data of another type gives null, and the card is then not filled.
    /// </summary>
    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as MonsterInfoUIFormData;
        if (m_data is not null) InitUIData();
    }

    public override void OnResume()
    {
        base.OnResume();
        ShowAnimation(true);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // The routine stops before the handler goes, so no further move starts on a card that is
        // closing.
        ShowAnimation(false);
        if (m_skg is { IsValid: true }) m_skg.AnimationState.Complete -= OnAnimationCompleteEvent;
        base.OnClose(isShutdown, userData);
    }

    void InitUIData()
    {
        if (m_data is null) return;
        m_drMonster = MyGameEntry.MyDataTable?.GetMonsterDataRow(m_data.MonsterId);
        // An unknown id leaves the texts as they were and m_drMonster null, which also keeps
        // ShowAnimation from starting.
        if (m_drMonster is not { } row) return;
        // Only skills flagged as custom-mode count here: they feed the description below and the
        // moves of a monster that is no boss.
        MonsterSkillSet = MyGameEntry.MyMonster?.GetCustomModeSkillDataRow(row.Monster) ?? new();
        Set(m_txtName, ModeText.Raw(row.MonsterName));
        Set(m_txtLevel, string.Format(ModeText.Raw("Lv.{0}"), m_data.MonsterLevel));
        var map = MyGameEntry.MyMap?.GetWorldMapDataRow(row.Map);
        Set(m_txtArea, ModeText.Raw("Area") + "：" + (map is null ? "" : ModeText.Raw(map.MapName)));
        // Without the monster component the map is empty, and GetValueOrDefault then prints each
        // value as 0.
        var a = MyGameEntry.MyMonster?.GetMonsterAttribute(m_data.MonsterId, m_data.MonsterLevel) ?? new();
        Set(m_txtPhysicAttack, AttackText(a.GetValueOrDefault(ObjectAttributeType.PhysicsAttack)));
        Set(m_txtFireAttack, AttackText(a.GetValueOrDefault(ObjectAttributeType.FireAttack)));
        Set(m_txtIceAttack, AttackText(a.GetValueOrDefault(ObjectAttributeType.IceAttack)));
        Set(m_txtElementAttack, AttackText(a.GetValueOrDefault(ObjectAttributeType.ElementAttack)));
        Set(m_txtPhysicDef, DefenceText(a.GetValueOrDefault(ObjectAttributeType.PhysicsDef)));
        Set(m_txtFireDef, DefenceText(a.GetValueOrDefault(ObjectAttributeType.FireDef)));
        Set(m_txtIceDef, DefenceText(a.GetValueOrDefault(ObjectAttributeType.IceDef)));
        Set(m_txtElementDef, DefenceText(a.GetValueOrDefault(ObjectAttributeType.ElementDef)));
        // Cleared first, so a monster without a skill does not keep the previous one's text; the
        // panel's visibility below depends on it.
        Set(m_txtSkillDescription, "");
        Set(m_txtEnemyDescription, "");
        if (m_skg is not null && MyGameEntry.MyAssets?.GetMonsterSkeletonAsset(row.AssetPath) is { } data)
        {
            m_skg.InitialSkinName = "";
            m_skg.SkeletonData = data;
            m_skg.Initialize(overwrite: true);
            // Bounds of 660 by 310 give min(0.5, 1) = 0.5; bounds of 100 by 100 would give 3.1 and
            // are held at 2.
            var fit = FigureFit(data.Bounds);
            m_skg.Rect.LocalScale = new System.Numerics.Vector2(fit, fit);
            m_skg.SetSkin(row.SkinName);
            if (HasAnimation(row.IdleAnimationName)) m_skg.SetAnimation(0, row.IdleAnimationName, true);
            m_skg.ClearNotices();
            // Removed before it is added, so filling the card again does not leave the handler
            // attached twice.
            m_skg.AnimationState.Complete -= OnAnimationCompleteEvent;
            m_skg.AnimationState.Complete += OnAnimationCompleteEvent;
        }
        // The card describes the first skill only, with the first entry of its SkillInfo; if
        // either is missing the text stays empty.
        if (MonsterSkillSet.Count > 0 && MonsterSkillSet[0].SkillInfo.Count > 0)
            Set(m_txtSkillDescription, GetDes(MonsterSkillSet[0].SkillDescription, ModeText.Raw(MonsterSkillSet[0].SkillDescription), MonsterSkillSet[0].SkillInfo[0]));
        // A monster with base attacks only has no skill to describe: the card leaves out the empty box.
        m_goSkillPanel?.SetActive(m_txtSkillDescription is { Value.Length: > 0 });
    }

    /// <summary>Room for a figure in the holder's units: the box less its foot margin, over the holder's scale.</summary>
    static readonly System.Numerics.Vector2 FigureRoom = new(330, 310);

    /// <summary>How much a small figure (an imp, a mushroom) may grow towards filling the box.</summary>
    const float MaxGrowth = 2f;

    /// <summary>A figure fills the box, a crowned boss shrunk to fit and a small one grown at most <see cref="MaxGrowth"/> times.</summary>
    static float FigureFit(SkiaSharp.SKRect bounds) =>
        bounds.Width <= 0 || bounds.Height <= 0 ? 1f : MathF.Min(MaxGrowth, MathF.Min(FigureRoom.X / bounds.Width, FigureRoom.Y / bounds.Height));

    static void Set(Text? t, string value)
    {
        if (t is not null) t.Value = value;
    }

    /// <summary>Attacks print rounded to whole numbers.</summary>
    public static string AttackText(float value) => value.ToString("0", NumberText.Culture);

    /// <summary>Defences print cut, not rounded, to two decimals.</summary>
    public static string DefenceText(float value) => NumberText.Plain(ExtendTool.GetKeepFloat(value, 2));

    /// <summary>
    /// Takes a fraction: 0.25 prints as 25%.
    /// </summary>
    static string Percent(float x) => NumberText.Plain(x * 100f) + "%";

    /// <summary>
    /// Places in the text: {0} least value, {1} greatest value, {2} attribute name, {3} duration.
    /// </summary>
    static readonly HashSet<string> TimedKeys = ["MonsterBehaviour_47", "MonsterBehaviour_50"];
    /// <summary>
    /// The count comes first here and moves the rest up by one: {0} count, {1} least, {2} greatest,
    /// {3} attribute name.
    /// </summary>
    static readonly HashSet<string> CountedKeys = Keys(26, 27, 29, 33, 34, 35, 36, 37, 38, 41, 42, 45);
    /// <summary>
    /// As the timed keys, but without a duration: {0} least, {1} greatest, {2} attribute name.
    /// </summary>
    static readonly HashSet<string> PlainKeys = Keys(24, 25, 28, 30, 31, 32, 39, 43, 44, 46, 48, 49, 51);

    static HashSet<string> Keys(params int[] ids) => ids.Select(i => "MonsterBehaviour_" + i).ToHashSet();

    /// <summary>Fills a skill description; which values go in which place follows the description's key.</summary>
    public static string GetDes(string key, string text, SkillData skill)
    {
        var attribute = ModeText.Raw(skill.Attribute.ToString());
        if (TimedKeys.Contains(key))
            return string.Format(text, Percent(skill.MinAttributeValue), Percent(skill.MaxAttributeValue), attribute, NumberText.Plain(skill.AffectTime));
        if (CountedKeys.Contains(key))
            return string.Format(text, skill.MaxAffectCount, Percent(skill.MinAttributeValue), Percent(skill.MaxAttributeValue), attribute);
        if (PlainKeys.Contains(key))
            return string.Format(text, Percent(skill.MinAttributeValue), Percent(skill.MaxAttributeValue), attribute);
        // A key in none of the three sets returns its text unformatted, with any placeholders
        // still in it.
        return text;
    }

    /// <summary>
    /// Stops the running showcase whatever the value, so a second call with true restarts it
    /// instead of running two on the same track.
    /// </summary>
    public void ShowAnimation(bool value)
    {
        if (m_corAnimation is not null)
        {
            StopRoutine(m_corAnimation);
            m_corAnimation = null;
        }
        if (value && m_drMonster is not null && m_skg is { IsValid: true }) m_corAnimation = StartRoutine(ExcuteAnimation());
    }

    /// <summary>The moves the showcase plays, in order, with their lengths.</summary>
    public List<(string Name, float Seconds)> ShowcaseMoves()
    {
        var moves = new List<(string, float)>();
        if (m_drMonster is not { } row || m_skg is null) return moves;
        // A boss shows every named animation of its skeleton except idle, with the skeleton's own
        // durations; the name check drops repeats.
        if (row.IsBoss)
        {
            foreach (var a in m_skg.Animations)
                if (!string.IsNullOrEmpty(a.Name) && a.Name != row.IdleAnimationName && moves.All(m => m.Item1 != a.Name))
                    moves.Add((a.Name, a.Duration));
            return moves;
        }
        // Other monsters show their skills' animations with the times from the table. Skills that
        // share an animation play it once, with the first skill's time.
        foreach (var skill in MonsterSkillSet)
            if (moves.All(m => m.Item1 != skill.SkillAnimationName)) moves.Add((skill.SkillAnimationName, skill.SkillAnimationTime));
        return moves;
    }

    IEnumerator ExcuteAnimation()
    {
        // Table names may be absent from the skeleton, so they are filtered here. With none left
        // the routine ends and the figure stays idle.
        var moves = ShowcaseMoves().Where(m => HasAnimation(m.Name)).ToList();
        if (moves.Count == 0) yield break;
        while (true)
        {
            foreach (var (name, seconds) in moves)
            {
                m_skg!.SetAnimation(0, name, false);
                // The wait covers the move and a pause of 1 to 3 seconds: a move of 1.2 seconds
                // holds the next one back for 2.2 to 4.2.
                yield return Wait.Seconds(GameRandom.Range(1f, 3f) + seconds);
            }
            yield return Wait.Seconds(GameRandom.Range(0.5f, 2f));
        }
    }

    bool HasAnimation(string name) => m_skg is not null && m_skg.HasAnimation(name);

    void OnAnimationCompleteEvent(TrackEntry entry)
    {
        // The name check matters because a looping animation also raises Complete at the end of
        // each pass; without it idle would restart itself each time.
        if (m_drMonster is { } row && entry.Name != row.IdleAnimationName && HasAnimation(row.IdleAnimationName))
            m_skg!.SetAnimation(0, row.IdleAnimationName, true);
    }

    public void OnClickedCloseButton()
    {
        Close();
        PlayUISound(UISoundId.CloseButton);
    }
}
