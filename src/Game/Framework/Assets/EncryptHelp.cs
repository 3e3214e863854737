using System.Security.Cryptography;
using System.Text;

namespace Vornix;

/// <summary>Light scrambling of table texts, and digests. The scrambling hides nothing from anyone who looks.</summary>
public static class EncryptHelp
{
    /// <summary>
    /// The XOR key of scrambled texts, and the length of every bundle's prefix. Below 128, so that scrambled ASCII
    /// is still valid text.
    /// </summary>
    public static int GetKey() => 23;

    public static void SimpleEncypt(ref byte[] bytes, int key)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= (byte)key;
    }

    public static byte[] SimpleEncypt(string text, int key)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        SimpleEncypt(ref bytes, key);
        return bytes;
    }

    /// <summary>Scrambles a text, or unscrambles one.</summary>
    public static string GetSimpleEncyptString(string text, int key) =>
        Encoding.UTF8.GetString(SimpleEncypt(text, key));

    /// <summary>The digest of a file, or an empty text when it is missing.</summary>
    public static string GetMD5Hash(string filePath)
    {
        if (!File.Exists(filePath))
        {
            MyDebug.mLog("想要获取的MD5文件不存在！");
            return "";
        }

        using var file = File.OpenRead(filePath);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    public static string GetMD5Hash(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string GetMD5HashFromString(string text) => GetMD5Hash(Encoding.UTF8.GetBytes(text));

    public static byte[] AES_Encrypt(byte[] bytes, string keyText)
    {
        using var aes = CreateAes(keyText);
        return aes.EncryptEcb(bytes, PaddingMode.PKCS7);
    }

    public static byte[] AES_Decrypt(byte[] bytes, string keyText)
    {
        using var aes = CreateAes(keyText);
        return aes.DecryptEcb(bytes, PaddingMode.PKCS7);
    }

    private static Aes CreateAes(string keyText)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(keyText);
        return aes;
    }
}
