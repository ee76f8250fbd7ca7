using System.Runtime.CompilerServices;
using Engine;

namespace GameCore;

/// <summary>
/// Has the art of every monster on a lane's map made on a worker as soon as the run has its map and the lane's
/// figures have been drawn once (which gives the scale they show at), so that no frame makes a monster's
/// pictures when it first comes on, however many come at once.
/// </summary>
sealed class FigureArtAhead
{
    /// <summary>
    /// The skins of each figure already handed to a worker, by any lane; read and written on the game's thread. Held
    /// no longer than the figure, which an ended game's assets let go of.
    /// </summary>
    static readonly ConditionalWeakTable<SkeletonData, HashSet<string>> s_handed = new();

    object? m_map;
    bool m_waiting;

    /// <summary>The last worker's run, for waiting on in tests.</summary>
    internal static Task LastRun { get; private set; } = Task.CompletedTask;

    public void Update(BattleController run)
    {
        if (!ReferenceEquals(run.MapData, m_map))
        {
            m_map = run.MapData;
            m_waiting = run.MapData is not null;
        }
        if (!m_waiting) return;
        var scale = ScaleOf(run);
        if (scale <= 0f) return;
        m_waiting = false;
        var work = new List<(SkeletonData Data, string Skin)>();
        foreach (var set in run.MapData!.Values)
            foreach (var e in set.EventSet)
            {
                if (!e.MapEvent.IsFighter() || e.MapEvent == MapRandomEventType.DarkHero) continue;
                if (MyGameEntry.MyBattle?.GetMonsterDataRow(e.EventValue) is not { } row) continue;
                if (MyGameEntry.MyAssets?.GetMonsterSkeletonAsset(row.AssetPath) is not { } data) continue;
                if (s_handed.GetOrCreateValue(data).Add(row.SkinName)) work.Add((data, row.SkinName));
            }
        if (work.Count > 0) Hand(work, scale);
    }

    // Apart from Update, whose every call would otherwise allocate the worker's closure, work or none.
    static void Hand(List<(SkeletonData Data, string Skin)> work, float scale) =>
        LastRun = Workers.Run(() =>
        {
            foreach (var (data, skin) in work)
                try { SkeletonRenderer.MakeArtAhead(data, skin, scale); }
                catch (Exception ex) when (ex is SkeletonException or InvalidOperationException) { Log.Warning($"Art of {data.Name} was not made ahead: {ex.Message}"); }
        });

    /// <summary>The largest scale a figure of the lane was last drawn at; 0 before any was drawn.</summary>
    static float ScaleOf(BattleController run)
    {
        var scale = 0f;
        foreach (var hero in run.HeroDict.Values)
            if (hero.Owner.GetBehaviourInChildren<SkeletonGraphic>() is { } g) scale = MathF.Max(scale, g.DrawnScale);
        foreach (var other in run.MapEventObjectSet)
            if (other.Owner.GetBehaviourInChildren<SkeletonGraphic>() is { } g) scale = MathF.Max(scale, g.DrawnScale);
        return scale;
    }
}
