/*
 * Rolls attribute values out of table ranges and turns a piece's attributes into one strength
 * score. CreateEquipment takes an id from the counter and returns a finished piece, which
 * AddEquipment then stores; the codex preview takes no id, and the reforge re-roll hands back
 * values for its caller to apply. The upper ends of the rolls use the same quality, type, star and
 * divisor factors as the limits in CheckEquipmentData, so a formula changed in one place must
 * change in the other, or valid rolls get clamped.
 */
using Engine;

namespace GameCore;

// Creating a piece with rolled attributes, the reforge re-roll, the codex preview and the strength score.
public sealed partial class EquipmentComponent
{
    static readonly ObjectAttributeType[] RollTypes =
    [
        ObjectAttributeType.PhysicsAttack, ObjectAttributeType.FireAttack, ObjectAttributeType.IceAttack, ObjectAttributeType.ElementAttack,
        ObjectAttributeType.HpValue, ObjectAttributeType.MpValue, ObjectAttributeType.HpRecover, ObjectAttributeType.MpRecover,
    ];

    public List<ObjectAttributeType> AllMainAttributeType() => [.. RollTypes];

    /// <summary>
    /// The ratio compounds per star: at a ratio of 1.1, two stars give 1.21. Zero or fewer stars
    /// give 1.
    /// </summary>
    internal static float StarFactor(int star) => star > 0 ? MathF.Pow(Tables.GetGameConfigDataRow().ForgeStarAttributeUpRatio, star) : 1f;

    /// <summary>
    /// A new piece of a row, not stored. Null, with no id taken, when the row, its attribute row, a range it
    /// needs or its quality and kind rows are missing, so no piece is ever stored half rolled.
    /// </summary>
    public EquipmentData? CreateEquipment(int drEquipmentId, int level, bool isLock)
    {
        if (Tables.GetEquipmentDataRow(drEquipmentId) is not { } r) return null;
        // Every roll type needs a range here, even if few are rolled, because the loop below may
        // draw any of them and indexes the map directly.
        if (Tables.GetMainAttributeDataRow(level) is not { } m || Tables.GetEquipQualityDataRow(r.Quality) is not { } q
            || Tables.GetEquipmentTypeDataRow(r.MainType) is not { } t || r.MainAttribute.Count == 0
            || !r.MainAttribute.All(m.MainAttributeDict.ContainsKey) || !RollTypes.All(m.MainAttributeDict.ContainsKey))
        {
            ItemOwner.LogError($"Equipment row {drEquipmentId} cannot be rolled at level {level}.");
            return null;
        }
        var e = new EquipmentData
        {
            Id = GenericEquipmentSerialId(),
            DataRowId = drEquipmentId,
            Container = GridCells.BagMask,
            IsLock = isLock,
            StrengthenLevel = 0,
        };
        var grade = ItemNeighbours.GradeOf(level);
        // The row's minimum is tested first, so it wins even over the grade cap: a grade of 10
        // with a MiniLevel of 20 becomes 20.
        e.Level = grade < r.MiniLevel ? r.MiniLevel : grade > ItemNeighbours.MaxGradeLevel ? ItemNeighbours.MaxGradeLevel : grade;
        // The drawn index is itself the star count, so StarRatio[2] is the weight of two stars.
        // When nothing is drawn, Star and MaxStar keep their defaults.
        if (RandomTool.GetRandomIndexByWeight(q.StarRatio) is { } star)
        {
            e.Star = star;
            e.MaxStar = q.MaxStarLevel;
        }
        // Must follow the star draw, since the factor scales both ends of the ranges below.
        var a = StarFactor(e.Star);
        var main = r.MainAttribute[GameRandom.Range(0, r.MainAttribute.Count)];
        var range = m.MainAttributeDict[main];
        // The cast drops the fraction. With no star, a quality rate of 1.5, a type ratio of 1 and
        // a range of 10 to 20, the draw runs from 15 to 30, and 22.7 is stored as 22.
        e.MainAttribute[main] = (int)GameRandom.Range(a * (q.QualityRate * range[0] * t.MainAttributeRatio), a * (q.QualityRate * range[1] * t.MainAttributeRatio));
        // Each row holds a count, a weight and a divisor, in that order. A row too short to have a
        // weight gets 0.
        var weights = q.RandomMainAttributeData.Select(static x => x.Length > 1 ? x[1] : 0f).ToList();
        if (RandomTool.GetRandomIndexByWeight(weights) is { } row)
        {
            var data = q.RandomMainAttributeData[row];
            // The loop below draws distinct types, so a count above the number of roll types would
            // never be reached and the loop would not end.
            var count = Math.Min((int)data[0], RollTypes.Length);
            var d = data.Length > 2 && data[2] > 0 ? data[2] : 1f;
            while (e.RandomAttribute.Count < count)
            {
                var type = RollTypes[GameRandom.Range(0, RollTypes.Length)];
                if (e.RandomAttribute.ContainsKey(type)) continue;
                var rr = m.MainAttributeDict[type];
                // The divisor shares the range out among the attributes: 30 to 60 with a divisor
                // of 3 rolls 10 to 20 before the star factor.
                e.RandomAttribute[type] = (int)GameRandom.Range(a * (rr[0] / d), a * (rr[1] / d));
            }
        }
        e.FixedAttribute = ScaledFixed(r, m);
        var sum = new Dictionary<ObjectAttributeType, float>();
        ExtendTool.Sum(sum, e.MainAttribute);
        ExtendTool.Sum(sum, e.RandomAttribute);
        ExtendTool.Sum(sum, e.FixedAttribute);
        // Scored only after all three maps are filled, since the score is stored and not worked
        // out on reading.
        e.Strength = (int)GetEquipStrength(sum, r.Quality);
        if (e.Level >= Tables.GetParamConfig().DeblockInlayLevel) e.AttributeInlayDict = EmptyInlays(r.Quality);
        return e;
    }

