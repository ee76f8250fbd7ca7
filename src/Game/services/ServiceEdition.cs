namespace GameCore;

/// <summary>The build's publisher and store channel as the platform services read them; the game manager supplies them.</summary>
public static class ServiceEdition
{
    public static Func<IssuerType> Issuer { get; set; } = static () => MyGameEntry.MyGameManager?.Issuer ?? IssuerType.Other;
    public static Func<PlatformType> Platform { get; set; } = static () => MyGameEntry.MyGameManager?.Platform ?? PlatformType.Other;
}
