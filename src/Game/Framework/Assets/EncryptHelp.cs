using System.Security.Cryptography;
using System.Text;

namespace Vornix;

/// <summary>Scrambling, digests and encryption. Scrambling only keeps casual eyes off a file: it is no secret.</summary>
public static class EncryptHelp
{
    private const int NonceSize = 12;
    private const int TagSize = 16;

    /// <summary>
    /// The scrambling key, which is also the offset of a bundle's archive in its file. It is below 128, so ASCII
    /// text (and all scrambled JSON is written as ASCII) is still valid UTF-8 once scrambled.
    /// </summary>
    public static int GetKey() => 23;

    /// <summary>XORs every byte in place with the key's low byte. Doing so again undoes it.</summary>
    public static void SimpleEncypt(ref byte[] bytes, int key)
    {
        foreach (ref var value in bytes.AsSpan())
            value ^= (byte)key;
    }

    /// <summary>The text's UTF-8 bytes, scrambled.</summary>
    public static byte[] SimpleEncypt(string text, int key)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        SimpleEncypt(ref bytes, key);
        return bytes;
    }

    /// <summary>Scrambles a text, or unscrambles a scrambled one.</summary>
    public static string GetSimpleEncyptString(string text, int key) =>
        Encoding.UTF8.GetString(SimpleEncypt(text, key));

    /// <summary>A file's digest, or "" when there is no such file.</summary>
    public static string GetMD5Hash(string filePath)
    {
        if (File.Exists(filePath))
            return GetMD5Hash(File.ReadAllBytes(filePath));
        Log.Error("想要获取的MD5文件不存在！");
        return "";
    }

    /// <summary>The MD5 digest as 32 lower-case hexadecimal digits.</summary>
    public static string GetMD5Hash(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string GetMD5HashFromString(string text) => GetMD5Hash(Encoding.UTF8.GetBytes(text));

    /// <summary>Encrypts with AES-GCM: a fresh nonce, the tag, then the cipher text.</summary>
    /// <param name="keyText">16, 24 or 32 bytes of UTF-8.</param>
    public static byte[] AES_Encrypt(byte[] bytes, string keyText)
    {
        var (nonce, tag, cipher) = (
            RandomNumberGenerator.GetBytes(NonceSize),
            new byte[TagSize],
            new byte[bytes.Length]
        );
        using var aes = new AesGcm(Encoding.UTF8.GetBytes(keyText), TagSize);
        aes.Encrypt(nonce, bytes, cipher, tag);
        return [.. nonce, .. tag, .. cipher];
    }

    /// <exception cref="CryptographicException">The key is wrong or the bytes were altered.</exception>
    public static byte[] AES_Decrypt(byte[] bytes, string keyText)
    {
        if (bytes.Length < NonceSize + TagSize)
            throw new CryptographicException("The data is too short to have been encrypted.");
        var cipher = bytes.AsSpan(NonceSize + TagSize);
        var plain = new byte[cipher.Length];
        using var aes = new AesGcm(Encoding.UTF8.GetBytes(keyText), TagSize);
        aes.Decrypt(bytes.AsSpan(0, NonceSize), cipher, bytes.AsSpan(NonceSize, TagSize), plain);
        return plain;
    }
}