    /// <summary>
    /// Builds a new map each time, so a piece never shares the one in the table row.
    /// </summary>
    static Dictionary<ObjectAttributeType, float> ScaledFixed(DREquipment r, DRMainAttribute m) =>
        r.FixedAttributeData.ToDictionary(static p => p.Key, p => p.Value * m.SecondAttributeRate);

    /// <summary>
    /// The numeric value of the quality is the number of slots: a value of 3 gives slots 0, 1 and
    /// 2, and 0 gives none.
    /// </summary>
    static Dictionary<int, InlayData> EmptyInlays(EquipmentQualityType quality) =>
        Enumerable.Range(0, (int)quality).ToDictionary(static i => i, static _ => new InlayData());

    /// <summary>The divisor of the random rows whose count matches; 1 when none does.</summary>
    internal static float RandomDivisor(DREquipQuality q, int count) =>
        q.RandomMainAttributeData.FirstOrDefault(x => x.Length > 2 && (int)x[0] == count) is { } row && row[2] > 0 ? row[2] : 1f;

    /// <summary>Fresh values for every type the piece has, for the reforge; the piece is not changed.</summary>
    public bool GetRandomMainAttributeData(int equipmentId, int strengthenLevel, out Dictionary<ObjectAttributeType, float> mainAttribute,
        out Dictionary<ObjectAttributeType, float> randomAttribute)
    {
        mainAttribute = new();
        randomAttribute = new();
        if (this[equipmentId] is not { } e || Tables.GetEquipmentDataRow(e.DataRowId) is not { } r) return false;
        if (Tables.GetMainAttributeDataRow(e.Level) is not { } m || Tables.GetEquipQualityDataRow(r.Quality) is not { } q
            || Tables.GetEquipmentTypeDataRow(r.MainType) is not { } t) return false;
        // Uses the level passed in, not the piece's own StrengthenLevel, so the caller decides
        // which strengthening the values include.
        var p = FurnaceComponent.StrengthenPower(strengthenLevel);
        var a = StarFactor(e.Star);
        // The types stay and only the values are redrawn. They keep their fraction, unlike those
        // of a new piece, and a type without a range is left out of the result.
        foreach (var k in e.MainAttribute.Keys)
            if (m.MainAttributeDict.TryGetValue(k, out var range))
                mainAttribute[k] = GameRandom.Range(p * (a * (q.QualityRate * range[0] * t.MainAttributeRatio)), p * (a * (q.QualityRate * range[1] * t.MainAttributeRatio)));
        // The divisor is found through the number of random attributes the piece has now, so this
        // count must match a row's count for its divisor to apply.
        var d = RandomDivisor(q, e.RandomAttribute.Count);
        foreach (var k in e.RandomAttribute.Keys)
            if (m.MainAttributeDict.TryGetValue(k, out var range))
                randomAttribute[k] = GameRandom.Range(p * (a * (range[0] / d)), p * (a * (range[1] / d)));
        return true;
    }

