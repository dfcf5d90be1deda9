namespace Tamberlyn.Game;

// The download queue: one request at a time, at most one started in a frame, and none before the catalogue has been read.
public sealed partial class ThemeManager
{
    // Seconds. A face set is over a megabyte.
    const float DownloadTimeout = 30;

    // Seconds without a byte after which a download has failed, though its time is not up: a server that stops answering
    // would otherwise hold the player behind the loading overlay for the whole time-out.
    const float DownloadStall = 10;

    // Seconds for which a thumbnail that could not be had is not asked for again. Without the storage, a page shown over
    // and over would ask for each of its missing thumbnails at every showing.
    const double ThumbnailRetrySeconds = 60;

    // The first entry is the one being worked on.
    readonly List<Pending> loadImageQueue = [];
    bool isLoading;

    // The stage's real time at which each thumbnail last could not be had.
    readonly Dictionary<LoadItem, double> failedThumbnails = [];

    /// <summary>Something is queued or being fetched.</summary>
    public bool IsBusy => loadImageQueue.Count > 0;

    /// <summary>
    /// Queues the item, unless it is queued already or is a thumbnail that could not be had a moment ago. Each callback
    /// given for it runs once on its arrival.
    /// </summary>
    /// <param name="item">What to fetch.</param>
    /// <param name="callback">Dropped when the item cannot be had.</param>
    /// <param name="isPlayersChoice">The player is waiting for it, and is told when it cannot be had.</param>
    internal void Request(LoadItem item, Action? callback, bool isPlayersChoice)
    {
        if (failedThumbnails.TryGetValue(item, out var failedAt) && Stage.RealTime - failedAt < ThumbnailRetrySeconds)
            return;
        if (loadImageQueue.Find(queued => queued.Item == item) is not { } pending)
            loadImageQueue.Add(pending = new(item));
        if (isPlayersChoice && !pending.IsPlayersChoice)
            GoAheadOfThumbnails(pending);
        pending.IsPlayersChoice |= isPlayersChoice;
        if (callback is not null)
            pending.Arrived.AddListener(callback);
        Stage.WakeIn(0);
    }

    // The player waits behind the loading overlay for a choice, and over a slow network each thumbnail can take a timeout.
    void GoAheadOfThumbnails(Pending pending)
    {
        var index = loadImageQueue.IndexOf(pending);
        var first = loadImageQueue.FindIndex(isLoading ? 1 : 0, queued => !queued.IsPlayersChoice);
        if (first < 0 || first >= index)
            return;
        loadImageQueue.RemoveAt(index);
        loadImageQueue.Insert(first, pending);
    }

    protected override void Update()
    {
        if (IsBusy && configLoaded && !isLoading)
            StartRoutine(Load(loadImageQueue[0]));
    }

    IEnumerable<Wait> Load(Pending pending)
    {
        var item = pending.Item;
        string? error = null;
        isLoading = true;
        try
        {
            if (!ThemeResourcePath.IsPlainName(item.name))
            {
                error = "its name is not a plain file name";
            }
            else if (!Res.LoadFromCache(item))
            {
                using var request = WebRequest.Get(ThemeResourcePath.Remote(item), DownloadTimeout, DownloadStall);
                yield return Wait.For(request);
                error = request.Error;
                if (error is null)
                {
                    var accepting = Res.Accept(item, request.Body);
                    yield return Wait.For(accepting);
                    error = Res.Hold(item, accepting.Result) ? null : accepting.Error ?? "the download is unreadable";
                }
            }
        }
        finally
        {
            loadImageQueue.Remove(pending);
            isLoading = false;
            Stage.WakeIn(0);
        }

        if (error is null)
            Deliver(pending);
        else
            GiveUp(pending, error);
    }

    static void Deliver(Pending pending)
    {
        pending.Arrived.Invoke();
        // A part of the chosen theme is back, and takes over from the shipped picture that stood in for it.
        if (!pending.IsPlayersChoice && !pending.Item.IsThumb)
            UIManager.Instance.SendMessageToUI(Config.UITag.Theme, ThemeView.Command.RefreshPreview);
    }

    void GiveUp(Pending pending, string error)
    {
        Log.Warning($"Could not fetch {pending.Item.calledbackKey}: {error}");
        if (pending.Item.IsThumb)
            failedThumbnails[pending.Item] = Stage.RealTime;
        if (!pending.IsPlayersChoice)
            return;
        // The choice cannot be applied without this part, and its other parts would each raise the warning again.
        loadImageQueue.RemoveAll(queued => queued.IsPlayersChoice);
        UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenNetwork);
    }

    /// <summary>One downloadable resource.</summary>
    /// <param name="mode">Its kind, as <see cref="Res"/> names it.</param>
    /// <param name="name">The item's catalogue name.</param>
    /// <param name="IsThumb">It is the item's thumbnail.</param>
    /// <param name="isVerticle">Of a table's two pictures it is the portrait one.</param>
    public readonly record struct LoadItem(string mode, string name, bool IsThumb = false, bool isVerticle = true)
    {
        /// <summary>It is a face bundle, not a picture.</summary>
        public bool isAsset => mode == Res.Face;

        /// <summary>What tells it from every other resource.</summary>
        public string calledbackKey => ThemeResourcePath.Cache(this);
    }

    sealed class Pending(LoadItem item)
    {
        public LoadItem Item => item;

        public GameEvent Arrived { get; } = new();

        public bool IsPlayersChoice { get; set; }
    }
}
