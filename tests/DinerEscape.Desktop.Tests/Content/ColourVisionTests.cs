using DinerEscape.Content.Puzzles;
using DinerEscape.Content.Views;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Text;
using DinerEscape.Headless;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;
using Colour = DinerEscape.Game.Puzzles.Locker.NumbersList;

namespace DinerEscape.Desktop.Tests.Content;

/// <summary>
/// The staff locker's colours and the pennants that give its answer are told apart without telling hues apart: under
/// each common colour-vision deficiency every two colours still differ plainly in lightness or carry other marks, and
/// each pennant matches the face of its own colour and no other. Painted by hue alone, the red and the green face were
/// one olive brown to deuteranopia, and blue and red one grey without colour vision.
/// </summary>
public class ColourVisionTests
{
    private static readonly string AssetRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    private const string KeepPicturesVariable = "DINERESCAPE_KEEP_SHOTS";
    private const string ClueView = "BoxTableAreaFlags", ClueHotspot = "camera-3";
    private const int FacePixels = 200, ViewPixels = 1000;
    private const float LampArtSize = 90;

    // Apart at a glance: a plain difference in colour as seen, or marks that overlap by less than this (one mark drawn
    // at two sizes overlaps by well over it, a heart and a round dot by well under).
    private const float LeastContrast = 20f, SameMark = 0.88f;

    private static readonly Colour[] Colours = Enum.GetValues<Colour>();

    public static TheoryData<Vision> Visions() => new(Enum.GetValues<Vision>());

    [Theory]
    [MemberData(nameof(Visions))]
    public void Every_two_locker_faces_are_told_apart(Vision vision)
    {
        var faces = Faces(vision);
        foreach (var a in Colours)
            foreach (var b in Colours.Where(b => b > a))
                Assert.True(Apart(faces[a], faces[b]), $"{vision}: the {a} and {b} faces look alike ({Compared(faces[a], faces[b])})");
    }

    [Theory]
    [MemberData(nameof(Visions))]
    public void Each_pennant_matches_the_face_of_its_colour_only(Vision vision)
    {
        var faces = Faces(vision);
        var pennants = Pennants(vision);
        Assert.True(pennants.Count == PuzzleAnswers.Locker.Count,
            $"{vision}: {pennants.Count} pennants in the locker's colours, the answer has {PuzzleAnswers.Locker.Count}");
        for (int i = 0; i < pennants.Count; i++)
        {
            var answer = PuzzleAnswers.Locker[i];
            foreach (var colour in Colours)
            {
                bool apart = Apart(pennants[i], faces[colour]);
                Assert.True(apart != (colour == answer),
                    $"{vision}: pennant {i + 1} ({answer}) {(apart ? "does not look like" : "looks like")} the {colour} face ({Compared(pennants[i], faces[colour])})");
            }
        }
    }

    /// <summary>The sequence locks' red lamp says "wrong" by lighting up, which every vision sees as a brighter lamp.</summary>
    [Theory]
    [MemberData(nameof(Visions))]
    public void A_lit_lamp_is_told_apart_from_an_unlit_one(Vision vision)
    {
        using var fonts = new FontSet(AssetRoot, new CapturedLog());
        using var rasterizer = new SvgRasterizer(fonts);
        using var lit = rasterizer.Rasterize(KeyArt.Lamp(LampArtSize, lit: true), FacePixels, FacePixels);
        using var unlit = rasterizer.Rasterize(KeyArt.Lamp(LampArtSize, lit: false), FacePixels, FacePixels);
        var (glowing, dark) = WhereTheyDiffer(lit, unlit, vision);
        float contrast = glowing.DeltaE(dark);
        Assert.True(contrast >= LeastContrast, $"{vision}: lit and unlit lamp differ by only {contrast:0.0}");
    }

    private static bool Apart(ColourPatch a, ColourPatch b) =>
        a.Seen.DeltaE(b.Seen) >= LeastContrast || ColourPatch.MarkOverlap(a, b) < SameMark;

    private static string Compared(ColourPatch a, ColourPatch b) =>
        $"colour difference {a.Seen.DeltaE(b.Seen):0.0}, mark overlap {ColourPatch.MarkOverlap(a, b):0.00}";

