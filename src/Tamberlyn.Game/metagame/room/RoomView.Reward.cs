namespace Tamberlyn.Game;

// The road of a piece: its box is opened, its card is claimed, and it flies to its place. The reward panel and then the arrival
// mask cover the whole window, so nothing can come between.
public sealed partial class RoomView
{
    const float AutoClaimSeconds = 2, FlightSeconds = 0.6f;

    Routine? boxCycle;

    /// <summary>The piece on the card, from its reveal until it is claimed.</summary>
    FurnitureSlot? revealed;

    void OpenBox()
    {
        if (rewardBox_available && boxCycle is not { IsRunning: true })
            boxCycle = StartRoutine(RevealPiece());
    }

    IEnumerable<Wait> RevealPiece()
    {
        foreach (var wait in rewardPanel.OpenBoxAnima())
            yield return wait;
        revealed = RewardDraw.GetRewardFurniture(Host.Current.Random.Range(0, RewardDraw.Rolls), slot => slot.IsOwned)!;
        Log.Debug("rewardINdex " + revealed.Key);
        rewardPanel.Reveal(revealed);
        yield return Wait.Seconds(AutoClaimSeconds);
        ClaimClick();
    }

    void ClaimClick()
    {
        if (revealed is not { } slot)
            return;
        revealed = null;
        rewardPanel.Active = false;

        // Together, so that no stored record has the piece without its box being used up.
        slot.Look = 0;
        Player.GotRewardLevel += LevelsPerBox;
        GameRoot.Instance.SaveNow();

        boxCycle?.Stop();
        boxCycle = StartRoutine(UnLockFurnitureAnimation(slot));
    }

    IEnumerable<Wait> UnLockFurnitureAnimation(FurnitureSlot slot)
    {
        arrivalMask.Active = true;
        CheckReward();
        yield return Wait.NextFrame;
        BringIntoView(slot);
        var flying = RoomObj.AddCopyOf(slot);
        flying.TweenPosition(RoomObj[slot].Position, FlightSeconds).Eased(Ease.OutCirc);
        yield return Wait.Seconds(FlightSeconds);
        flying.Destroy();
        RoomObj.UpdateFurniture(slot);
        Greet(RoomObj[slot], slot.Arrival);
        arrivalMask.Active = false;

        if (CheckComplete())
            completePanel.Open();
        if (!Player.FurnitureTutorial)
            tutorPanel.Open();
        Player.FurnitureTutorial = true;
        CheckAvailable();
    }

    void Greet(Node piece, Arrival arrival)
    {
        const int Blinks = 3;
        if (arrival.Blinks)
        {
            piece.TweenAlpha(0, 0.2f).Loops(2 * Blinks, yoyo: true);
        }
        else if (arrival != Arrival.None)
        {
            (lightEffect.Position, lightEffect.Rotation) = (piece.Position, arrival.LightTurn);
            lightEffect.Scale = new(arrival.LightScale);
            lightEffect.Play(RewardEffects.Light);
            AudioControl.Instance.PlaySound(Config.SoundType.gotitem);
        }
    }
}
