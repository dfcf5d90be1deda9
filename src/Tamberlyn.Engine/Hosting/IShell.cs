namespace Tamberlyn.Engine;

/// <summary>What the desktop around the window does for the application.</summary>
public interface IShell
{
    /// <summary>Opens a web, mail or store link. Any other kind is refused and logged.</summary>
    void OpenLink(string url);

    /// <summary>Shows a page shipped with the application, named by its path under the asset folder.</summary>
    void OpenShippedPage(string path);

    /// <summary>Puts a picture and a text on the clipboard; false when that failed.</summary>
    bool CopyToClipboard(byte[] png, string text);

    /// <summary>Writes a picture into an album in the user's pictures folder; false when that failed.</summary>
    bool SaveToGallery(string album, string fileName, byte[] png);

    /// <summary>Turns the window to the orientation, where the desktop allows it.</summary>
    void TurnWindow(Orientation orientation);
}

public enum Orientation
{
    Portrait,
    Landscape,
}
