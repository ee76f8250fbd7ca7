namespace Engine.Tests.Audio;

public class VoiceTests
{
    /// <summary>
    /// Two voices are filled by a first and a second sound (<paramref name="p1"/>, <paramref name="loop1"/> and
    /// <paramref name="p2"/>, <paramref name="loop2"/>), then a third sound asks for one. The answer names which of the first two lost its voice (0 none: the newcomer got none).
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, false, 0, false, 2)]   // effects never take the looping map sound's voice
    [InlineData(0, true, 5, false, 3, false, 0)]   // ... even when the loop ranks below the newcomer
    [InlineData(0, false, 0, false, 0, false, 1)]  // equals: the oldest goes
    [InlineData(3, false, 1, false, 2, false, 2)]  // the lowest priority goes
    [InlineData(3, false, 3, false, 1, false, 0)]  // a lower priority gets nothing
    [InlineData(0, true, 0, true, 0, true, 1)]     // a new loop may take an old loop's voice
    [InlineData(0, true, 0, true, 0, false, 0)]    // an effect in a group of loops gets nothing
    public void StealingRules(int p1, bool loop1, int p2, bool loop2, int p3, bool loop3, int lost)
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("BattleScene_0", 2);
        var a = f.Mixer.Play("dc", "BattleScene_0", new SoundParams { Priority = p1, Loop = loop1 });
        var b = f.Mixer.Play("dc", "BattleScene_0", new SoundParams { Priority = p2, Loop = loop2 });
        var c = f.Mixer.Play("dc", "BattleScene_0", new SoundParams { Priority = p3, Loop = loop3 });
        Assert.Equal(lost != 1, f.Mixer.IsActive(a));
        Assert.Equal(lost != 2, f.Mixer.IsActive(b));
        Assert.Equal(lost != 0, f.Mixer.IsActive(c));
    }

    [Fact]
    public void ASoundFadingOutAfterAStopGivesUpItsVoiceFirst()
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("Music", 2);
        var first = f.Mixer.Play("dc", "Music", new SoundParams { Loop = true, Priority = 64 });
        f.Mixer.Stop(first, 3f);
        var second = f.Mixer.Play("dc", "Music", new SoundParams { Loop = true, Priority = 64, FadeIn = 3f });
        f.Mixer.Stop(second, 3f);
        var third = f.Mixer.Play("dc", "Music", new SoundParams { Loop = true, Priority = 64, FadeIn = 3f });
        Assert.True(f.Mixer.IsActive(third));
        // The cross-fade: the first fades out while the second fades in, then the third takes the first's voice.
        Assert.Equal(1, f.Mixer.ActiveCount(f.Mixer.GetGroup("Music")!));
    }

    [Fact]
    public void IdsAreUniqueAcrossMixersSoAKeptIdCannotStopANewSound()
    {
        int kept;
        using (var before = new MixerFixture())
        {
            before.Mixer.AddGroup("Music", 2);
            kept = before.Mixer.Play("dc", "Music", new SoundParams { Loop = true });
        }
        using var after = new MixerFixture();
        after.Mixer.AddGroup("Music", 2);
        var fresh = after.Mixer.Play("dc", "Music", new SoundParams { Loop = true });
        Assert.True(fresh > kept);
        Assert.False(after.Mixer.Stop(kept, 3f));
        Assert.Equal(SoundState.Playing, after.Mixer.GetState(fresh));
    }

    [Fact]
    public void RefusedPlaysOnlyLog()
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("Sound", 2);
        var warnings = new List<string>();
        Log.Sink = (level, message, _) => { if (level == LogLevel.Warning) warnings.Add(message); };
        try
        {
            Assert.Equal(0, f.Mixer.Play("", "Sound"));
            Assert.Equal(0, f.Mixer.Play("dc", "NoSuchGroup"));
            var missing = f.Mixer.Play("Assets/GameMain/Sound/CommonSound/Nothing.mp3", "Sound");
            Assert.NotEqual(0, missing);
            Assert.Equal(SoundState.None, f.Mixer.GetState(missing));
            Assert.False(f.Mixer.Stop(missing));
            f.Mixer.Update(0.02);
            Assert.Contains("Sound asset path is empty.", warnings);
            Assert.Contains("Sound group 'NoSuchGroup' is invalid.", warnings);
            Assert.Contains(warnings, w => w.Contains("Nothing.mp3", StringComparison.Ordinal));
        }
        finally { Log.Sink = null; }
    }
}
