namespace Tamberlyn.Engine;

/// <summary>Tweens and pauses played one after another as one tween. The steps give their length and easing, nothing else.</summary>
public sealed class Sequence : Tween
{
    readonly List<(Tween? Tween, float Start, float End)> steps = [];
    int current;
    float time;

    internal Sequence(Node target) : base(target, 0, self => ((Sequence)self).ShowShare) => Eased(Ease.Linear);

    private protected override float RestSeconds => current < steps.Count && steps[current] is (null, _, var end) ? end - time : 0;

    public Sequence Append(Tween tween)
    {
        // From here on the sequence drives it, not the frame.
        tween.Kill();
        return Append(tween, tween.Duration);
    }

    public Sequence AppendPause(float seconds) => Append(null, seconds);

    Sequence Append(Tween? tween, float seconds)
    {
        steps.Add((tween, Duration, Duration + seconds));
        Duration += seconds;
        return this;
    }

    void ShowShare(float share)
    {
        if (share * Duration < time)
        {
            PlayTo(Duration);
            current = 0;
        }

        PlayTo(share * Duration);
    }

    void PlayTo(float seconds)
    {
        time = seconds;
        for (; current < steps.Count; current++)
        {
            var (tween, start, end) = steps[current];
            tween?.Show(time >= end ? 1 : (time - start) / (end - start));
            if (time < end)
                return;
        }
    }
}
