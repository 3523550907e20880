/*
 * Renders each named model with a new Rasteriser, saves the picture as a PNG and passes the same
 * pixels to a Sheet, which becomes one page showing the whole set. The new Rasteriser gives each
 * model an untouched background and depth buffer, and keeps the arrays held by the sheet from
 * being drawn over. LookAt comes before the parts are drawn because Draw uses the camera it sets.
 */
using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;

namespace ContentPreview;

internal static class ModelPreview
{
    private const int Size = 384;

    // Front-right and above, the three-quarter view; weapons are seen more from the side.
    private static readonly Vector3 ThreeQuarter = new(0.9f, 0.55f, 0.75f);
    private static readonly Vector3 Side = new(1f, 0.3f, 0.25f);

    public static int WriteAll(string folder)
    {
        var models = new ModelLibrary();
        var textures = new TextureLibrary();
        var sheet = new Sheet(192, 8);
        int count = 0;
        foreach (string name in ModelLibrary.Names)
        {
            var model = models.Get(name);
            var (min, max) = model.Bounds();
            var view = new Rasteriser(Size, Size);
            view.LookAt(min, max, name.StartsWith("Weapon/", StringComparison.Ordinal) ? Side : ThreeQuarter);
            foreach (var part in model.Parts)
            {
                view.Draw(part.Mesh, part.Offset, part.TextureName is null ? null : textures.Get(part.TextureName));
            }
            PngWriter.Write(Path.Combine(folder, FileNames.For(name)), Size, Size, view.Pixels);
            sheet.Add(Size, Size, view.Pixels);
            count++;
        }
        sheet.Write(Path.Combine(folder, "sheet_models.png"));
        // The extra one is the sheet, so 10 models return 11.
        return count + 1;
    }
}
