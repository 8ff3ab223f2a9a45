using DinerEscape.Tools.HotspotSheet;

// Draws docs/hotspot-sheet-N.png: for every zoom hotspot and pick-up of the 67 views, the view it lies in with its
// rectangle outlined beside what it leads to, so that one look tells whether a player would tap there.
// "--render IN.svg OUT.png [SIZE]" rasterizes one SVG file the way the game does (for before/after pictures).
var root = FindRoot(Directory.GetCurrentDirectory());
var assets = Path.Combine(root, "src", "DinerEscape.Content", "assets");
using var painter = new ViewPainter(assets);
if (args.Length >= 3 && args[0] == "--render")
{
    painter.SavePng(painter.RenderFile(args[1], args.Length > 3 ? int.Parse(args[3]) : 1000), args[2]);
    return 0;
}
var cells = HotspotCells.All(assets).ToList();
var pages = SheetWriter.Write(painter, cells, Path.Combine(root, "docs"));
Console.WriteLine($"{cells.Count} hotspots on {pages} pages.");
return 0;

static string FindRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "DinerEscape.sln"))) return dir.FullName;
    throw new InvalidOperationException("Run inside the repository.");
}
