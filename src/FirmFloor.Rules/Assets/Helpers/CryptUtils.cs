using System.Security.Cryptography;
using System.Text;

namespace FirmFloor.Rules.Assets.Helpers;

/// <summary>Text digests for request signatures.</summary>
public static class CryptUtils
{
    /// <summary>The MD5 of the text's UTF-8 bytes as 32 upper-case hexadecimal digits.</summary>
    public static string Md5(string text) => Md5(text, Encoding.UTF8);

    /// <summary>The MD5 of the text's bytes in <paramref name="encoding"/> as 32 upper-case hexadecimal digits.</summary>
    public static string Md5(string text, Encoding encoding)
    {
#pragma warning disable CA5351 // a signature format of the services, not a security measure of ours
        return Convert.ToHexString(MD5.HashData(encoding.GetBytes(text)));
#pragma warning restore CA5351
    }
}
