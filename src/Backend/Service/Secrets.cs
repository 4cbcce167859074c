using System;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Hexfable.Backend.Service;

/// <summary>Makes secrets, and the hashes that are stored in their place.</summary>
static class Secrets
{
    const int PasswordRounds = 600_000;

    public static string NewTicket() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>For tickets and device identifiers, which are random and so need neither salt nor stretching.</summary>
    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static string HashPassword(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(16);
        byte[] hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordRounds, HashAlgorithmName.SHA256, 32);
        return $"pbkdf2-sha256${PasswordRounds}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }
}
