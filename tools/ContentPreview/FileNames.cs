namespace ContentPreview;

internal static class FileNames
{
    /// <summary>Content names use '/' for grouping; flatten them into one safe file name.</summary>
    public static string For(string contentName, string suffix = "")
    {
        var chars = contentName.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] != '-')
            {
                chars[i] = '_';
            }
        }
        return new string(chars) + suffix + ".png";
    }
}