    private static SKColor Paint(Colour colour) => SKColor.Parse(FaceArt.ColourHex(colour.ToString()));

    private static Dictionary<Colour, ColourPatch> Faces(Vision vision)
    {
        using var fonts = new FontSet(AssetRoot, new CapturedLog());
        using var rasterizer = new SvgRasterizer(fonts);
        var faces = new Dictionary<Colour, ColourPatch>();
        using var strip = new SKBitmap(FacePixels * Colours.Length, FacePixels);
        using var canvas = new SKCanvas(strip);
        canvas.Clear(SKColors.White);
        foreach (var colour in Colours)
        {
            using var face = rasterizer.Rasterize(FaceArt.ColourDisc(colour.ToString()), FacePixels, FacePixels);
            using (var image = SKImage.FromBitmap(face)) canvas.DrawImage(image, FacePixels * (int)colour, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            var patches = ColourPatch.Find(face, new SKRectI(0, 0, FacePixels, FacePixels), [Paint(colour)], vision, FacePixels * FacePixels / 20);
            Assert.True(patches.Count > 0, $"the {colour} face shows no patch of its colour");
            faces[colour] = patches.MaxBy(p => p.Area)!;
        }
        Keep($"locker-faces-{vision}", strip, vision);
        return faces;
    }

    private static List<ColourPatch> Pennants(Vision vision)
    {
        using var fonts = new FontSet(AssetRoot, new CapturedLog());
        using var rasterizer = new SvgRasterizer(fonts);
        var path = Path.Combine(AssetRoot, "views", ClueView + ".svg");
        using var picture = rasterizer.Rasterize(new SvgArt(path, File.ReadAllText(path)), ViewPixels, ViewPixels);
        var clue = ViewLoader.LoadFile(AssetRoot, $"views/{ClueView}.svg", ClueView)[ClueHotspot].WorldRect;
        float scale = ViewPixels / 1000f;
        var area = SKRectI.Intersect(new SKRectI(0, 0, ViewPixels, ViewPixels),
            new SKRectI((int)(clue.X * scale), (int)(clue.Y * scale), (int)((clue.X + clue.Width) * scale), (int)((clue.Y + clue.Height) * scale)));
        Keep($"pennants-{vision}", picture, vision);
        var paints = PuzzleAnswers.Locker.Distinct().ToList();
        return ColourPatch.Find(picture, area, paints.Select(Paint).ToList(), vision, ViewPixels * ViewPixels / 400)
            .OrderBy(p => p.CentreX).ToList();
    }

    /// <summary>The mean colour as seen of the pixels where two pictures differ: the lamp's glass, not its rim.</summary>
    private static (Lab A, Lab B) WhereTheyDiffer(SKBitmap a, SKBitmap b, Vision vision)
    {
        var (sumA, sumB) = (new float[3], new float[3]);
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor ca = a.GetPixel(x, y), cb = b.GetPixel(x, y);
                if (ColourVision.Lab(ca, Vision.Typical).DeltaE(ColourVision.Lab(cb, Vision.Typical)) < 2) continue;
                Lab la = ColourVision.Lab(ca, vision), lb = ColourVision.Lab(cb, vision);
                (sumA[0], sumA[1], sumA[2]) = (sumA[0] + la.L, sumA[1] + la.A, sumA[2] + la.B);
                (sumB[0], sumB[1], sumB[2]) = (sumB[0] + lb.L, sumB[1] + lb.A, sumB[2] + lb.B);
                n++;
            }
        return (new Lab(sumA[0] / n, sumA[1] / n, sumA[2] / n), new Lab(sumB[0] / n, sumB[1] / n, sumB[2] / n));
    }

    /// <summary>Writes the picture as the vision sees it when the variable names a folder, to look at.</summary>
    private static void Keep(string name, SKBitmap picture, Vision vision)
    {
        var folder = Environment.GetEnvironmentVariable(KeepPicturesVariable);
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        using var seen = ColourVision.Seen(picture, vision);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        seen.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