    /// <summary>An unstored piece of a row with every roll at its top, for the codex.</summary>
    public EquipmentData? CreateMaxEquipmentData(int drequipmentID)
    {
        if (Tables.GetEquipmentDataRow(drequipmentID) is not { } r) return null;
        var g = ItemNeighbours.CurrentMaxGradeLevel;
        if (Tables.GetMainAttributeDataRow(g) is not { } m || Tables.GetEquipQualityDataRow(r.Quality) is not { } q
            || Tables.GetEquipmentTypeDataRow(r.MainType) is not { } t || r.MainAttribute.Count == 0) return null;
        // Must stay unstored: it has no id from the counter, and RemoveAllInvalidEquipment would
        // delete it for its Null container.
        var e = new EquipmentData { DataRowId = drequipmentID, Container = ResContainerType.Null };
        e.Level = g < r.MiniLevel ? r.MiniLevel : g > ItemNeighbours.MaxGradeLevel ? ItemNeighbours.MaxGradeLevel : g;
        var main = r.MainAttribute[0];
        if (m.MainAttributeDict.TryGetValue(main, out var range)) e.MainAttribute[main] = (int)(q.QualityRate * range[1] * t.MainAttributeRatio);
        // Takes the last row and the first types in RollTypes order instead of drawing, so the
        // preview is the same each time. A count of 3 shows physics, fire and ice attack.
        if (q.RandomMainAttributeData.Count > 0 && q.RandomMainAttributeData[^1] is { Length: > 2 } last)
        {
            var d = last[2] > 0 ? last[2] : 1f;
            foreach (var type in RollTypes.Take(Math.Min((int)last[0], RollTypes.Length)))
                if (m.MainAttributeDict.TryGetValue(type, out var rr)) e.RandomAttribute[type] = rr[1] / d;
        }
        e.FixedAttribute = ScaledFixed(r, m);
        if (e.Level >= Tables.GetParamConfig().DeblockInlayLevel) e.AttributeInlayDict = EmptyInlays(r.Quality);
        return e;
    }

    /// <summary>
    /// Rates are fractions and are scaled to percent first: a CritRate of 0.05 adds 10, as much as
    /// 5 PhysicsAttack. Types not listed add nothing, and a quality without a row makes the whole
    /// score 0.
    /// </summary>
    public float GetEquipStrength(Dictionary<ObjectAttributeType, float> attribute, EquipmentQualityType quality)
    {
        var s = 0f;
        foreach (var (type, v) in attribute)
            s += type switch
            {
                ObjectAttributeType.PhysicsAttack or ObjectAttributeType.FireAttack or ObjectAttributeType.IceAttack or ObjectAttributeType.ElementAttack => v * 2f,
                ObjectAttributeType.Def => v * 100f * 5f,
                ObjectAttributeType.PhysicsDef or ObjectAttributeType.FireDef or ObjectAttributeType.IceDef or ObjectAttributeType.ElementDef => v * 100f * 2f,
                ObjectAttributeType.HpValue or ObjectAttributeType.MpValue => v * 0.2f,
                ObjectAttributeType.HpRecover or ObjectAttributeType.MpRecover => v,
                ObjectAttributeType.HitRate or ObjectAttributeType.DodgeRate => v * 100f * 3f,
                ObjectAttributeType.CritDamage or ObjectAttributeType.ToughnessRate => v * 100f,
                ObjectAttributeType.Puncture => v * 100f * 5f,
                ObjectAttributeType.CritRate => v * 100f * 2f,
                _ => 0f,
            };
        return s * (Tables.GetEquipQualityDataRow(quality)?.QualityStrength ?? 0f);
    }

    /// <summary>
    /// Strength is a stored value, so this has to run after any change to the piece's attribute
    /// maps; CheckEquipmentData calls it last for that reason.
    /// </summary>
    public void UpdateEquipmentStrength(EquipmentData data)
    {
        var sum = new Dictionary<ObjectAttributeType, float>();
        ExtendTool.Sum(sum, data.MainAttribute);
        ExtendTool.Sum(sum, data.RandomAttribute);
        ExtendTool.Sum(sum, data.FixedAttribute);
        data.Strength = (int)GetEquipStrength(sum, Tables.GetEquipmentDataRow(data.DataRowId)?.Quality ?? EquipmentQualityType.Null);
    }
}
