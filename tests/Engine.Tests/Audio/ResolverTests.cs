/*
 * Checks how SoundAssetResolver turns game addresses into recipe paths and back, and which
 * addresses it refuses with an empty answer.
 */
namespace Engine.Tests.Audio;

public class ResolverTests
{
    [Theory]
    [InlineData("Assets/GameMain/UI/UISounds/ButtonClick.mp3", "Assets/GameMain/Sounds/UI/ButtonClick.sound.json")]
    [InlineData("Assets/GameMain/Sound/Story/KeyBoard.mp3", "Assets/GameMain/Sounds/Sound/Story/KeyBoard.sound.json")]
    [InlineData("Assets/GameMain/Music/Login.mp3", "Assets/GameMain/Sounds/Music/Login.music.json")]
    [InlineData("Assets/GameMain/Sounds/UI/ButtonClick.sound.json", "Assets/GameMain/Sounds/UI/ButtonClick.sound.json")]
    public void AddressesMapOntoRecipes(string address, string first)
    {
        var candidates = SoundAssetResolver.Candidates(address);
        Assert.Equal(first, candidates[0]);
        // The way back is checked only when there are several candidates; the last case is already
        // a recipe path and maps to itself.
        if (candidates.Length > 1) Assert.Equal(address, SoundAssetResolver.AddressOf(first));
    }

    /// <summary>
    /// In turn: an empty address, another file ending, a folder in the wrong case, a path that
    /// climbs with "..", and a folder that holds no sounds.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Assets/GameMain/Sound/Hit.wav")]
    [InlineData("Assets/GameMain/sound/Hit.mp3")]
    [InlineData("Assets/GameMain/Sound/../../Secret.mp3")]
    [InlineData("Assets/GameMain/Fonts/Main.mp3")]
    public void OtherPathsNameNoSound(string address) => Assert.Empty(SoundAssetResolver.Candidates(address));
}
