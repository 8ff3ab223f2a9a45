using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Writers;

// Writes docs/view-ids.md from the id plan, and placeholder art for every view, item picture, icon and
// photograph that has no file yet. Run from anywhere inside the repository, or pass its root.
// "--overwrite" replaces existing files too: only for art that is still placeholder art.
var onlyMissing = !args.Contains("--overwrite");
var root = args.FirstOrDefault(a => !a.StartsWith("--")) ?? FindRoot(Directory.GetCurrentDirectory());
var problems = PlanChecks.Problems().ToList();
if (problems.Count > 0)
{
    foreach (var p in problems) Console.Error.WriteLine(p);
    return 1;
}

var assets = Path.Combine(root, "src", "DinerEscape.Content", "assets");
int written = 0;
foreach (var view in ViewPlan.Views)
    Save(Path.Combine(assets, "views", view.Name + ".svg"), PlaceholderSvg.View(view, Stages.IsBasement(view.Name)));
foreach (var picture in ItemPlan.Pictures)
{
    Save(Path.Combine(assets, "items", picture.Name + ".svg"), PlaceholderSvg.ItemPicture(picture));
    Save(Path.Combine(assets, "items", "icons", picture.Name + ".svg"), IconSvg.Of(picture.Name));
}
File.WriteAllText(Path.Combine(root, "docs", "view-ids.md"), ViewIdsDoc.Write());
Console.WriteLine($"{written} files written, docs/view-ids.md updated.");
return 0;

void Save(string path, string text)
{
    if (onlyMissing && File.Exists(path)) return;
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text);
    written++;
}

static string FindRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "DinerEscape.sln"))) return dir.FullName;
    throw new InvalidOperationException("Run inside the repository or pass its root.");
}
