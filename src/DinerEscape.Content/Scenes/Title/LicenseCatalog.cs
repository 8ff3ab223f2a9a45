namespace DinerEscape.Content.Scenes.Title;

/// <summary>One shipped dependency or asset and the file below the asset folder that holds its licence.</summary>
public sealed record LicenseEntry(string Title, string File);

/// <summary>Everything the game ships that comes from elsewhere, with the file of its licence.</summary>
public static class LicenseCatalog
{
    public const string FontFolder = "fonts";
    public const string FontLicensePrefix = "LICENSE-";

    public static IReadOnlyList<LicenseEntry> Shipped { get; } = new[]
    {
        new LicenseEntry("Raylib-cs (zlib) — the Raylib-cs authors", "licenses/raylib-cs.txt"),
        new LicenseEntry("raylib (zlib) — Ramon Santamaria", "licenses/raylib.txt"),
        new LicenseEntry("SkiaSharp, HarfBuzzSharp (MIT) — Microsoft", "licenses/skiasharp.txt"),
        new LicenseEntry("Skia, HarfBuzz and the native libraries (notices)", "licenses/skiasharp-native-notices.txt"),
        new LicenseEntry("Svg.Skia, Svg.Model, ShimSkiaSharp (MIT)", "licenses/svg-skia.txt"),
        new LicenseEntry("SVG rendering library, Svg.Custom (MS-PL)", "licenses/svg-custom.txt"),
        new LicenseEntry("ExCSS (MIT) — Tyler Brinks", "licenses/excss.txt"),
        new LicenseEntry(".NET, Microsoft.Extensions.* (MIT) — .NET Foundation", "licenses/dotnet.txt"),
    };
}
