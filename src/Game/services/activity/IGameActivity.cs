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

/// <summary>The activity's class, whose static "GetInstance" hands out the running activity.</summary>
public interface IGameActivityClass
{
    IGameActivity? GetInstance();
}

/// <summary>Where the activity class comes from: the engine's Android bridge; none on the desktop, where no call is made.</summary>
public static class GameActivity
{
    /// <summary>A setting of the build: the name of the activity's class.</summary>
    public static string ClassName { get; set; } = "";

    public static Func<string, IGameActivityClass?> FindClass { get; set; } = static _ => null;

    /// <summary>Whether the game runs where the activity exists.</summary>
    public static bool OnDevice { get; set; } = OperatingSystem.IsAndroid();
}
