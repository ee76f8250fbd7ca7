using Game.Tests.Shop;
using GameCore;

namespace Game.Tests;

/// <summary>The battle scenes' sounds in the real game's mixer.</summary>
public sealed class BattleSoundTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-battle-sounds").FullName;

    public void Dispose()
    {
        try { Directory.Delete(m_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void A_clip_started_again_at_once_in_a_lane_is_heard_once_and_other_clips_and_lanes_are_not_held_back()
    {
        using var game = RealGame.Enter(m_folder);
        const string Box = "Assets/GameMain/Sound/HeroBattleSound/MapBox.mp3", Trap = "Assets/GameMain/Sound/HeroBattleSound/MapPitfall.mp3";
        var sound = MyGameEntry.Sound!;
        bool Sounding(int id) => id != 0 && (sound.IsPlaying(id) || sound.IsLoadingSound(id));
        // The running lane's own sounds may hold every voice of its group while their clips still load on a busy
        // machine; the filter is what is looked at here, so the groups start empty.
        sound.StopAllLoadedSounds();

        // Three heroes struck by one blast in one frame: one start of the clip in their lane.
        var first = BattleSounds.Play(0, Box);
        Assert.True(Sounding(first));
        Assert.Equal([0, 0], new[] { BattleSounds.Play(0, Box), BattleSounds.Play(0, Box) });
        Assert.True(Sounding(BattleSounds.Play(0, Trap)), "another clip in the same lane");
        Assert.True(Sounding(BattleSounds.Play(1, Box)), "the same clip in the other lane");
        Assert.Equal(0, BattleSounds.Play(0, ""));

        // A moment later the clip starts again: blows in turn are each heard.
        game.StepSeconds(BattleSounds.Repeat + 0.05);
        Assert.True(Sounding(BattleSounds.Play(0, Box)));
    }

    [Fact]
    public void A_game_ended_in_the_process_holds_back_no_clip_of_the_next()
    {
        const string Box = "Assets/GameMain/Sound/HeroBattleSound/MapBox.mp3";
        var second = Directory.CreateDirectory(Path.Combine(m_folder, "second")).FullName;
        using (RealGame.Enter(Directory.CreateDirectory(Path.Combine(m_folder, "first")).FullName))
            Assert.NotEqual(0, BattleSounds.Play(0, Box));
        // The next game's clock stands where the last one's did: its first blow is heard.
        using var game = RealGame.Enter(second);
        Assert.NotEqual(0, BattleSounds.Play(0, Box));
    }
}
