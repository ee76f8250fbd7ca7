namespace GameCore;

public sealed class AntiAddictionData
{
    public List<string> CachedUserIDs = new();
}

public sealed class AppStoreAppraiseData
{
    public bool Appraised;
    public int AppraiseTipCount;
}

public sealed class ShareData
{
    public string LastShareDate = "";
}

/// <summary>
/// "TamselData": the store profile and the token's public members. The token's secret members
/// (<c>accessToken</c>, <c>macKey</c> and its whole-token text) are kept in protected storage, not here.
/// </summary>
public sealed class TamselData
{
    public TamselAccessTokenData AccessTokenData = new();
    public TamselProfileData ProfileData = new();
}

public sealed class TamselAccessTokenData
{
    public string? kid;
    public string? accessToken;
    public string? tokenType;
    public string? macKey;
    public string? macAlgorithm;
    public string? JsonData;
}

public sealed class TamselProfileData
{
    public string name = "";
    public string avatar = "";
    public string openid = "";
    public string unionid = "";
    public string JsonData = "";
}

/// <summary>Declared for a second archive; nothing uses it.</summary>
public sealed class AssistantArchiveData
{
    public string Version = "";
    public int UploadNumber;
    public Dictionary<int, int> HeroFieldDict = new();
    public Dictionary<int, int> HeroLevelDict = new();
}
