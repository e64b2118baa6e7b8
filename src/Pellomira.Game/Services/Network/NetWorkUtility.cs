/*
 * Gathers stateless helpers for digests, Base64 and URL escaping.
 */
using System.Text;
using Pellomira.Game.Foundation;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Services;

public static class NetWorkUtility
{
    public static string md5(string text) => Digest.Md5(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Reads the whole file into memory. File faults come out as an IOException that keeps the
    /// cause as its inner exception; other exceptions pass through unchanged.
    /// </summary>
    public static string md5file(string path)
    {
        try
        {
            return Digest.Md5(File.ReadAllBytes(path));
        }
        catch (Exception fault) when (FileMgr.IsFileFault(fault))
        {
            throw new IOException("md5file() fail, error:" + fault.Message, fault);
        }
    }

    public static string Base64Encode(string text) => Base64Text.Encode(text);

    public static string? Base64Decode(string text) => Base64Text.Decode(text);

    public static string EscapeString(string text) => Uri.EscapeDataString(text);

    public static string UnescapeString(string text) => Uri.UnescapeDataString(text);
}
