/*
 * Turns a password into a self-describing text and checks a password against one. Hash draws a new
 * salt each time, so equal passwords give different texts; Verify derives again with the
 * parameters in the stored text and compares the results.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Gatebreak.Server.Accounts;

/// <summary>Passwords are kept as salted PBKDF2-SHA256 hashes: "pbkdf2-sha256$iterations$salt$hash" (Base64).</summary>
public static class PasswordHasher
{
    private const string Scheme = "pbkdf2-sha256";
    private const int Iterations = 100_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static string Hash(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = Derive(password, salt, Iterations);
        // The Base64 alphabet has no '$', so splitting on it gives back exactly these four parts.
        return string.Join('$', Scheme, Iterations.ToString(CultureInfo.InvariantCulture),
            Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    public static bool Verify(string password, string stored)
    {
        string[] parts = stored.Split('$');
        // NumberStyles.None accepts digits only, so a sign or a space in the count makes the text
        // fail as malformed.
        if (parts.Length != 4 || parts[0] != Scheme
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int iterations) || iterations < 1)
            return false;
        try
        {
            byte[] salt = Convert.FromBase64String(parts[2]);
            byte[] expected = Convert.FromBase64String(parts[3]);
            // Iterations and length come from the stored text, so raising the constants leaves
            // older hashes verifiable. The comparison's time doesn't depend on where the bytes
            // differ.
            return CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations, expected.Length), expected);
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>A password the server hands to a new guest account: 128 random bits as 32 hexadecimal digits.</summary>
    public static string NewPassword() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static byte[] Derive(string password, byte[] salt, int iterations, int length = HashBytes) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, length);
}
