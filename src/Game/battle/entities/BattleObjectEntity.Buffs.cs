using System.Collections;
using Engine;

namespace GameCore;

// Skill buffs: the list in the order they came, one timer per skill id, and the rebuild of the runtime map.
public partial class BattleObjectEntity
{
    public List<SKillBuffData> SkillBuffSet { get; } = new();
    public Dictionary<int, TimedRoutine> BuffCorSet { get; } = new();

    /// <summary>(object, buff): a buff entered the list, its timer advanced a frame, it left the list.</summary>
    public Action<BattleObjectEntity, SKillBuffData>? DOnSkillBuffStart { get; set; }
    public Action<BattleObjectEntity, SKillBuffData>? DOnSkillBuffUpdate { get; set; }
    public Action<BattleObjectEntity, SKillBuffData>? DOnSkillBuffEnd { get; set; }

    /// <summary>A Common buff replaces the first one of its skill (without an end notice); the map is rebuilt.</summary>
    public void AddSkillBuff(SKillBuffData buff)
    {
        if (buff.Type == SkillBuffType.Common && SkillBuffSet.FindIndex(b => b.SkillId == buff.SkillId) is var i and >= 0)
            SkillBuffSet.RemoveAt(i);
        if (!SkillBuffSet.Contains(buff))
        {
            SkillBuffSet.Add(buff);
            DOnSkillBuffStart?.Invoke(this, buff);
        }
        UpdateRuntimeAttributeData();
    }

    /// <summary>Removes the buff, or for a Common one no longer listed every buff of its skill; its timer stops.</summary>
    public void RemoveSkillBuff(SKillBuffData buff)
    {
        if (SkillBuffSet.Contains(buff))
        {
            DOnSkillBuffEnd?.Invoke(this, buff);
            SkillBuffSet.Remove(buff);
        }
        else if (buff.Type == SkillBuffType.Common)
            foreach (var same in SkillBuffSet.Where(b => b.SkillId == buff.SkillId).ToList())
            {
                DOnSkillBuffEnd?.Invoke(this, same);
                SkillBuffSet.Remove(same);
            }
        if (BuffCorSet.Remove(buff.SkillId, out var timer)) StopRoutine(timer);
        UpdateRuntimeAttributeData();
    }

    /// <summary>Every buff gets its end notice and the list empties; the timers run out on their own.</summary>
    public void ClearAllSkillBuff()
    {
        foreach (var buff in SkillBuffSet.ToList()) DOnSkillBuffEnd?.Invoke(this, buff);
        SkillBuffSet.Clear();
    }

    public void ClearSkillBuffBySkillBuffType(SkillBuffType type)
    {
        foreach (var buff in SkillBuffSet.Where(b => b.Type == type).ToList()) RemoveSkillBuff(buff);
    }

    public int GetSkillBuffCountByType(SkillBuffType type) => SkillBuffSet.Count(b => b.Type == type);

    public List<SKillBuffData> GetSkillBuffDataBySkillId(int skillId) => SkillBuffSet.Where(b => b.SkillId == skillId).ToList();

    public List<SKillBuffData> GetSkillBuffDataBySkillId(SkillBuffType type) => SkillBuffSet.Where(b => b.Type == type).ToList();

    /// <summary>The buffs of the skill now, counted without making a list: the skill chooser asks on every frame.</summary>
    public int CountSkillBuffs(int skillId)
    {
        var count = 0;
        foreach (var b in SkillBuffSet)
            if (b.SkillId == skillId) count++;
        return count;
    }

    /// <summary>
    /// Starts the buff's timer: the buff is added at once and removed in the first frame whose time reaches its
    /// active time. A timer of the same skill that is running stops first.
    /// </summary>
    public virtual void OnEnableSkillBuffStart(SKillBuffData skillBuff)
    {
        if (skillBuff.ActiveTime > 0 && BuffCorSet.Remove(skillBuff.SkillId, out var old)) StopRoutine(old);
        if (BuffCorSet.ContainsKey(skillBuff.SkillId)) return;
        // The first step runs inside StartRoutine; register the timer before a zero-length buff ends it.
        var timer = StartRoutine(BuffTimer(skillBuff));
        if (timer.IsRunning) BuffCorSet[skillBuff.SkillId] = timer;
    }

    IEnumerator BuffTimer(SKillBuffData buff)
    {
        AddSkillBuff(buff);
        while (buff.CurrentTime < buff.ActiveTime)
        {
            yield return Wait.Frame;
            buff.CurrentTime += DeltaTime;
            DOnSkillBuffUpdate?.Invoke(this, buff);
        }
        BuffCorSet.Remove(buff.SkillId);
        RemoveSkillBuff(buff);
    }

    /// <summary>The scene goes back to its map choice: every buff ends and the effects are taken away.</summary>
    public virtual void OnBackWorldMap()
    {
        ClearAllSkillBuff();
        RemoveAllEffectChild();
    }
}
