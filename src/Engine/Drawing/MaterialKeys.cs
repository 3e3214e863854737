namespace Beaconshore.Engine.Drawing;

/// <summary>The properties, keywords and passes of a <see cref="Material"/> that have a visible effect.</summary>
public static class MaterialKeys
{
    /// <summary>Float: 1 switches the tint on.</summary>
    public const string Tinted = "_color_change2";

    /// <summary>Colour of the tint. Its alpha makes the model translucent.</summary>
    public const string Tint = "_change_a";

    /// <summary>Float: the tint's pulse, from 0.5 (strongest) to 1.</summary>
    public const string TintPulse = "_jianbian_2";

    /// <summary>Float: the share of the tint mixed over the paint at the pulse's strongest; 0.5 without it.</summary>
    public const string TintStrength = "_change_strength";

    /// <summary>Keyword: draws the selection outline.</summary>
    public const string Selected = "_SELECTED_ON";

    /// <summary>Keyword: flames and panes burn low and gutter.</summary>
    public const string Flashing = "_FLASH_ON";

    /// <summary>Pass: while enabled, panes are dark and flames are gone.</summary>
    public const string LampOut = "ForwardBase";

    /// <summary>Float: the width of a range ring's band, in metres.</summary>
    public const string RingWidth = "BoundWidth";

    public const string MainTexture = "_MainTex";

    /// <summary>
    /// Vector: the part of the main texture that is drawn, as its width and height and then the left and top edges,
    /// all as shares of the whole texture with y down. Without it, the whole texture.
    /// </summary>
    public const string MainTextureWindow = "_MainTexWindow";

    /// <summary>Float: how much of the fog shows, from 0 to 1.</summary>
    public const string FogStrength = "_kuosuan";

    /// <summary>Float: the radius within which the air is clear.</summary>
    public const string ClearRadius = "_fangwei";

    /// <summary>Float: the radius within which the ground is green.</summary>
    public const string WarmRadius = "_color_fangwei";

    /// <summary>Float: the radius beyond which the fog is too thick to see through.</summary>
    public const string RevealedRadius = "_revealed";

    /// <summary>Float: frost on the window, from -1 (clear) to 1.5 (full).</summary>
    public const string ScreenFrost = "_Float0";
}
