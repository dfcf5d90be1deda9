namespace Tamberlyn.Game;

/// <summary>The colours of the interface's texts and tints.</summary>
public static class Palette
{
    public static readonly Color Quiet = Color.FromHex(0xA9C7F2);
    public static readonly Color Gold = Color.FromHex(0xFFD95A);
    public static readonly Color Green = Color.FromHex(0x6BE07A);
    public static readonly Color Alert = Color.FromHex(0xFF8A80);

    /// <summary>Text on white or gold.</summary>
    public static readonly Color Ink = Color.FromHex(0x10284F);

    public static readonly Color TextShadow = new(0, 0.04f, 0.14f, 0.5f);

    /// <summary>Laid over the screen behind a pop-up.</summary>
    public static readonly Color Dim = new(0.01f, 0.03f, 0.09f, 0.7f);
}
