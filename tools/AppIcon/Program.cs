using DinerEscape.Tools.AppIcon;

// Makes the application icons from the SVG icon: a Windows .ico, a macOS .icns and PNGs for Linux.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: AppIcon ICON.svg OUTDIR");
    return 2;
}
var outDir = Path.GetFullPath(args[1]);
Directory.CreateDirectory(outDir);
using var icon = new IconPainter(File.ReadAllText(args[0]));

File.WriteAllBytes(Path.Combine(outDir, "DinerEscape.ico"), IconFiles.Ico(IconFiles.IcoSizes.Select(s => (s, icon.Png(s)))));
File.WriteAllBytes(Path.Combine(outDir, "DinerEscape.icns"), IconFiles.Icns(IconFiles.IcnsTypes.Select(t => (t.Type, icon.Png(t.Size)))));
foreach (var size in new[] { 48, 128, 256, 512 })
    File.WriteAllBytes(Path.Combine(outDir, $"diner-escape-{size}.png"), icon.Png(size));
Console.WriteLine($"icons written to {outDir}");
return 0;
