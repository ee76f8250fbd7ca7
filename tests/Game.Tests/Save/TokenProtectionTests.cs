/*
 * Checks that TokenProtection seals text under a key kept in its folder. Each call uses a new
 * instance, so opening a sealed text shows that the key was read back from disk.
 */
using Outside;

namespace Game.Tests.Save;

public sealed class TokenProtectionTests : IDisposable
{
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "tokens-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var dir in new[] { m_dir, m_dir + "-other" })
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void A_sealed_secret_opens_only_with_its_key_and_never_shows_in_the_clear()
    {
        var sealedText = new TokenProtection(m_dir).Protect("token-123")!;
        Assert.DoesNotContain("token-123", sealedText);
        Assert.NotEqual(sealedText, new TokenProtection(m_dir).Protect("token-123"));
        Assert.Equal("token-123", new TokenProtection(m_dir).Unprotect(sealedText));
        // Swaps the fourth character from the end for one that surely differs, A becoming B and
        // the rest A, with the length unchanged.
        var tampered = sealedText[..^4] + (sealedText[^4] == 'A' ? "B" : "A") + sealedText[^3..];
        Assert.Null(new TokenProtection(m_dir).Unprotect(tampered));
        Assert.Null(new TokenProtection(m_dir + "-other").Unprotect(sealedText));
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(m_dir, "token.key")));
    }
}
