namespace Tamberlyn.Engine;

/// <summary>
/// A change of a node over time, made by the methods of <see cref="NodeTweens"/>. It reads its starting value when its delay is
/// over, goes on while the node is switched off, and dies with the node without calling anything.
/// </summary>
public class Tween
{
    public const int Forever = -1;

    const float Tolerance = 1e-5f;

    readonly Func<Tween, Action<float>> begin;
    Action<float>? apply;
    Easing easing = Ease.OutQuad;
    Action? onStart, onUpdate, onComplete;
    float delay;
    double elapsed;
    int loops = 1;
    bool yoyo, unscaled, killed;

    /// <param name="target">The node whose life the tween shares.</param>
    /// <param name="duration">Seconds of one pass.</param>
    /// <param name="begin">Reads the starting value and returns what shows an eased share of the way.</param>
    internal Tween(Node target, float duration, Func<Tween, Action<float>> begin)
    {
        (Target, Duration, this.begin) = (target, duration, begin);
        target.Stage.Tweens.Add(this);
    }

    public bool IsRunning => !killed && !Target.IsDestroyed;

    public bool IsPaused { get; set; }

    internal Node Target { get; }

    internal float Duration { get; private protected set; }

    internal bool IsEndless => loops == Forever;

    /// <summary>Seconds until the tween next changes something that matters; zero while it moves.</summary>
    internal double NextDue =>
        IsPaused || (IsEndless && !Target.IsShown) ? double.PositiveInfinity : elapsed < delay ? delay - elapsed : RestSeconds;

    /// <summary>Seconds for which the running tween will leave everything as it is.</summary>
    private protected virtual float RestSeconds => 0;

    /// <summary>Without this a tween eases with <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Easing curve) => With(() => easing = curve);

    public Tween Delayed(float seconds) => With(() => delay = seconds);

    public Tween Unscaled() => With(() => unscaled = true);

    /// <summary>Plays that many passes, or <see cref="Forever"/>; each from the start, or there and back with yoyo.</summary>
    public Tween Loops(int count, bool yoyo = false) => With(() => (loops, this.yoyo) = (count, yoyo));

    /// <summary>Called when the delay is over, before the starting value is read.</summary>
    public Tween OnStart(Action action) => With(() => onStart += action);

    /// <summary>Called after every step, the last one included.</summary>
    public Tween OnUpdate(Action action) => With(() => onUpdate += action);

    public Tween OnComplete(Action action) => With(() => onComplete += action);

    /// <summary>Stops where it is and calls nothing.</summary>
    public void Kill() => killed = true;

    /// <summary>Jumps to the end and makes the end's calls. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (IsRunning && !IsEndless)
            Step(delay + Duration * loops);
    }

    internal void Advance(Stage stage)
    {
        var seconds = unscaled ? stage.UnscaledDeltaTime : stage.DeltaTime;
        // The frame that made the tween may have followed a long sleep, none of which belongs to the tween.
        Step(elapsed == 0 ? Math.Min(seconds, Stage.FrameSeconds) : seconds);
    }

    /// <summary>Shows the given share of one pass.</summary>
    internal void Show(float share)
    {
        apply ??= begin(this);
        apply(share >= 1 ? 1 : easing(share));
    }

    void Step(float seconds)
    {
        elapsed += seconds;
        var time = elapsed - delay;
        if (time < -Tolerance)
            return;
        if (onStart is { } start)
        {
            onStart = null;
            start();
        }

        var finished = !IsEndless && time >= Duration * loops - Tolerance;
        var passes = finished ? loops : Math.Max(time, 0) / Duration;
        var pass = finished ? loops - 1 : (long)passes;
        var share = (float)(passes - pass);
        if (IsRunning)
            Show(yoyo && pass % 2 == 1 ? 1 - share : share);
        if (IsRunning)
            onUpdate?.Invoke();
        if (IsRunning && finished)
        {
            killed = true;
            onComplete?.Invoke();
        }
    }

    Tween With(Action change)
    {
        change();
        return this;
    }
}

sealed class TweenRunner(Stage stage)
{
    readonly List<Tween> tweens = [];

    public bool AnyFinite => tweens.Exists(static tween => tween is { IsRunning: true, IsEndless: false, IsPaused: false });

    public double NextDue
    {
        get
        {
            var due = double.PositiveInfinity;
            foreach (var tween in tweens)
                due = tween.IsRunning ? Math.Min(due, tween.NextDue) : due;
            return due;
        }
    }

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Of(Node node) => tweens.FindAll(tween => tween.Target == node && tween.IsRunning);

    /// <summary>Advances every tween and tells whether one with an end was among them.</summary>
    public bool Run()
    {
        var moved = false;
        // A tween made by another's callback takes its first step in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is not { IsRunning: true, IsPaused: false } tween)
                continue;
            moved |= !tween.IsEndless;
            stage.Guard(tween, static tween => tween.Advance(tween.Target.Stage));
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
        return moved;
    }
}
