/*
 * Hands the game's requests to SDL, the file system or the window. Web links must pass LinkRules
 * and shipped pages must exist before Open sees them; Succeeded logs what SDL refuses.
 */
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>Links, the clipboard and the pictures folder of the desktop that the window is on.</summary>
public sealed class DesktopShell(GameWindow window, string assetFolder, ILog log) : IShell
{
    public void OpenLink(string url)
    {
        if (LinkRules.MayOpen(url))
            Open(url);
        else
            log.Write(LogLevel.Warning, $"Refused to open the link {url}");
    }

    public void OpenShippedPage(string path)
    {
        var assets = new DataFolder(assetFolder, log);
        if (assets.Exists(path))
            Open(new Uri(assets.FullPath(path)).AbsoluteUri);
        else
            log.Write(LogLevel.Warning, $"The page {assets.FullPath(path)} cannot be opened, and is left out: No such file");
    }

    public bool CopyToClipboard(byte[] png, string text) => Succeeded(Clipboard.Copy(png, text), "copy to the clipboard");

    public bool SaveToGallery(string album, string fileName, byte[] png)
    {
        // DoNotVerify gives the path even when the folder does not exist yet; an empty path makes
        // the save return false.
        var pictures = Environment.GetFolderPath(
            Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        return pictures != "" && new DataFolder(pictures, log).Write($"{album}/{fileName}", png);
    }

    public void TurnWindow(Orientation orientation) => window.Turn(orientation);

    void Open(string url) => Succeeded(SDL_OpenURL(url), $"open {url}");

    bool Succeeded(bool outcome, string attempt)
    {
        // SDL keeps only the latest error message, so it is read before another SDL call.
        if (!outcome)
            log.Write(LogLevel.Error, $"Could not {attempt}: {SDL_GetError()}");
        return outcome;
    }
}
