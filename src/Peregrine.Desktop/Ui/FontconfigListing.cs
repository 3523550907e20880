namespace Peregrine.Desktop.Ui;

/// <summary>
/// Picks the regular and bold files out of a sorted fontconfig match list, one font per line as
/// "file TAB family TAB weight TAB slant". The bold face must belong to the regular face's family,
/// so bold text never switches typeface.
/// </summary>
internal static class FontconfigListing
{
    /// <summary>The fontconfig output format that gives such lines.</summary>
    public const string Format = "%{file}\\t%{family}\\t%{weight}\\t%{slant}\\n";

    private const int RegularWeight = 80;
    private const int BoldWeight = 200;

    public static FontFiles Pick(string listing)
    {
        var upright = new List<(string File, string Family, int Weight)>();
        foreach (var line in listing.Split('\n'))
        {
            var fields = line.Split('\t');
            if (fields.Length >= 4 && FontLocator.IsLoadable(fields[0])
                && int.TryParse(fields[2], out int weight) && int.TryParse(fields[3], out int slant) && slant == 0)
            {
                upright.Add((fields[0], fields[1], weight));
            }
        }
        var regular = upright.Find(f => f.Weight == RegularWeight);
        if (regular.File is null)
        {
            return default;
        }
        var bold = upright.Find(f => f.Weight >= BoldWeight && f.Family == regular.Family);
        return new FontFiles(regular.File, bold.File);
    }
}
