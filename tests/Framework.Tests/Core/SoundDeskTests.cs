using Engine;

namespace Framework.Tests;

public class SoundDeskTests
{
    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "Assets", "GameMain"))) return d.FullName;
        throw new DirectoryNotFoundException("Assets");
    }

    [Fact]
    public void Ids_answer_at_once_effects_leave_the_looping_sound_its_voice_and_ended_ids_are_ignored()
    {
        var library = new SoundLibrary(AudioMixer.SilentSampleRate, SoundLibrary.FolderReader(RepoRoot()), renderInline: true);
        using var mixer = new AudioMixer(null, library);
        SoundDesk.Mixer = mixer;
        try
        {
            using var host = new TestHost();
            var desk = TestHost.Get<SoundDesk>();
            Assert.True(desk.AddSoundGroup("BattleScene_0", voiceCount: 2));
            var recipe = Directory.GetFiles(Path.Combine(RepoRoot(), "Assets/GameMain/Sounds/Sound"), "*.sound.json", SearchOption.AllDirectories)[0];
            var path = SoundAssetResolver.AddressOf(Path.GetRelativePath(RepoRoot(), recipe).Replace('\\', '/'))!;

            var music = desk.PlaySound(path, "BattleScene_0", 20, new PlaySoundParams { Loop = true, Priority = 64 });
            Assert.NotEqual(0, music);
            for (var i = 0; i < 3; i++) desk.PlaySound(path, "BattleScene_0", 30, new PlaySoundParams { Priority = 64 });
            Assert.True(desk.IsPlaying(music));

            Assert.Equal(0, desk.PlaySound("", "BattleScene_0"));
            Assert.Equal(0, desk.PlaySound(path, "Nowhere"));
            Assert.True(desk.StopSound(music));
            Assert.False(desk.StopSound(music));
            Assert.False(desk.IsPlaying(music));
        }
        finally { SoundDesk.Mixer = null; }
    }
}
