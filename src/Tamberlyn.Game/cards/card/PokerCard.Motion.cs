namespace Tamberlyn.Game;

// Places are in the space of the table's middle area, which all its layers share. Times are seconds.
public sealed partial class PokerCard
{
    /// <summary>The pause between one dealt card and the next.</summary>
    public const float DealInterval = 0.03f;

    const float ShakeDistance = 10, ShakeStepTime = 0.05f;

    Tween? motion, shake, flip;

    /// <summary>Where the card lies, or will lie when its move has ended. A drag does not change it.</summary>
    public Vector2 TargetPosition { get; private set; }

    /// <summary>A move is running or waiting for its turn.</summary>
    public bool IsMoving => motion is { IsRunning: true };

    /// <summary>The card lies still at its place, in its pile's layer.</summary>
    public bool IsAtRest => !IsMoving && Parent == Home && (Position == TargetPosition || shake is { IsRunning: true });

    /// <summary>The layer in which the card comes to rest.</summary>
    Node? Home => Pile?.Storage ?? Parent;

    /// <summary>Puts the card at a place at once, in its pile's layer and order.</summary>
    public void PlaceAt(Vector2 targetPos)
    {
        Settle();
        TargetPosition = targetPos;
        Land();
    }

    /// <summary>
    /// Ends the last move and starts a new one. A card on its way to another pile flies over the whole table and lets the pointer
    /// through; it lands in its pile's layer and order.
    /// </summary>
    public Tween MoveTo(Vector2 targetPos, float time, float delay = 0)
    {
        var flies = Parent != Home;
        Settle();
        TargetPosition = targetPos;
        var tween = motion = this.TweenPosition(targetPos, time).Delayed(delay).Unscaled().OnComplete(() =>
        {
            Land();
            ScaleSpecial.SetScaleToScale();
        });
        if (flies)
        {
            CardBgSprite.BlocksInput = CardBackSprite.BlocksInput = false;
            if (delay > 0)
                tween.OnStart(TakeOff);
            else
                TakeOff();
        }

        Pile?.Tidy();
        return tween;
    }

    /// <summary>The move of a deal, after which the card turns up if it is to.</summary>
    public Tween DealCard(Vector2 targetPos, float time, float delay, bool opencard)
    {
        const float OpenTime = 0.1f;
        if (opencard)
            BackToOpen(OpenTime, time + delay);
        return MoveTo(targetPos, time, delay).Eased(Ease.Linear);
    }

    /// <summary>Turns the card up; each half of the turn takes <paramref name="time"/>.</summary>
    public void BackToOpen(float time, float delay = 0) => Turn(toBack: false, time, delay);

    /// <summary>Turns the card down; each half of the turn takes <paramref name="time"/>.</summary>
    public void OpenToBack(float time, float delay = 0) => Turn(toBack: true, time, delay);

    /// <summary>Says no. The card is first brought to its place.</summary>
    public void Shake()
    {
        if (shake is { IsRunning: true })
            return;
        PlaceAt(TargetPosition);
        var sequence = this.Sequence();
        foreach (var offset in (float[])[ShakeDistance, -ShakeDistance, ShakeDistance, 0])
            sequence.Append(this.TweenX(TargetPosition.X + offset, ShakeStepTime));
        shake = sequence.OnComplete(() => Position = TargetPosition);
    }

    /// <summary>Brings a move, a shake or a spin to its end now. A turn goes on.</summary>
    public void Settle()
    {
        motion?.Complete();
        shake?.Complete();
        spin?.Complete();
    }

    /// <summary>Takes the card off its pile, if it has one, and into a layer where it stays through its moves.</summary>
    public void LeaveFor(Node layer)
    {
        Settle();
        Pile?.Remove(this);
        Pile = null;
        SetParent(layer);
    }

    internal void TakeOff() => Table.SelectListStorageTransform.Add(this);

    void Land()
    {
        Position = TargetPosition;
        CardBgSprite.BlocksInput = CardBackSprite.BlocksInput = true;
        if (Parent != Home)
            Home!.Add(this);
        Pile?.Tidy();
    }

    void Turn(bool toBack, float time, float delay)
    {
        if (isBack == toBack)
            return;
        // A turn the other way may be half done.
        IsBack = isBack;
        isBack = toBack;
        flip = Content.TweenValue(() => 1, ShowTurn, to: -1, 2 * time).Eased(Ease.Linear).Delayed(delay).Unscaled();

        void ShowTurn(float width)
        {
            Content.Scale = new(Math.Abs(width), 1);
            SetActiveFront(width > 0 ? toBack : !toBack);
        }
    }
}
