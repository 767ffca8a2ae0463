/*
 * Gives UI code its shared colours, text sizes, button height and art names as fixed values, with
 * no state that changes. Opaque colours go through Hex, while the translucent ones call the
 * four-component constructor, because Hex has no place for alpha.
 */
using Microsoft.Xna.Framework;

namespace Hospital.Desktop;

/// <summary>The one visual language of every panel: palette, type sizes and shapes at the 1080 layout.</summary>
public static class UiTheme
{
    public static readonly Color Background = Hex(0xF4F7F8);
    public static readonly Color PanelFill = Hex(0xFFFFFF);
    /// <summary>
    /// The last component is alpha: 0x30 is 48 of 255, so about 19% opaque. DeepPlate's 0xF0 comes
    /// to about 94% and Dim's 0x99 to 60%.
    /// </summary>
    public static readonly Color Shadow = new(0x2F, 0x3B, 0x48, 0x30);
    public static readonly Color Primary = Hex(0x1FA39A);
    public static readonly Color PrimaryPressed = Hex(0x178A82);
    public static readonly Color Text = Hex(0x2F3B48);
    public static readonly Color SecondaryText = Hex(0x7A8794);
    public static readonly Color Accent = Hex(0xFF8A5B);
    public static readonly Color RedDot = Hex(0xDF1D1D);
    /// <summary>The rules' colour of a gain ("#38D63E").</summary>
    public static readonly Color Gain = Hex(0x38D63E);
    public static readonly Color Highlight = Hex(0xDD8800);
    public static readonly Color DeepPlate = new(0x2F, 0x3B, 0x48, 0xF0);
    public static readonly Color QuietButton = Hex(0xE9EEF1);
    public static readonly Color Dim = new(0x10, 0x18, 0x20, 0x99);
    public static readonly Color Divider = Hex(0xE3E9EC);

    public const float BodySize = 36f;
    public const float TitleSize = 48f;
    public const float SmallSize = 28f;

    public const int ButtonHeight = 96;

    // The frame pictures of the art set (Art/Ui), drawn in nine slices.
    public const string PanelFrame = "Ui/PanelFrame";
    public const string TitledPanelFrame = "Ui/PanelFrameTitled";
    public const string CardFrame = "Ui/Card";
    public const string ChipFrame = "Ui/Chip";
    public const string ButtonFrame = "Ui/Button";
    public const string ButtonPressedFrame = "Ui/ButtonPressed";
    public const string ToastFrame = "Ui/ToastPlate";
    public const string SelectBkFrame = "Ui/SelectBk";
    public const string TabFrame = "Ui/Tab";
    public const string TabSelectedFrame = "Ui/TabSelected";
    public const string CloseButton = "Ui/CloseButton";
    public const string SliderTrack = "Ui/SliderTrack";
    public const string SliderFill = "Ui/SliderFill";
    public const string SliderKnob = "Ui/SliderKnob";
    public const string RedDotPicture = "Ui/RedDot";
    public const string ScrollKnob = "Ui/ScrollKnob";

    /// <summary>
    /// Takes 0xRRGGBB and shifts each channel into the low eight bits, where the byte cast drops
    /// what lies above. For 0x1FA39A, the shift by 16 gives 0x1F (31), the shift by 8 gives 0x1FA3,
    /// cut to 0xA3 (163), and the last cast leaves 0x9A (154). A top byte, such as an alpha, is
    /// lost without an error, and the result is opaque.
    /// </summary>
    public static Color Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
