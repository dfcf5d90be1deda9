namespace Tamberlyn.Game;

/// <summary>Writes the moves of a won game, oldest first, as the report server takes them.</summary>
public static class ServerHelper
{
    public static string CreateSolutionString(IEnumerable<StepAction> actionList) =>
        string.Join('|', actionList.Select(step =>
            PackedFields.Join(step.IsResetWashedList ? 1 : 0, step.From, step.To, step.PreCardIsBack ? 1 : 0, step.CardCount)));

    public static string CreateSolutionString(IEnumerable<TRStepAction> actionList) => string.Join('|', actionList);
}
