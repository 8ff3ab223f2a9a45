using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>Where the parts of the main scene lie on the 1080 × 1920 canvas.</summary>
public static class MainLayout
{
    public const float CanvasWidth = 1080, CanvasHeight = 1920;

    /// <summary>Kept free for the banner advertisement.</summary>
    public static readonly RectF Banner = new(0, 0, 1080, 150);

    public static readonly RectF Frame = new(40, 170, 1000, 1000);

    public static readonly RectF LeftArrow = new(0, 580, 150, 240);
    public static readonly RectF RightArrow = new(930, 580, 150, 240);
    public static readonly RectF BackArrow = new(400, 1050, 280, 150);

    /// <summary>Over the lower part of the frame, above the back arrow's centre so that stays tappable.</summary>
    public static readonly RectF MessageBox = new(60, 870, 960, 230);

    // Two rows of eight: more than a player can hold at any moment of the game.
    public static readonly RectF ItemBoxFrame = new(20, 1180, 1040, 264);
    public static readonly RectF ItemBox = new(40, 1190, 1000, 244);
    public const float SlotSize = 118, SlotSpacing = 8;

    /// <summary>Enlarged item pictures and photographs, inside the frame.</summary>
    public static readonly RectF Picture = new(100, 100, 800, 800);
    public static readonly RectF DetailPanel = new(150, 150, 700, 700);
    public static readonly RectF CloseButton = new(900, 10, 90, 90);
    public static readonly RectF CameraButton = new(420, 905, 160, 90);

    public static readonly RectF PhotoThumbnail = new(40, 1474, 280, 280);
    public static readonly RectF MenuButton = new(760, 1474, 280, 120);
    public static readonly RectF HintButton = new(760, 1634, 280, 120);
}
