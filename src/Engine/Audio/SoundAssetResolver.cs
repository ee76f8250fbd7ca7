namespace Engine;

/// <summary>
/// Maps the game's sound addresses ("Assets/GameMain/Sound/CommonSound/Coin.mp3", ".../Music/Login.mp3",
/// ".../UI/UISounds/Click.mp3") onto the recipe files under "Assets/GameMain/Sounds/" that we render them from.
/// Paths are case-sensitive, as the addresses are.
/// </summary>
public static class SoundAssetResolver
{
    public const string RecipeFolder = "Assets/GameMain/Sounds/";
    public const string SoundEnding = ".sound.json";
    public const string MusicEnding = ".music.json";
    const string Mp3 = ".mp3";

    static readonly (string Address, string Recipes, bool MusicFirst)[] s_folders =
    [
        ("Assets/GameMain/Music/", RecipeFolder + "Music/", true),
        ("Assets/GameMain/Sound/", RecipeFolder + "Sound/", false),
        ("Assets/GameMain/UI/UISounds/", RecipeFolder + "UI/", false),
    ];

    /// <summary>The recipe files to try, in order; empty when the path names no sound.</summary>
    public static string[] Candidates(string assetPath)
    {
        if (assetPath.StartsWith(RecipeFolder, StringComparison.Ordinal)
            && (assetPath.EndsWith(SoundEnding, StringComparison.Ordinal) || assetPath.EndsWith(MusicEnding, StringComparison.Ordinal)))
            return [assetPath];
        if (!assetPath.EndsWith(Mp3, StringComparison.Ordinal)) return [];
        foreach (var (address, recipes, musicFirst) in s_folders)
        {
            if (!assetPath.StartsWith(address, StringComparison.Ordinal)) continue;
            var name = assetPath[address.Length..^Mp3.Length];
            if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal)) return [];
            var stem = recipes + name;
            return musicFirst ? [stem + MusicEnding, stem + SoundEnding] : [stem + SoundEnding, stem + MusicEnding];
        }
        return [];
    }

    /// <summary>The address that plays a recipe file: the inverse of <see cref="Candidates"/>.</summary>
    public static string? AddressOf(string recipePath)
    {
        var ending = recipePath.EndsWith(SoundEnding, StringComparison.Ordinal) ? SoundEnding
            : recipePath.EndsWith(MusicEnding, StringComparison.Ordinal) ? MusicEnding : null;
        if (ending is null) return null;
        foreach (var (address, recipes, _) in s_folders)
            if (recipePath.StartsWith(recipes, StringComparison.Ordinal))
                return address + recipePath[recipes.Length..^ending.Length] + Mp3;
        return null;
    }
}
