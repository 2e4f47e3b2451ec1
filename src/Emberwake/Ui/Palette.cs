// Made by assets/tools/make_palette.py from assets/art/palette.json: edit that file and re-run
// the script, never this one (the art check fails when the two differ).
using Emberwake.Engine;

namespace Emberwake.Ui;

/// <summary>The colours the UI kit shares with the art (outline, inks, gold, bars).</summary>
public static class Palette
{
    /// <summary>#2a1a14</summary>
    public static readonly Color Outline = new(42, 26, 20);
    /// <summary>#fff1d0</summary>
    public static readonly Color WarmWhite = new(255, 241, 208);
    /// <summary>#e8a82e</summary>
    public static readonly Color Gold = new(232, 168, 46);
    /// <summary>#b87818</summary>
    public static readonly Color GoldDark = new(184, 120, 24);
    /// <summary>#ffd86b</summary>
    public static readonly Color GoldLight = new(255, 216, 107);
    /// <summary>#e53935</summary>
    public static readonly Color Red = new(229, 57, 53);
    /// <summary>#ffbe55</summary>
    public static readonly Color ButtonTop = new(255, 190, 85);
    /// <summary>#f0861f</summary>
    public static readonly Color ButtonBottom = new(240, 134, 31);
    /// <summary>#a8501a</summary>
    public static readonly Color ButtonLip = new(168, 80, 26);
    /// <summary>#ffd889</summary>
    public static readonly Color ButtonRim = new(255, 216, 137);
    /// <summary>#ffe9a8</summary>
    public static readonly Color ButtonGloss = new(255, 233, 168);
    /// <summary>#e8962e</summary>
    public static readonly Color PressedTop = new(232, 150, 46);
    /// <summary>#c96a16</summary>
    public static readonly Color PressedBottom = new(201, 106, 22);
    /// <summary>#7e3a12</summary>
    public static readonly Color PressedLip = new(126, 58, 18);
    /// <summary>#f0a848</summary>
    public static readonly Color PressedRim = new(240, 168, 72);
    /// <summary>#ffd07a</summary>
    public static readonly Color PressedGloss = new(255, 208, 122);
    /// <summary>#b3a796</summary>
    public static readonly Color DisabledTop = new(179, 167, 150);
    /// <summary>#948776</summary>
    public static readonly Color DisabledBottom = new(148, 135, 118);
    /// <summary>#5e5448</summary>
    public static readonly Color DisabledLip = new(94, 84, 72);
    /// <summary>#c9bfb0</summary>
    public static readonly Color DisabledRim = new(201, 191, 176);
    /// <summary>#e4dccf</summary>
    public static readonly Color DisabledGloss = new(228, 220, 207);
    /// <summary>#f4e3bd</summary>
    public static readonly Color Parchment = new(244, 227, 189);
    /// <summary>#c9a878</summary>
    public static readonly Color ParchmentEdge = new(201, 168, 120);
    /// <summary>#6e2e1e</summary>
    public static readonly Color HeaderTop = new(110, 46, 30);
    /// <summary>#4a1e14</summary>
    public static readonly Color HeaderBottom = new(74, 30, 20);
    /// <summary>#3a2418</summary>
    public static readonly Color Trough = new(58, 36, 24);
    /// <summary>#1e120c</summary>
    public static readonly Color TroughShade = new(30, 18, 12);
    /// <summary>#6e4a30</summary>
    public static readonly Color TroughRim = new(110, 74, 48);
    /// <summary>#7a5234</summary>
    public static readonly Color CounterRim = new(122, 82, 52);
    /// <summary>#fff4dc</summary>
    public static readonly Color TextLight = new(255, 244, 220);
    /// <summary>#3b2414</summary>
    public static readonly Color TextDark = new(59, 36, 20);
    /// <summary>#8a3a1e</summary>
    public static readonly Color TextAccent = new(138, 58, 30);
    /// <summary>#ffe6b0</summary>
    public static readonly Color HeaderText = new(255, 230, 176);
    /// <summary>#5e5448</summary>
    public static readonly Color DisabledText = new(94, 84, 72);
    /// <summary>#0c0806b4</summary>
    public static readonly Color Shade = new(12, 8, 6, 180);
    /// <summary>#4caf50</summary>
    public static readonly Color BarGreen = new(76, 175, 80);
    /// <summary>#fbc02d</summary>
    public static readonly Color BarYellow = new(251, 192, 45);
    /// <summary>#e53935</summary>
    public static readonly Color BarRed = new(229, 57, 53);
}
