namespace Tamberlyn.Game;

/// <summary>
/// The built-in advert source: a short animated card about the game itself, over everything else. It is always ready, makes
/// no sound and sends nothing anywhere. Closing it early pays nothing.
/// </summary>
public sealed partial class AdvertCard : Node, IAdvertSource
{
    public const int Seconds = 5;

    const float FadeSeconds = 0.15f;

    bool isLoaded;

    // The sheet of the advert that is showing.
    Node? sheet;
    Routine? playing;

    public event Action<AdvertEvent>? Raised;

    public static AdvertCard Instance => Singletons.Get<AdvertCard>();

    public bool IsReady => isLoaded && !IsShowing;

    public bool IsShowing => sheet is not null;

    public void Initialise(string? key, bool testTools, Action initialised) => initialised();

    public void Load(string? unit)
    {
        isLoaded = true;
        Raised?.Invoke(AdvertEvent.Loaded);
    }

    public void Show(bool muted)
    {
        isLoaded = false;
        sheet = Add(new Fill(Backdrop) { FillsWindow = true, BlocksInput = true, Alpha = 0 });
        sheet.TweenAlpha(1, FadeSeconds);
        playing = StartRoutine(Play(BuildCard(sheet)));
        Raised?.Invoke(AdvertEvent.Displayed);
    }

    public void Close()
    {
        if (sheet is not { } closing)
            return;
        sheet = null;
        playing?.Stop();
        closing.Interactable = false;
        closing.TweenAlpha(0, FadeSeconds).OnComplete(closing.Destroy);
        Raised?.Invoke(AdvertEvent.Hidden);
    }

    protected override void Awake() => Singletons.Register(this);

    IEnumerable<Wait> Play(LanguageText countdown)
    {
        var end = Stage.Time + Seconds;
        for (var left = Seconds; left > 0; left--)
        {
            countdown.SetText(left);
            yield return Wait.Seconds((float)(end - Stage.Time) - (left - 1));
        }

        try
        {
            Raised?.Invoke(AdvertEvent.Rewarded);
        }
        finally
        {
            Close();
        }
    }
}
