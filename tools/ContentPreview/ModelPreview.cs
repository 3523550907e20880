namespace ContentPreview;

internal static class ModelPreview
{
    public static int WriteAll(string folder) => 0;
}
