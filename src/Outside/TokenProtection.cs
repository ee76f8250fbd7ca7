/*
 * Encrypts secrets into text and back with one key, which Key loads from the folder or creates on
 * first use and then caches in m_key. Protect and Unprotect both return null when the key file
 * cannot be read or written. A sealed text opens only under the key that sealed it, so the key
 * file must be kept as long as the texts are.
 */
using System.Security.Cryptography;
using GameCore;

namespace Outside;

/// <summary>
/// Seals account secrets with AES-GCM under a random key kept in the data folder, readable by this user only, so
/// the save never holds them in the clear. A sealed text is "v1:" and the base-64 of nonce, tag and cipher text.
/// </summary>
public sealed class TokenProtection(string keyFolder) : ITokenProtector
{
    const int KeySize = 32, NonceSize = 12, TagSize = 16;
    byte[]? m_key;

    public string? Protect(string secret)
    {
        var key = Key();
        if (key is null) return null;
        var plain = System.Text.Encoding.UTF8.GetBytes(secret);
        // The nonce takes bytes 0 to 11, the tag 12 to 27 and the cipher text the rest. A 10-byte
        // secret gives 38 bytes, or 52 base-64 characters after the prefix.
        var sealedBytes = new byte[NonceSize + TagSize + plain.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        // GCM loses its protection when a nonce repeats under one key, so each call draws a new
        // one.
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize));
        return "v1:" + Convert.ToBase64String(sealedBytes);
    }

    public string? Unprotect(string sealedText)
    {
        if (!sealedText.StartsWith("v1:", StringComparison.Ordinal) || Key() is not { } key) return null;
        try
        {
            var bytes = Convert.FromBase64String(sealedText[3..]);
            // Shorter input would give a negative array length, whose exception the filter below
            // does not catch.
            if (bytes.Length < NonceSize + TagSize) return null;
            var plain = new byte[bytes.Length - NonceSize - TagSize];
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(bytes.AsSpan(0, NonceSize), bytes.AsSpan(NonceSize + TagSize), bytes.AsSpan(NonceSize, TagSize), plain);
            return System.Text.Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            // Altered text or a different key fails the tag check and ends here.
            return null;
        }
    }

    byte[]? Key()
    {
        if (m_key is not null) return m_key;
        try
        {
            var path = Path.Combine(keyFolder, "token.key");
            if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeySize } stored) return m_key = stored;
            Directory.CreateDirectory(keyFolder);
            var key = RandomNumberGenerator.GetBytes(KeySize);
            using (var f = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // The mode is narrowed while the file is still empty, before the key is written.
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                f.Write(key);
            }
            return m_key = key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"No key for account secrets ({e.Message}); they are not kept.");
            return null;
        }
    }
}
