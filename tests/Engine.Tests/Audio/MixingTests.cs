/*
 * Pulls audio from a mixer by hand and reads the samples to see which gain, place and state each
 * sound has. Most tests play the "dc" clip, a constant 0.5, so the last left sample is 0.5 times
 * the gain at that moment; "ramp" shows the place in the clip instead. Changes made to a group or
 * a sound are heard only in later pulls, and gains ease, so tests pull long enough to let them
 * settle before reading. The last two tests look at the fill itself: its allocations, and its use
 * on another thread while sounds are played and stopped.
 */
namespace Engine.Tests.Audio;

public class MixingTests
{
    [Theory]
    [InlineData(1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 1f, false, 0.25f)]
    [InlineData(0.5f, 0.4f, false, 0.1f)]
    [InlineData(1f, 0.3f, true, 0f)]
    [InlineData(0f, 1f, false, 0f)]
    public void HeardVolumeIsGroupVolumeTimesSoundVolume(float group, float sound, bool mute, float expected)
    {
        using var f = new MixerFixture();
        var g = f.Mixer.AddGroup("Sound", 4);
        g.Volume = group;
        g.Mute = mute;
        f.Mixer.Play("dc", "Sound", new SoundParams { Volume = sound });
        // In the third case 0.5 × 0.5 × 0.4 gives 0.1. Reading after 0.05 s leaves any easing
        // behind.
        Assert.Equal(expected, f.LevelAfter(0.05), 4);
    }

    [Fact]
    public void MuteAndVolumeReachPlayingSoundsAndLeaveEachOtherAlone()
    {
        using var f = new MixerFixture();
        var g = f.Mixer.AddGroup("Music", 2);
        f.Mixer.Play("dc", "Music", new SoundParams { Loop = true });
        Assert.Equal(0.5f, f.LevelAfter(0.05), 4);

        g.Volume = 0.5f;
        Assert.Equal(0.25f, f.LevelAfter(0.05), 4);
        g.Mute = true;
        Assert.Equal(0f, f.LevelAfter(0.05), 4);
        Assert.Equal(0.5f, g.Volume);
        // A volume set while muted must stay unheard but be kept: unmuting then gives 0.5 × 0.8 =
        // 0.4.
        g.Volume = 0.8f;
        Assert.Equal(0f, f.LevelAfter(0.05), 4);
        g.Mute = false;
        Assert.Equal(0.4f, f.LevelAfter(0.05), 4);
    }

    [Fact]
    public void VolumeChangesEaseInsteadOfStepping()
    {
        using var f = new MixerFixture();
        var g = f.Mixer.AddGroup("Sound", 1);
        f.Mixer.Play("dc", "Sound");
        // The sound has to be running before the mute, so that there is a level to ease down from.
        f.Output.Pull(100);
        g.Mute = true;
        var buf = f.Output.Pull(MixerFixture.Frames(0.02));
        // Steps of 2 compare left samples with left samples. A hard cut would show as one jump of
        // 0.5, far above the 0.01 allowed.
        for (var i = 2; i < buf.Length; i += 2)
            Assert.True(Math.Abs(buf[i] - buf[i - 2]) < 0.01f, $"step at frame {i / 2}");
        Assert.Equal(0f, buf[^2]);
    }

    [Fact]
    public void FadeInRisesOverItsTimeAndStopFadesOutWhileTheIdEndsAtOnce()
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("Music", 2);
        var id = f.Mixer.Play("dc", "Music", new SoundParams { Loop = true, FadeIn = 0.2f });
        // Halfway through the 0.2 s fade the gain is 0.5, so 0.25 is heard.
        Assert.Equal(0.25f, f.LevelAfter(0.1), 2);
        Assert.Equal(0.5f, f.LevelAfter(0.15), 4);

