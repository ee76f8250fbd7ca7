using System.Security.Cryptography;

namespace GameCore;

/// <summary>
/// Signatures of the game module: ECDSA over P-256 with SHA-256, the signature in the IEEE P1363 form (64 bytes),
/// the public key as a DER SubjectPublicKeyInfo. Only the public key ships; the private key stays with the publisher.
/// </summary>
public static class ModuleSignature
{
    public static bool Verify(byte[] module, byte[] signature, byte[] publicKey)
    {
        try
        {
            using var ecdsa = ECDsa.Create();
            ecdsa.ImportSubjectPublicKeyInfo(publicKey, out _);
            return ecdsa.VerifyData(module, signature, HashAlgorithmName.SHA256);
        }
        catch (CryptographicException) { return false; }
    }

    /// <summary>Signs with a PKCS#8 private key; for the publishing tool and tests, never the game.</summary>
    public static byte[] Sign(byte[] module, byte[] privateKeyPkcs8)
    {
        using var ecdsa = ECDsa.Create();
        ecdsa.ImportPkcs8PrivateKey(privateKeyPkcs8, out _);
        return ecdsa.SignData(module, HashAlgorithmName.SHA256);
    }
}
