using static Tamberlyn.Game.FurnitureSlot;

namespace Tamberlyn.Game;

/// <summary>Which piece a box holds: mostly the next in order, sometimes one from the middle, rarely the last.</summary>
public static class RewardDraw
{
    public const int Rolls = 10;

    const int FirstMiddleRoll = 6, LastSlotRoll = 9;
    const int FirstMiddleSlot = 7, MiddleSlots = 7;

    /// <summary>The piece for a roll from 0 to below <see cref="Rolls"/>; null when the room is complete.</summary>
    public static FurnitureSlot? GetRewardFurniture(int roll, Func<FurnitureSlot, bool> isOwned)
    {
        var drawn = roll switch
        {
            < FirstMiddleRoll => null,
            < LastSlotRoll => All.Skip(FirstMiddleSlot).Take(MiddleSlots).FirstOrDefault(IsFree),
            _ => All.LastOrDefault(IsFree),
        };
        if (drawn is null)
            return All.FirstOrDefault(IsFree);
        return StandOf(drawn) is { } stand && IsFree(stand) ? stand : drawn;

        bool IsFree(FurnitureSlot slot) => !isOwned(slot);
    }

    /// <summary>What the piece stands on, and therefore has to come before it.</summary>
    static FurnitureSlot? StandOf(FurnitureSlot slot) =>
        slot == TeapoyGoods1 || slot == TeapoyGoods2 ? TeaPoy : slot == PergolaGoods ? Pergola : null;
}