        Assert.True(f.Mixer.Stop(id, 0.2f));
        // The id ends at the call although the sound is still fading, so a second Stop finds
        // nothing and returns false.
        Assert.Equal(SoundState.None, f.Mixer.GetState(id));
        Assert.False(f.Mixer.Stop(id));
        Assert.Equal(0.25f, f.LevelAfter(0.1), 2);
        // 0.1 + 0.11 s is just past the 0.2 s fade, so the output is exactly zero.
        Assert.Equal(0f, f.LevelAfter(0.11));
    }

    [Fact]
    public void StartOffsetBeginsInsideTheClip()
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("BattleScene_0", 4);
        f.Mixer.Play("ramp", "BattleScene_0", new SoundParams { StartTime = 0.25f });
        var buf = f.Output.Pull(MixerFixture.Frames(0.01));
        // Frame 479 of the pull reads clip frame 12000 + 479 of 48000.
        Assert.Equal((12000 + 479) / 48000f, buf[^2], 4);
    }

    [Fact]
    public void PauseHoldsThePlaceAndResumeGoesOnFromIt()
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("Sound", 2);
        var id = f.Mixer.Play("ramp", "Sound");
        f.Output.Pull(MixerFixture.Frames(0.1));
        Assert.True(f.Mixer.Pause(id));
        Assert.Equal(SoundState.Paused, f.Mixer.GetState(id));
        Assert.Equal(0f, f.LevelAfter(0.5));
        Assert.True(f.Mixer.Resume(id));
        // 0.1 s played before the pause and 0.05 s after it give at least 0.15. Had the place
        // moved on during the silent half second, this would read above 0.6.
        var v = f.LevelAfter(0.05);
        // Paused within the 10 ms ease, so the place moved on by no more than that.
        Assert.InRange(v, 0.15f, 0.17f);

        f.Mixer.Pause(id);
        // A paused sound has nothing to fade, so its voice must be free at once despite the 3 s
        // asked for.
        f.Mixer.Stop(id, 3f);
        Assert.DoesNotContain(f.Mixer.GetGroup("Sound")!.Voices, voice => voice.Busy);
    }

    [Fact]
    public void ManyLoudSoundsNeverClip()
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("Sound", 16);
        f.Library.Put("full", MixerFixture.Constant(1f, 1));
        // Sixteen full-scale clips add up to 16, so only the limiter can keep the output within
        // its ceiling.
        for (var i = 0; i < 16; i++) f.Mixer.Play("full", "Sound");
        var buf = f.Output.Pull(MixerFixture.Frames(0.5));
        Assert.All(buf, v => Assert.InRange(v, -Limiter.Ceiling, Limiter.Ceiling));
        Assert.True(buf[^2] > 0.7f, "the limited mix stays loud");
    }

    [Fact]
    public void FillAllocatesNothing()
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("Sound", 8);
        // Looping keeps all six voices busy through every fill, and both clips are used so that
        // more than one kind of data is mixed.
        for (var i = 0; i < 6; i++) f.Mixer.Play(i % 2 == 0 ? "dc" : "ramp", "Sound", new SoundParams { Loop = true, FadeIn = 0.1f });
        var buf = new float[1024];
        // The runtime may allocate once on this thread while it recompiles a hot method, so the
        // quietest of three windows counts: a fill that allocates shows in every one.
        for (var i = 0; i < 100; i++) f.Output.Fill!(buf);
        var least = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The buffer is made outside the window, so the counter sees only what Fill allocates
            // on this thread.
            for (var i = 0; i < 200; i++) f.Output.Fill!(buf);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public async Task PlayAndStopFromTheMainThreadWhileTheDeviceMixes()
    {
        using var f = new MixerFixture();
        f.Mixer.AddGroup("UISound", 4);
        using var stop = new CancellationTokenSource();
        // Stands in for the device thread, filling without pause while the loop below plays and
        // stops sounds.
        var device = Task.Run(() =>
        {
            var buf = new float[512];
            while (!stop.IsCancellationRequested) f.Output.Fill!(buf);
        });
        for (var i = 0; i < 5000; i++)
        {
            var id = f.Mixer.Play(i % 3 == 0 ? "short" : "dc", "UISound", new SoundParams { Priority = i % 4 });
            if (i % 2 == 0) f.Mixer.Stop(id, 0.01f);
        }
        stop.Cancel();
        // Awaiting the task rethrows an exception from the filling loop, which would otherwise go
        // unnoticed.
        await device;
        Assert.True(f.Mixer.ActiveCount(f.Mixer.GetGroup("UISound")!) <= 4);
    }
}
