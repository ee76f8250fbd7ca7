/*
 * Follows a clip from the moment a sound is asked for until it is ready, and sounds that run with
 * no device at all. Play hands out an id while SoundLibrary still reads and renders, and that id
 * must already obey Stop and Pause. With a device, time advances as FakeOutput is pulled; without
 * one, it advances by the seconds given to Update.
 */
namespace Engine.Tests.Audio;

public class LoadingTests
{
    const string Click = "Assets/GameMain/UI/UISounds/Click.mp3";
    const string Recipe = """{ "layers": [ { "wave": "sine", "freq": "E6", "decay": 0.05 } ] }""";

    /// <summary>A library whose reader waits for the test's word, so a clip is caught while still loading.</summary>
    sealed class SlowLibrary
    {
        public readonly ManualResetEventSlim Go = new(false);
        public readonly SoundLibrary Library;

        /// <summary>
        /// The reader blocks until Go is set, and gives up waiting after 60 s so that a failed test
        /// can't hang a thread for good. It knows one path and answers null for others.
        /// </summary>
        public SlowLibrary() => Library = new SoundLibrary(MixerFixture.Rate, path =>
        {
            Go.Wait(TimeSpan.FromSeconds(60));
            return path == "Assets/GameMain/Sounds/UI/Click.sound.json" ? Recipe : null;
        });
    }

    [Fact]
    public void APlayAnswersAtOnceWhileTheClipRendersAndItsIdWorksThroughout()
    {
        var slow = new SlowLibrary();
        var output = new FakeOutput();
        using var mixer = new AudioMixer(output, slow.Library);
        mixer.AddGroup("UISound", 4);
        // Both plays happen while the reader is held, so one id can be stopped and the other
        // paused before there is any clip.
        var stopped = mixer.Play(Click, "UISound");
        var paused = mixer.Play(Click, "UISound");
        Assert.True(mixer.IsLoading(stopped));
        Assert.True(mixer.Stop(stopped));
        Assert.Equal(SoundState.None, mixer.GetState(stopped));
        Assert.True(mixer.Pause(paused));

        slow.Go.Set();
        // The clip must be ready before the pulls below, or their silence could come from loading
        // rather than from the pause.
        Assert.True(slow.Library.Get(Click).Wait(TimeSpan.FromSeconds(60)));
        output.Pull(256);
        Assert.Equal(SoundState.Paused, mixer.GetState(paused));
        Assert.All(output.Pull(256), v => Assert.Equal(0f, v));
        mixer.Resume(paused);
        // The other sound was stopped while loading, so what is heard now can only be the resumed
        // one.
        Assert.Contains(output.Pull(2048), v => v != 0f);
    }

    [Fact]
    public void EachRecipeRendersOnceAndIsShared()
    {
        var reads = 0;
        // The reader may run on a background thread, hence the interlocked count.
        var library = new SoundLibrary(MixerFixture.Rate, _ => { Interlocked.Increment(ref reads); return Recipe; });
        var a = library.Get(Click);
        var b = library.Get(Click);
        Assert.Same(a, b);
        Assert.True(a.Wait(TimeSpan.FromSeconds(60)));
        Assert.Equal(ClipState.Ready, a.State);
        Assert.Equal(1, reads);
    }

    [Fact]
    public void WithoutADeviceTimeStillEndsSounds()
    {
        using var f = new MixerFixture(device: false);
        f.Mixer.AddGroup("Sound", 4);
        var once = f.Mixer.Play("short", "Sound");
        var loop = f.Mixer.Play("short", "Sound", new SoundParams { Loop = true });
        var held = f.Mixer.Play("short", "Sound");
        f.Mixer.Pause(held);
        var fading = f.Mixer.Play("dc", "Sound");
        f.Mixer.Stop(fading, 0.5f);

        // The short clip lasts 0.1 s. It still plays after 0.05 s and has ended after 0.05 + 0.06
        // = 0.11 s.
        f.Mixer.Update(0.05);
        Assert.Equal(SoundState.Playing, f.Mixer.GetState(once));
        f.Mixer.Update(0.06);
        Assert.Equal(SoundState.None, f.Mixer.GetState(once));
        Assert.Equal(SoundState.Playing, f.Mixer.GetState(loop));
        Assert.Equal(SoundState.Paused, f.Mixer.GetState(held));
        // An hour outlasts each clip and the 0.5 s fade. Only the loop and the paused sound
        // remain, which makes the count of 2 below.
        f.Mixer.Update(3600);
        Assert.Equal(SoundState.Playing, f.Mixer.GetState(loop));
        Assert.Equal(SoundState.Paused, f.Mixer.GetState(held));
        Assert.Equal(2, f.Mixer.ActiveCount(f.Mixer.GetGroup("Sound")!));
    }

    [Fact]
    public void ASilentMixerOnlyMeasuresItsClips()
    {
        var root = ContentRoot.Find();
        using var mixer = AudioMixer.ForContent(null, root);
        mixer.AddGroup("Music", 2);
        const string title = "Assets/GameMain/Music/Login.mp3";
        var id = mixer.Play(title, "Music");
        Assert.Equal(SoundState.Playing, mixer.GetState(id));
        var measured = mixer.Library.Get(title).Clip!;
        Assert.True(measured.IsMeasured);
        var file = SoundAssetResolver.Candidates(title)[0];
        var rendered = SoundLibrary.Render(file, File.ReadAllText(Path.Combine(root, file)), mixer.SampleRate);
        // The measured length is computed without the samples, so rounding may put it one frame
        // away from the rendered one.
        Assert.InRange(measured.Frames - rendered.Frames, -1, 1);

        // Stops 0.01 s short of the end; the next 0.02 s goes 0.01 s past it.
        mixer.Update(measured.Seconds - 0.01);
        Assert.Equal(SoundState.Playing, mixer.GetState(id));
        mixer.Update(0.02);
        Assert.Equal(SoundState.None, mixer.GetState(id));
    }
}
