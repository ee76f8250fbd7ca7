using System.Runtime.CompilerServices;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The sounds of the battle scenes, each played in its scene's group ("BattleScene_{index}"). A clip started again
/// in the same group within <see cref="Repeat"/> is heard once: three heroes struck by one blast, a party healed at
/// once or two archers loosing together would otherwise stack one clip into a burst that the mixer's limiter has to
/// squash, with the rest of the lane ducking under it.
/// </summary>
public static class BattleSounds
{
    /// <summary>Seconds within which a second start of the same clip in the same group is dropped.</summary>
    public const double Repeat = 0.07;

    // The group names of the usual scenes, kept so that a play allocates nothing.
    static readonly string[] s_groups = ["BattleScene_0", "BattleScene_1"];

    // When each clip last started, per game: a game's clock starts at zero, so the times of a game ended in this
    // process (a test, the tool's next run) would otherwise silence the same clips at the same moments of the next.
    static readonly ConditionalWeakTable<GameClock, Dictionary<(int Scene, string Path), double>> s_started = new();

    /// <summary>Whether the scene is the one the battle window shows, and that window is on screen: a lane's
    /// sounds outside its own group (its defeat) are heard only then, as its group is.</summary>
    public static bool OnScreen(int scene) =>
        MyGameEntry.MyGameManager is { CurrentMainWindowIndex: GameManagerComponent.BattleWindowIndex } && MyGameEntry.MyBattle?.FocusId == scene;

    public static string Group(int scene) => scene >= 0 && scene < s_groups.Length ? s_groups[scene] : "BattleScene_" + scene;

    /// <summary>
    /// Plays <paramref name="path"/> in the scene's group from <paramref name="start"/> seconds into the clip;
    /// answers its sound id, or 0 when nothing was started (no path, no sound service, or a repeat).
    /// </summary>
    public static int Play(int scene, string? path, float start = 0f)
    {
        if (string.IsNullOrEmpty(path) || MyGameEntry.Sound is not { } sound) return 0;
        if (Runtime.Current?.Clock is { } clock)
        {
            var now = clock.Time;
            var started = s_started.GetOrCreateValue(clock);
            var key = (scene, path);
            if (started.TryGetValue(key, out var last) && now >= last && now - last < Repeat) return 0;
            started[key] = now;
        }
        var group = Group(scene);
        return start <= 0f ? sound.PlaySound(path, group) : sound.PlaySound(path, group, 0, new PlaySoundParams { Time = start, VolumeInSoundGroup = 1f });
    }
}
