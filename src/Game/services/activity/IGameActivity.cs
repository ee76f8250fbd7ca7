namespace GameCore;

/// <summary>
/// The game's own Android activity as the bridges call it: methods by name with text arguments. Its answers come
/// back as texts to <see cref="AndroidAdComponent.AndroidAdListenterCallBack"/> and
/// <see cref="PrimarySystemComponent.sdkReturn"/>.
/// </summary>
public interface IGameActivity
{
    void Call(string method, params string[] args);
}

/// <summary>Where the activity comes from; none on the desktop, where no call is made.</summary>
public static class GameActivity
{
    public static Func<IGameActivity?> GetInstance { get; set; } = static () => null;

    /// <summary>Whether the game runs where the activity exists.</summary>
    public static bool OnDevice => OperatingSystem.IsAndroid();
}
