namespace Kestrova.Desktop.Input;

/// <summary>Zero-terminated ASCII strings inside a binary file.</summary>
internal static class CString
{
    /// <summary>The string at <paramref name="at"/>, or null when it runs off the file.</summary>
    public static string? At(byte[] file, int at)
    {
        var end = Array.IndexOf(file, (byte)0, at);
        return end < 0 ? null : System.Text.Encoding.ASCII.GetString(file, at, end - at);
    }
}
