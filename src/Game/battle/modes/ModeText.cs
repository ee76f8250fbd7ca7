namespace GameCore;

/// <summary>Dictionary look-ups of the mode screens; a key without a text shows as itself.</summary>
public static class ModeText
{
    public static string Raw(string key) => GameText.Entry(key);
}
