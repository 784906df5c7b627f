namespace Gloamfall.Services;

/// <summary>The colours and plate styles of every screen.</summary>
public static class Theme
{
    public static readonly Color Ground = Color.Hex(0x0B081E);
    public static readonly Color Ink = Color.Hex(0x0D091C);
    public static readonly Color Well = Color.Hex(0x120D2B);
    public static readonly Color Line = Color.Hex(0x48408A);
    public static readonly Color Edge = Color.Hex(0x6558B0);
    public static readonly Color Text = Color.Hex(0xF1EDFF);
    public static readonly Color SecondText = Color.Hex(0xB9B0E4);
    public static readonly Color Violet = Color.Hex(0x7A4AFF);
    public static readonly Color Lilac = Color.Hex(0xB9A0FF);
    public static readonly Color Gold = Color.Hex(0xFFF299);
    public static readonly Color Brass = Color.Hex(0xD39A3F);
    public static readonly Color Orange = Color.Hex(0xFFA342);
    public static readonly Color Alarm = Color.Hex(0xFF3850);
    public static readonly Color Good = Color.Hex(0x7CF0A8);
    public static readonly Color Disabled = Color.Hex(0x3B3B3B);
    public static readonly Color DisabledText = Color.Hex(0x85858C);

    /// <summary>A button that spends something, while it can be pressed.</summary>
    public static readonly Color Amber = new(0.85f, 0.6f, 0.16f);

    /// <summary>Such a button while it cannot.</summary>
    public static readonly Color Unlit = new(0.29f, 0.29f, 0.29f);

    /// <summary>Text on a gold or orange face.</summary>
    public static readonly Color DarkText = Color.Hex(0x3A1C08);

    public static readonly Color Power = Color.Hex(0xFF8E7A);
    public static readonly Color Avoid = Color.Hex(0x7CD8FF);
    public static readonly Color Crit = Gold;

    public static readonly Shade GoldEdge = new(Gold, Brass);
    public static readonly Shade PanelFace = new(Color.Hex(0x272050), Color.Hex(0x171236));
    public static readonly Shade VioletFace = new(Violet, Color.Hex(0x4A26B8));

    /// <summary>Takes the colour that its plate is given, a little darker at the foot.</summary>
    public static readonly Shade TintableFace = new(Color.White, new Color(0.66f, 0.6f, 0.74f));

    /// <summary>A plain rectangle in its plate's colour.</summary>
    public static readonly PlateStyle Flat = new() { Face = Color.White };

    /// <summary>A plain pill or disc in its plate's colour.</summary>
    public static readonly PlateStyle Rounded = Flat with { Corner = 999 };

    /// <summary>A panel without brackets, for those inside or beside others.</summary>
    public static readonly PlateStyle PlainPanel = new()
    {
        Shape = PlateShape.Cut,
        Corner = 24,
        Face = PanelFace,
        Edge = Edge,
        EdgeWidth = 3,
    };

    public static readonly PlateStyle Panel = PlainPanel with { Brackets = Color.Hex(0xEBCB78) };

    /// <summary>A dark, sunken area of a panel.</summary>
    public static readonly PlateStyle Inset = new() { Corner = 16, Face = Well };

    /// <summary>A raised tile on a panel or in an inset.</summary>
    public static readonly PlateStyle Tile = new()
    {
        Shape = PlateShape.Cut,
        Corner = 14,
        Face = new Shade(Color.Hex(0x342A6E), Color.Hex(0x211A4C)),
        Edge = Line,
        EdgeWidth = 3,
    };

    public static readonly PlateStyle Pill =
        new() { Corner = 999, Face = Well.WithAlpha(0.9f), Edge = Line, EdgeWidth = 2 };

    public static readonly PlateStyle Slot = Tile with { Corner = 12, Face = Well };
    public static readonly PlateStyle SelectedSlot = Slot with { Edge = Gold, EdgeWidth = 6 };
    public static readonly PlateStyle LockedSlot = Slot with { Face = Color.Hex(0x1C1B22), Edge = Disabled };

    /// <summary>The chosen one of a row of tabs or portraits.</summary>
    public static readonly PlateStyle ActiveTab = Slot with
    {
        Face = new Shade(Color.Hex(0x2E1C74), Color.Hex(0x5630C4)),
        Edge = Lilac,
        EdgeWidth = 5,
    };

    public static readonly PlateStyle PrimaryButton = new()
    {
        Shape = PlateShape.Pointed,
        Corner = 36,
        Face = VioletFace,
        Edge = GoldEdge,
        EdgeWidth = 5,
        Gloss = 0.14f,
    };

    public static readonly PlateStyle RewardButton =
        PrimaryButton with { Face = new Shade(Color.Hex(0xFFE27A), Color.Hex(0xE39A32)), Gloss = 0.3f };

    public static readonly PlateStyle QuietButton =
        PrimaryButton with { Face = Color.Hex(0x1C1640), Edge = Edge, EdgeWidth = 4, Gloss = 0 };

    /// <summary>A dark plaque with a gold edge: a title, or the button that closes a window.</summary>
    public static readonly PlateStyle Plaque =
        PrimaryButton with { Face = new Shade(Color.Hex(0x2E2662), Color.Hex(0x171236)), EdgeWidth = 4, Gloss = 0.05f };

    public static readonly PlateStyle SmallButton = Slot with { Face = VioletFace, Edge = Lilac };
    public static readonly PlateStyle SmallQuietButton = Slot with { Face = PanelFace, Edge = Edge };

    public static readonly PlateStyle ActionButton =
        Slot with { Face = new Shade(Color.Hex(0xFFB964), Color.Hex(0xEE8424)), Edge = Color.Hex(0xFFD9A0) };

    /// <summary>For buttons whose colour the rules set.</summary>
    public static readonly PlateStyle TintedButton =
        Slot with { Face = TintableFace, Edge = Color.White.WithAlpha(0.35f) };

    public static readonly PlateStyle RoundButton = SmallQuietButton with { Shape = PlateShape.Round, Corner = 999 };
    public static readonly PlateStyle GoldRoundButton = RoundButton with { Edge = GoldEdge, EdgeWidth = 4 };
}

/// <summary>Font sizes, in pixels of the picture.</summary>
public static class TextSize
{
    public const float Banner = 72;
    public const float Title = 52;
    public const float Heading = 42;
    public const float Value = 34;
    public const float Body = 29;
    public const float Caption = 26;
}

/// <summary>The sorting orders that scenes share. The world lies below <see cref="UiCanvas.DefaultOrder"/>.</summary>
public static class DrawOrder
{
    public const int Sky = -100;

    /// <summary>Pooled effects and flying icons that show over the panels.</summary>
    public const int OverInterface = 2000;

    /// <summary>A second canvas for tips, tutorials, dialogs, toasts and the curtain.</summary>
    public const int Messages = 3000;
}
