namespace Tamberlyn.Game;

/// <summary>Shows an entry of a string table whenever it is switched on. A missing entry leaves the text as it is.</summary>
public sealed class LanguageText(string file, string key) : Text
{
    bool issetText;

    /// <summary>Shows the entry with its placeholders filled in, and keeps that text from now on.</summary>
    public void SetText(params object[] param)
    {
        issetText = true;
        LookUp(param);
    }

    protected override void OnEnable()
    {
        if (!issetText)
            LookUp([]);
    }

    void LookUp(object[] param)
    {
        if (file.Length > 0 && key.Length > 0)
            Value = LanguageService.Instance.GetFromFile(file, key, Value, param);
    }
}
